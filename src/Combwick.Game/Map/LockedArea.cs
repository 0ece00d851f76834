/*
 * Holds the locked state of a map area and passes it on to its unlockables and scene objects. On
 * enable it takes that state from a required PurchasableComponent, hands the component its costs
 * and listens to it. A change of purchased status reaches the IsLocked setter, which updates the
 * objects, tells listeners and, on opening, refreshes the navigation surface. OnCreate has to run
 * first, since it fetches the scanner, surface and purchasable that the rest relies on.
 */
namespace Combwick;

/// <summary>A stretch of the map that lies hidden, with everything on it, until it has been paid for.</summary>
public sealed class LockedArea : SceneComponent
{
    private const float ShakeStrength = 0.75f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90;

    [Editable] public CostsDescriptor Requirements { get; set; } = new();

    [Editable] public Unlockable?[] Unlockables { get; set; } = [];

    [Editable] public AffectedObjectDescriptor?[] AffectedObjects { get; set; } = [];

    [Editable] public float ScaleUpDuration { get; set; } = 0.5f;

    private PurchasableComponent _purchasable = null!;
    private DynamicNavigationSurface _navigationSurface = null!;
    private GameSceneScanner _scanner = null!;
    private bool _locked = true;

    [Editable] public BindableEvent<LockedArea> OnLockStatusChanged { get; } = new();

    public bool IsLocked
    {
        get => _locked;
        set
        {
            if (_locked == value)
            {
                return;
            }

            // The field is set first because UpdateState reads it, and listeners then hear of the
            // change with the objects already updated.
            _locked = value;
            UpdateState(force: false);
            OnLockStatusChanged.Invoke(this);
            if (!value)
            {
                _navigationSurface.Refresh();
            }
        }
    }

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _navigationSurface = _scanner.NavigationSurface;
        _purchasable = Require<PurchasableComponent>();
    }

    protected override void OnEnable()
    {
        _scanner.RegisterLockedArea(this);
        _purchasable.OnHandlePurchase.Add(HandlePurchase);
        _purchasable.OnPurchasedStatusChanged.Add(HandlePurchasedStatusChanged);
        // The field starts as true, so for an unpaid area the setter returns early, and the forced
        // update below is what applies the state to the objects.
        ReflectPurchasable();
        ReflectRequirements();
        UpdateState(force: true);
    }

    protected override void OnDisable()
    {
        _scanner.UnregisterLockedArea(this);
        _purchasable.OnHandlePurchase.Remove(HandlePurchase);
        _purchasable.OnPurchasedStatusChanged.Remove(HandlePurchasedStatusChanged);
        UpdateState(force: false);
    }

    public void UpdateState(bool force)
    {
        foreach (var unlockable in Unlockables)
        {
            unlockable?.IsLocked = _locked;
        }

        foreach (var affected in AffectedObjects)
        {
            AffectObject(affected, force);
        }
    }

    private void ReflectPurchasable() => IsLocked = !_purchasable.IsPurchased;

    private void ReflectRequirements()
    {
        _purchasable.CanPurchase = true;
        _purchasable.SetRequirements(Requirements);
    }

    private void HandlePurchase(IPurchasable purchasable) => _purchasable.CanPurchase = false;

    private void HandlePurchasedStatusChanged(IPurchasable purchasable)
    {
        ReflectPurchasable();
        UpdateState(force: false);
    }

    private void AffectObject(AffectedObjectDescriptor? affected, bool force)
    {
        if (affected?.Transform is not { } transform)
        {
            return;
        }

        // The present look is read from the object itself: by height with SetScale, otherwise by
        // its active flag. For example, on unlocking, a Y of 0 gives true against a _locked of
        // false, so the work goes on; on locking, a Y of 0 matches and the method returns unless
        // forced.
        var looksLocked = affected.SetScale ? transform.LocalScale.Y == 0 : !transform.SceneObject.IsActive;
        if (looksLocked == _locked && !force)
        {
            return;
        }

        if (affected.SetActive)
        {
            transform.SceneObject.SetActive(!_locked);
        }

        // Flattening touches only Y, the axis that the check above reads. Opening sets all three
        // axes to 1, whatever they were before.
        if (affected.SetScale && _locked)
        {
            transform.LocalScale = transform.LocalScale with { Y = 0 };
        }
        else if (affected.SetScale)
        {
            transform.LocalScale = Vector3.One;
            transform.TweenShakeScale(ScaleUpDuration, ShakeStrength, ShakeVibrato, ShakeRandomness, harmonic: true);
        }
    }

    public sealed class AffectedObjectDescriptor
    {
        [Editable] public Transform? Transform { get; set; }

        /// <summary>Whether the object lies flat while locked, and springs up with a shake.</summary>
        [Editable] public bool SetScale { get; set; } = true;

        [Editable] public bool SetActive { get; set; } = true;
    }
}
