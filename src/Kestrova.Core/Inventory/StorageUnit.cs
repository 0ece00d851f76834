namespace Kestrova.Core;

/// <summary>Holds a whole number of units, up to a capacity.</summary>
public sealed class StorageUnit
{
    private int _capacity;

    /// <summary>Lowering it below the stored amount takes nothing out.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _capacity = value;
        }
    }

    public int Amount { get; private set; }

    public bool TryStore(int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (amount > 0 && amount > _capacity - Amount)
        {
            return false;
        }

        Amount += amount;
        return true;
    }

    /// <summary>Takes as much of the amount as there is, and returns how much that was.</summary>
    public int TryTake(int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var taken = Math.Min(Amount, amount);
        Amount -= taken;
        return taken;
    }

    public void Store(int amount)
    {
        if (!TryStore(amount))
        {
            throw new InvalidOperationException(
                $"The storage unit has insufficient capacity for storing {amount} unit(s).");
        }
    }

    /// <summary>Takes the whole amount or nothing.</summary>
    public void Take(int amount)
    {
        if (amount > Amount)
        {
            throw new InvalidOperationException(
                "Could not take the required number of units from the storage; "
                + $"{Amount} unit(s) were taken instead of the requested {amount} unit(s).");
        }

        TryTake(amount);
    }
}
