/*
 * Keeps a lock flag and mirrors its opposite onto the active state of the listed objects, both on
 * enable and whenever the flag changes.
 */
namespace Combwick;

/// <summary>A lock that keeps some objects inactive until it opens.</summary>
public sealed class Unlockable : SceneComponent, IUnlockable
{
    [Editable] private bool _locked;
    [Editable] private SceneObject[] _affectedObjects = [];

    [Editable] public BindableEvent<IUnlockable> OnLockStatusChanged { get; } = new();

    public bool IsLocked
    {
        get => _locked;
        set
        {
            if (_locked != value)
            {
                _locked = value;
                // Listeners run before the affected objects are switched, but already read the new
                // value from IsLocked.
                OnLockStatusChanged.Invoke(this);
                UpdateObjects();
            }
        }
    }

    protected override void OnEnable() => UpdateObjects();

    private void UpdateObjects() => _affectedObjects.SetActive(!_locked);
}
