/*
 * Gives a level's components a shared place to reach its managers and to find one another. The
 * managers come in through editable properties, while gardens, hives, merchants, locked areas and
 * characters are added and taken out through paired Register and Unregister calls on private sets.
 * Readers see those sets through read-only views. The virtual camera manager is a case of its own:
 * it signs in from its OnEnable and out from its OnDisable, and only one is held at a time.
 */
namespace Combwick;

/// <summary>The level's registry: every component of a level finds its managers and world objects here.</summary>
public sealed class GameSceneScanner : GenericSceneScanner<GameSceneScanner>
{
    [Editable] public GameManager GameManager { get; private set; } = null!;

    [Editable] public PoolScanner Pools { get; private set; } = null!;

    [Editable] public FactoryScanner Factories { get; private set; } = null!;

    [Editable] public ResourceManager ResourceManager { get; private set; } = null!;

    [Editable] public UIScanner UI { get; private set; } = null!;

    [Editable] public Character Player { get; private set; } = null!;

    [Editable] public AudioSource StaticAudioSource { get; private set; } = null!;

    [Editable] public LevelManager LevelManager { get; private set; } = null!;

    [Editable] public DynamicNavigationSurface NavigationSurface { get; private set; } = null!;

    [Editable] public BoostManager Boost { get; private set; } = null!;

    [Editable] public QuestManager Quest { get; private set; } = null!;

    [Editable] public VibrationManager Vibration { get; private set; } = null!;

    [Editable] public ReportManager Report { get; private set; } = null!;

    /// <summary>
    /// Being sets, they hold a registrant once however often it registers, and unregistering one
    /// that is absent does nothing. Their order is not to be relied on.
    /// </summary>
    private readonly HashSet<GardenObject> _gardens = [];
    private readonly HashSet<HiveObject> _hives = [];
    private readonly HashSet<ResourceMerchant> _merchants = [];
    private readonly HashSet<LockedArea> _lockedAreas = [];
    private readonly HashSet<Character> _characters = [];

    public VirtualCameraManager? VirtualCameraManager { get; set; }

    /// <summary>
    /// A live view, not a copy: a new garden that registers during a foreach over this makes the
    /// enumeration throw.
    /// </summary>
    public IReadOnlyCollection<GardenObject> Gardens => _gardens;

    public IReadOnlyCollection<HiveObject> Hives => _hives;

    public IReadOnlyCollection<ResourceMerchant> Merchants => _merchants;

    public IReadOnlyCollection<LockedArea> LockedAreas => _lockedAreas;

    public IReadOnlyCollection<Character> Characters => _characters;

    public void RegisterGarden(GardenObject garden) => _gardens.Add(garden);

    public void UnregisterGarden(GardenObject garden) => _gardens.Remove(garden);

    public void RegisterHive(HiveObject hive) => _hives.Add(hive);

    public void UnregisterHive(HiveObject hive) => _hives.Remove(hive);

    public void RegisterMerchant(ResourceMerchant merchant) => _merchants.Add(merchant);

    public void UnregisterMerchant(ResourceMerchant merchant) => _merchants.Remove(merchant);

    public void RegisterLockedArea(LockedArea area) => _lockedAreas.Add(area);

    public void UnregisterLockedArea(LockedArea area) => _lockedAreas.Remove(area);

    public void RegisterCharacter(Character character) => _characters.Add(character);

    public void UnregisterCharacter(Character character) => _characters.Remove(character);

    public void RegisterVirtualCameraManager(VirtualCameraManager manager)
    {
        if (VirtualCameraManager.IsAlive())
        {
            Engine.Console.Error("There's another virtual camera manager on the scene.", manager);
        }

        // The newcomer wins even after the error, so the later of two managers is the one in use.
        VirtualCameraManager = manager;
    }

    public void UnregisterVirtualCameraManager(VirtualCameraManager manager)
    {
        // When a later manager has taken over, the earlier one's leaving must not clear it.
        if (VirtualCameraManager == manager)
        {
            VirtualCameraManager = null;
        }
    }
}
