/*
 * Turns speed into stored honey and stored honey into jars. RecalculateParams works out
 * ProductionSpeed when the hive's level, a garden's lock or its flowers change. OnFrame then goes
 * through SetProducing, which shows or drops the progress bar, and Produce, which adds honey and
 * takes out full jars through TryExtractJar and ExtractJar. A handler of OnHoneyJarProduced may
 * set IsProductionPaused in return, which holds back the next frame.
 */
namespace Combwick;

/// <summary>Fills jars with honey, at the hive's own speed plus that of the flowers in its open gardens.</summary>
[ExecutionOrder(1)]
public sealed class HiveHoneyProduction : SceneComponent
{
    [Editable] private Transform _progressBarHost = null!;
    [Editable] private AudioSource _audioSource = null!;
    [Editable] private AudioClip[] _honeyProductionClips = [];

    [Editable] public float JarCapacity { get; set; } = 10;

    private HiveObject _hive = null!;
    private IUpgradable _upgradable = null!;
    private GameManager _gameManager = null!;
    private ISceneObjectFactory _hiveProgressBarFactory = null!;
    private IAudioService _audio = null!;
    private IUIProgressBar? _progressBar;

    [Editable] public BindableEvent<HiveHoneyProduction> OnHoneyProduced { get; } = new();

    [Editable] public BindableEvent<HiveHoneyProduction, float> OnHoneyJarProduced { get; } = new();

    /// <summary>Honey towards the next jar. It is not saved.</summary>
    public float StoredHoney { get; private set; }

    public float ProductionSpeed { get; private set; }

    public bool IsProducingHoney { get; private set; }

    /// <summary>Set while there is no room for another jar.</summary>
    public bool IsProductionPaused { get; set; }

    public float NextJarProgress => Math.Clamp(StoredHoney / JarCapacity, 0, 1);

    protected override void OnCreate()
    {
        var scanner = this.GetSceneScanner();
        _hive = Require<HiveObject>();
        // HiveObject fills Upgradable in its own OnCreate, so that has to run before this one.
        _upgradable = _hive.Upgradable;
        _gameManager = scanner.GameManager;
        _hiveProgressBarFactory = scanner.UI.Factories.HiveProgressBarFactory;
        _audio = this.GetServiceLocator().Audio;
        _audioSource ??= scanner.StaticAudioSource;
    }

    protected override void OnEnable()
    {
        _upgradable.OnLevelChanged.Add(HandleLevelChanged);
        foreach (var garden in _hive.NearbyGardens)
        {
            garden.Unlockable.OnLockStatusChanged.Add(HandleLockChanged);
            garden.OnFlowerPlanted.Add(HandleFlowerPlanted);
        }

        // Changes made while disabled went unheard, so the speed is worked out afresh.
        RecalculateParams();
    }

    protected override void OnFrame()
    {
        // Leaves before SetProducing, so a pause keeps the stored honey, the producing flag and
        // the progress bar as they are.
        if (IsProductionPaused || _gameManager.IsPaused)
        {
            return;
        }

        SetProducing(ProductionSpeed > 0);
        if (IsProducingHoney)
        {
            Produce(ProductionSpeed * Clock.DeltaTime);
        }
    }

    protected override void OnDisable()
    {
        SetProducing(false);
        _upgradable.OnLevelChanged.Remove(HandleLevelChanged);
        foreach (var garden in _hive.NearbyGardens)
        {
            garden.Unlockable.OnLockStatusChanged.Remove(HandleLockChanged);
            garden.OnFlowerPlanted.Remove(HandleFlowerPlanted);
        }
    }

    public void RecalculateParams()
    {
        var ownSpeed = _hive.LevelDescriptor.HoneyProductionSpeed;
        var gardens = _hive.NearbyGardens.Where(garden => !garden.Unlockable.IsLocked).ToList();
        // Both are needed: without an own speed or an open garden the result is 0. An own speed of
        // 2 with flowers of 0.5 and 0.25 gives 2.75.
        ProductionSpeed = ownSpeed > 0 && gardens.Count > 0
            ? ownSpeed + gardens.SelectMany(garden => garden.Flowers).Sum(flower => flower.ProductionSpeed)
            : 0;
    }

    public void Produce(float amount)
    {
        StoredHoney += amount;
        _progressBar?.Progress = NextJarProgress;
        // Raised before jars are taken out, so handlers can see StoredHoney at or above
        // JarCapacity.
        OnHoneyProduced.Invoke(this);
        TryExtractJar();
    }

    /// <summary>Fills as many jars as the stored honey allows.</summary>
    public void TryExtractJar()
    {
        // With 9 stored and 23 added, 32 fills three jars of 10 and leaves 2. A capacity of 0
        // would never bring the honey down, hence the first check.
        while (JarCapacity > 0 && StoredHoney >= JarCapacity)
        {
            ExtractJar();
        }
    }

    public void ExtractJar()
    {
        if (StoredHoney < JarCapacity)
        {
            throw new InvalidOperationException("Cannot extract a honey jar.");
        }

        // Subtracted before the event, so handlers see what is left.
        StoredHoney -= JarCapacity;
        _audio.PlayRandomEffect(_audioSource, _honeyProductionClips);
        OnHoneyJarProduced.Invoke(this, JarCapacity);
    }

    private void HandleLevelChanged(IUpgradable upgradable) => RecalculateParams();

    private void HandleLockChanged(IUnlockable unlockable) => RecalculateParams();

    private void HandleFlowerPlanted(GardenObject garden, GardenCellObject cell, FlowerObject flower) =>
        RecalculateParams();

    private void SetProducing(bool producing)
    {
        // OnFrame calls this each frame, so without the check the bar would be rebuilt every time.
        if (IsProducingHoney == producing)
        {
            return;
        }

        IsProducingHoney = producing;
        _progressBar?.Disappear();
        _progressBar = producing ? _hiveProgressBarFactory.Create<IUIProgressBar>() : null;
        _progressBar?.Appear(_progressBarHost);
    }
}
