namespace Kestrova.Core;

/// <summary>Keeps idle objects for reuse, and hands out the oldest first.</summary>
public sealed class ObjectPool<T> : IDisposable
{
    private readonly Queue<T> _pool = [];
    private int _capacity = 50;

    public ObjectPool()
    {
    }

    public ObjectPool(int capacity) => Capacity = capacity;

    /// <summary>The most idle objects kept. Lowering it discards none until <see cref="TrimExcess"/>.</summary>
    public int Capacity
    {
        get => _capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _capacity = value;
        }
    }

    public Action<T> SleepHandler { get; set; } = static _ => { };

    /// <summary>Runs on every object that is rented, new or reused.</summary>
    public Action<T> WakeHandler { get; set; } = static _ => { };

    public Action<T> DestroyHandler { get; set; } = static item => (item as IDisposable)?.Dispose();

    public Func<T> Factory { get; set; } = Activator.CreateInstance<T>;

    public T Rent()
    {
        var item = _pool.TryDequeue(out var idle) ? idle : Factory();
        WakeHandler(item);
        return item;
    }

    public void Return(T obj)
    {
        if (_pool.Count >= _capacity)
        {
            DestroyHandler(obj);
            return;
        }

        SleepHandler(obj);
        _pool.Enqueue(obj);
    }

    /// <summary>Makes objects until so many are idle, as far as the capacity allows.</summary>
    public void Reserve(int count)
    {
        while (_pool.Count < Math.Min(count, _capacity))
        {
            Return(Factory());
        }
    }

    public void TrimExcess() => TrimTo(_capacity);

    public void Dispose() => TrimTo(0);

    private void TrimTo(int count)
    {
        while (_pool.Count > count)
        {
            DestroyHandler(_pool.Dequeue());
        }
    }
}
