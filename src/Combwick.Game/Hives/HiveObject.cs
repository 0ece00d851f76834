/*
 * Keeps two counters, _buildStage until the hive is built and Upgradable.Level after that, and
 * maps them to one LevelDescriptor that holds the price, bee count and honey speed. A purchase
 * goes through HandlePurchase, which raises one of the two. The level event then leads to
 * UpdateState, which refreshes LevelDescriptorIndex, the purchase requirements and the visuals, in
 * that order. Changes made while disabled are caught up in OnEnable.
 */
namespace Combwick;

/// <summary>A hive, bought first stage by stage and then level by level. Each step shows more of it.</summary>
public sealed class HiveObject : SceneComponent, IBuildable
{
    [Editable] private HiveLevelDescriptor[] _prebuildStages = [];
    [Editable] private HiveLevelDescriptor[] _levels = [];
    [Editable] private GardenObject[] _nearbyGardens = [];

    /// <summary>Where characters take the jars.</summary>
    [Editable] public StackingSource CollectionArea { get; private set; } = null!;

    [Editable] public Vector3 LevelAnimationStartScale { get; set; } = new(1, 0, 1);

    [Editable] public float LevelAnimationDuration { get; set; } = 0.2f;

    private readonly List<GardenObject> _tempGardens = [];
    private PurchasableComponent _purchasable = null!;
    private GameSceneScanner _scanner = null!;
    private int _buildStage;

    [Editable] public BindableEvent<IBuildable> OnBuildStatusChanged { get; } = new();

    public Upgradable Upgradable { get; private set; } = null!;

    public int LevelDescriptorIndex { get; private set; }

    /// <summary>How many stages have been bought. A change also raises the upgradable's level event.</summary>
    public int BuildStage
    {
        get => _buildStage;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (_buildStage != value)
            {
                _buildStage = value;
                // The level event goes first, so an enabled hive has updated itself before
                // OnBuildStatusChanged is heard.
                Upgradable.OnLevelChanged.Invoke(Upgradable);
                OnBuildStatusChanged.Invoke(this);
            }
        }
    }

    /// <summary>
    /// With 2 stages, _buildStage 0 and 1 are prebuild, and 2 or more is built.
    /// </summary>
    public bool IsPrebuildStage => _buildStage < _prebuildStages.Length;

    public bool IsBuilt => !IsPrebuildStage;

    /// <summary>
    /// A built hive reads _levels, which needs an index of 0 or more, so its level must not be 0 by
    /// then.
    /// </summary>
    public HiveLevelDescriptor LevelDescriptor =>
        IsPrebuildStage ? _prebuildStages[_buildStage] : _levels[LevelDescriptorIndex];

    public IPurchasable Purchasable => _purchasable;

    public IReadOnlyList<GardenObject> NearbyGardens => _nearbyGardens;

    public Vector3 HomePosition => Transform.Position;

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _purchasable = Require<PurchasableComponent>();
        Upgradable = Require<Upgradable>();
    }

    protected override void OnEnable()
    {
        _scanner.RegisterHive(this);
        UpdateState(enableAnimations: false);
        _purchasable.OnHandlePurchase.Add(HandlePurchase);
        // HiveBeeManager and HiveHoneyProduction read LevelDescriptor in handlers of the same
        // event, so this handler has to come before theirs, or they see the old level.
        Upgradable.OnLevelChanged.Add(HandleLevelChanged);
    }

    protected override void OnDisable()
    {
        _scanner.UnregisterHive(this);
        _purchasable.OnHandlePurchase.Remove(HandlePurchase);
        Upgradable.OnLevelChanged.Remove(HandleLevelChanged);
    }

    /// <summary>Spreads the levels evenly over the descriptors, of which there may be more.</summary>
    public int GetLevelDescriptorIndex(int level) =>
        level <= 0 ? -1 : (int)((float)level / Upgradable.MaxLevel * _levels.Length) - 1;

    /// <summary>Any one of the unlocked nearby gardens, or null. They all count as equally near.</summary>
    public GardenObject? GetNearestGarden(Vector3 position)
    {
        _tempGardens.Clear();
        foreach (var garden in _nearbyGardens)
        {
            if (!garden.Unlockable.IsLocked)
            {
                _tempGardens.Add(garden);
            }
        }

        return RandomUtils.Select(_tempGardens);
    }

    public void UpdateState() => UpdateState(enableAnimations: true);

    public void UpdateVisuals(bool enableAnimations)
    {
        for (var i = 0; i < _prebuildStages.Length; i++)
        {
            // Stages up to and including the current one are shown, so the first shows before
            // anything is bought. Passed stages stay on, also once the hive is built.
            UpdateLevelVisibility(_prebuildStages[i], i <= _buildStage, enableAnimations);
        }

        for (var i = 0; i < _levels.Length; i++)
        {
            UpdateLevelVisibility(_levels[i], IsBuilt && i <= LevelDescriptorIndex, enableAnimations);
        }
    }

    private void HandleLevelChanged(IUpgradable upgradable) => UpdateState();

    private void HandlePurchase(IPurchasable purchasable)
    {
        // The purchase that leaves the last stage makes the hive built; from the next one on,
        // purchases raise the level.
        if (IsPrebuildStage)
        {
            BuildStage++;
        }
        else
        {
            Upgradable.Upgrade();
        }
    }

    private void UpdateState(bool enableAnimations)
    {
        // With 8 descriptors and a top level of 4, level 1 gives 0.25 * 8 - 1 = 1, level 4 gives 7
        // and level 0 gives -1. Both calls below read the index, so it comes first.
        LevelDescriptorIndex = GetLevelDescriptorIndex(Upgradable.Level);
        UpdatePurchasable();
        UpdateVisuals(enableAnimations);
    }

    private void UpdatePurchasable()
    {
        // The top level has no next step to price. Prebuild stages stay for sale whatever the
        // upgradable says.
        _purchasable.CanPurchase = !(IsBuilt && Upgradable.IsMaxedOut);
        if (_purchasable.CanPurchase)
        {
            _purchasable.SetRequirements(LevelDescriptor);
        }
        else
        {
            _purchasable.MarkAsPurchased();
            _purchasable.ClearRequirements();
        }
    }

    private void UpdateLevelVisibility(HiveLevelDescriptor level, bool reached, bool enableAnimations)
    {
        level.ActivatedObjects.SetActive(reached);
        level.DeactivatedObjects.SetActive(!reached);
        // The two object lists above are set on each call, while the level object goes on only
        // when its active state differs, so one already shown is not animated again.
        if (level.LevelObject is not { } shown || shown.IsActive == reached)
        {
            return;
        }

        if (!enableAnimations)
        {
            shown.Transform.LocalScale = Vector3.One;
            shown.SetActive(reached);
        }
        else if (reached)
        {
            shown.SetActive(true);
            shown.Transform.LocalScale = LevelAnimationStartScale;
            shown.Transform.TweenScale(1, LevelAnimationDuration);
        }
        else
        {
            // The object stays active until the tween is done, as hiding it first would leave
            // nothing to see of the shrinking.
            shown.Transform.TweenScale(LevelAnimationStartScale, LevelAnimationDuration)
                .OnComplete(() => shown.SetActive(false));
        }
    }

    /// <summary>One stage or level. Its costs are the price of leaving it for the next.</summary>
    public sealed class HiveLevelDescriptor : CostsDescriptor
    {
        [Editable] public int BeeCount { get; set; }

        /// <summary>Honey a second, before the flowers add theirs.</summary>
        [Editable] public float HoneyProductionSpeed { get; set; }

        [Editable] public SceneObject? LevelObject { get; set; }

        [Editable] public SceneObject[] ActivatedObjects { get; set; } = [];

        [Editable] public SceneObject[] DeactivatedObjects { get; set; } = [];
    }
}
