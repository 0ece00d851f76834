namespace Combwick;

/// <summary>
/// A pad that drains the wallet of whoever stands on it into a purchasable. Each step leaves the wallet at once, is
/// promised to the price, and counts as paid when its particle lands.
/// </summary>
public class ResourceDropPoint : SceneComponent, IContactListener
{
    private const float ActiveScale = 1.25f;
    private const float SwellDuration = 1;
    private const float SettleDuration = 0.5f;

    [Editable] private PurchasableComponent _purchasable = null!;
    [Editable] private Transform _dropPoint = null!;

    /// <summary>The share of what is owed that is due, by the progress of a drain.</summary>
    [Editable] private Curve _droppingCurve = Curve.Linear;
    [Editable] private Transform _placeholder = null!;

    /// <summary>The time it takes after purchasing to retry the purchase. Below 0 there is no retry.</summary>
    [Editable] private float _purchaseNextTimeout = 1;
    [Editable] private AudioSource? _audioSource;
    [Editable] private AudioClip? _droppingClip;

    [Editable] public Transform ResourceInfoHost { get; set; } = null!;

    [Editable] public bool DestroyIfNotPurchasable { get; set; } = true;

    [Editable] public bool CancelWhenResourcesInsufficient { get; set; }

    [Editable] public float StartDelay { get; set; } = 1;

    [Editable] public float DroppingDuration { get; set; } = 2;

    [Editable] public float DroppingParticlesInterval { get; set; } = 0.1f;

    [Editable] public float AudioFadeOutDuration { get; set; } = 0.5f;

    private IAudioService _audio = null!;
    private GameManager _gameManager = null!;
    private ISceneObjectFactory _requirementsUIFactory = null!;
    private CanvasResourceRequirements? _requirementsUI;
    private ICurrencyInventory? _activeInventory;
    private Routine? _drain;
    private Routine? _retry;
    private Vector3 _startScale;

    public IPurchasable Purchasable => _purchasable;

    public Vector3 DropPoint => _dropPoint.Position;

    /// <summary>The pad as it is drawn.</summary>
    public Transform Placeholder => _placeholder;

    private IEnumerable<ICurrencyRequirement> Requirements => _purchasable.CurrencyRequirements.Values;

    protected override void OnCreate()
    {
        var scanner = this.GetSceneScanner();
        _audio = this.GetServiceLocator().Audio;
        _gameManager = scanner.GameManager;
        _requirementsUIFactory = scanner.UI.Factories.CurrencyRequirementsFactory;
        _startScale = _placeholder.LocalScale;
    }

    protected override void OnEnable()
    {
        _requirementsUI = _requirementsUIFactory.Create<CanvasResourceRequirements>();
        _requirementsUI.Purchasable = _purchasable;
        _requirementsUI.SceneBoundPosition.BoundObject = ResourceInfoHost;
        _requirementsUI.SceneBoundPosition.Enabled = true;
        _purchasable.OnRequirementUpdated.Add(HandleRequirementUpdated);
        _purchasable.OnPurchasedStatusChanged.Add(HandlePurchasedStatusChanged);
        _gameManager.OnPauseStatusChanged.Add(HandlePauseChanged);
        UpdatePurchasable();
    }

    protected override void OnDisable()
    {
        _purchasable.OnRequirementUpdated.Remove(HandleRequirementUpdated);
        _purchasable.OnPurchasedStatusChanged.Remove(HandlePurchasedStatusChanged);
        _gameManager.OnPauseStatusChanged.Remove(HandlePauseChanged);
        _requirementsUI?.SceneObject.Destroy();
        _requirementsUI = null;
    }

    void IContactListener.OnContactEnter(Collider other)
    {
        if (_activeInventory is null && other.FindInParents<Character>() is { } character)
        {
            _activeInventory = character.Inventory;
            ActivateDropping();
        }
    }

    void IContactListener.OnContactExit(Collider other)
    {
        if (_activeInventory is not null
            && ReferenceEquals(other.FindInParents<Character>()?.Inventory, _activeInventory))
        {
            DeactivateDropping();
        }
    }

    /// <summary>Starts a drain for whoever stands on the pad, in place of one that was still running.</summary>
    protected virtual void ActivateDropping()
    {
        this.StartRoutine(ref _drain, KeepDropping(_activeInventory!));
        ScalePlaceholder(ActiveScale, SwellDuration);
    }

    protected virtual void DeactivateDropping()
    {
        StopSound();
        _activeInventory = null;
        ScalePlaceholder(1, SettleDuration);
    }

    private void HandleRequirementUpdated(IPurchasable source, ICurrencyRequirement? changed) => UpdatePurchasable();

    private void HandlePurchasedStatusChanged(IPurchasable source) => UpdatePurchasable();

    /// <summary>A game left with its last coins in the air comes back paid in full, but not yet bought.</summary>
    private void HandlePauseChanged()
    {
        if (!_gameManager.IsPaused && Requirements.Any(requirement => requirement.PaidAmount > 0))
        {
            TriggerPurchase(retry: false);
        }
    }

    private void UpdatePurchasable()
    {
        if (DestroyIfNotPurchasable && _purchasable is { CanPurchase: false, IsPurchased: true })
        {
            _audioSource?.KillTweens();
            _placeholder.KillTweens();
            SceneObject.Destroy();
        }
    }

    private void TriggerPurchase(bool retry)
    {
        if (_purchasable is { CanPurchase: true, RequirementsSatisfied: true })
        {
            _purchasable.Purchase();
        }

        // Arrivals come one after another: the first one schedules the next round, and the rest find it waiting.
        if (retry && _activeInventory is not null && _retry is not { IsRunning: true })
        {
            _retry = Run(TryAgainAfterTimeout(_activeInventory));
        }
    }

    /// <summary>
    /// Goes again unless a drain is still under way: that one schedules its own next round as it ends.
    /// </summary>
    private IEnumerator<Wait> TryAgainAfterTimeout(ICurrencyInventory inventory)
    {
        if (_purchaseNextTimeout < 0 || !_purchasable.CanPurchase)
        {
            yield break;
        }

        yield return Wait.Seconds(_purchaseNextTimeout);
        if (_activeInventory == inventory && _drain is not { IsRunning: true })
        {
            ActivateDropping();
        }
    }

    /// <summary>One drain: what was owed at its start, taken over its duration, a step at a time.</summary>
    private IEnumerator<Wait> KeepDropping(ICurrencyInventory inventory)
    {
        var effect = SceneObjectUtils.GetSceneObjectOrThrow(inventory)!.FindInParents<Character>()?.CurrencyDropEffect;
        yield return Wait.Seconds(StartDelay);
        if (_activeInventory != inventory || (CancelWhenResourcesInsufficient && LacksACurrency(inventory)))
        {
            yield break;
        }

        var drain = new PaymentDrain(Requirements, inventory, CancelWhenResourcesInsufficient);
        Action<ICurrencyRequirement, BigInteger> send = (requirement, amount) => Send(requirement, amount, effect);
        var start = Clock.Now;
        while (_activeInventory == inventory && drain.IsAnythingOwed)
        {
            var progress = Clock.ProgressSince(start, DroppingDuration);
            var wasSilent = !drain.HasDropped;
            if (!drain.TryDropUpTo(Math.Clamp(_droppingCurve.Evaluate(progress), 0, 1), Requirements, send))
            {
                StopSound();
                yield break;
            }

            if (wasSilent && drain.HasDropped && _audioSource is not null)
            {
                _audio.StartLoop(_audioSource, _droppingClip);
            }

            if (progress >= 1)
            {
                break;
            }

            yield return Wait.Seconds(DroppingParticlesInterval);
        }

        StopSound();
        UpdatePurchasable();
        TriggerPurchase(retry: true);
    }

    private bool LacksACurrency(ICurrencyInventory inventory) =>
        Requirements.Any(requirement => inventory.GetBalance(requirement.Currency).IsZero);

    private void Send(ICurrencyRequirement requirement, BigInteger amount, CurrencyDropEffect? effect)
    {
        if (effect?.CanShow(requirement.Currency) != true)
        {
            requirement.Pay(amount);
            return;
        }

        var promise = requirement.Promise(amount);
        var particle = effect.ActivateOne(requirement.Currency);
        particle.MagnetTargetPosition = DropPoint;
        particle.Trigger(HandleArrival, promise);
    }

    private void HandleArrival(IPaymentPromise promise)
    {
        promise.Fulfill();
        TriggerPurchase(retry: true);
    }

    private void StopSound() => _audioSource?.FadeOutLoop(AudioFadeOutDuration);

    private void ScalePlaceholder(float factor, float duration)
    {
        _placeholder.KillTweens();
        _placeholder.TweenScale(_startScale * factor, duration);
    }
}
