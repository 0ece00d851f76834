namespace Combwick;

/// <summary>A lock that other components watch.</summary>
public interface IUnlockable
{
    bool IsLocked { get; set; }

    BindableEvent<IUnlockable> OnLockStatusChanged { get; }
}
