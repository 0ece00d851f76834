/*
 * Derives the whole cooldown from _lastGatherTime. Gather, ClearCooldown and LoadState set that
 * time and then call UpdateCooldownState, which begins or ends the cooldown to match. Beginning it
 * starts the CountDown routine, which calls UpdateCooldownState again once the time is up, and so
 * the flowers grow back. BeginGathering and EndGathering are a pair that tracks the character and
 * the looping sound; Gather does not look at them.
 */
namespace Combwick;

/// <summary>A patch of flowers that gives pollen, then shrinks away and needs a while to grow back.</summary>
public sealed class SuperflowerObject : SceneComponent, IGatherable, IPersistentState
{
    private const float TimeBetweenFlowers = 0.15f;
    private const float GrowthSlowness = 1.25f;

    [Editable] private List<SceneObject> _flowers = [];
    [Editable] private Transform _cooldownProgressHost = null!;
    [Editable] private AudioSource _audioSource = null!;
    [Editable] private AudioClip[] _gatheringClips = [];
    [Editable] private float _animationDuration;

    [Editable] public bool ShowCooldownProgress { get; set; }

    [Editable] public InteractionArea? CollectionArea { get; private set; }

    [Editable] public Transform AddedResourceHost { get; private set; } = null!;

    [Editable] public CurrencyType Resource { get; private set; } = CurrencyType.SuperflowerPollen;

    [Editable] public int TotalPollenCount { get; private set; } = 10;

    [Editable] public float GatheringDuration { get; private set; } = 5;

    [Editable] public float AudioFadeOutDuration { get; set; } = 0.5f;

    [Editable] public float CooldownDuration { get; set; } = 10;

    private IAudioService _audio = null!;
    private ResourceManager _resourceManager = null!;
    private VibrationManager _vibration = null!;
    private ISceneObjectFactory? _cooldownProgressFactory;
    private float _lastGatherTime;
    private Routine? _cooldownRoutine;
    private Routine? _flowerRoutine;
    private IUIProgressBar? _cooldownProgress;

    public Character? GatheringCharacter { get; private set; }

    /// <summary>
    /// Gathered at 100 with a duration of 10, this gives 7 at 103 and 0 from 110 on. Math.Clamp
    /// throws when its upper bound is below the lower one, so CooldownDuration must not be
    /// negative.
    /// </summary>
    public float RemainingCooldownTime =>
        Math.Clamp(CooldownDuration - (Clock.Now - _lastGatherTime), 0, CooldownDuration);

    public bool IsGatherable => RemainingCooldownTime <= 0;

    public bool IsBeingCollected => GatheringCharacter is not null;

    protected override void OnCreate()
    {
        var scanner = this.GetSceneScanner();
        // Lies a full cooldown before time zero, which makes a new patch gatherable at once.
        _lastGatherTime = -CooldownDuration;
        _audio = this.GetServiceLocator().Audio;
        _resourceManager = scanner.ResourceManager;
        _vibration = scanner.Vibration;
        _cooldownProgressFactory = scanner.UI.Factories.CooldownProgressBarFactory;
    }

    protected override void OnEnable() => UpdateCooldownState();

    public void BeginGathering(Character character)
    {
        if (IsBeingCollected)
        {
            throw new InvalidOperationException("Already gathering.");
        }

        GatheringCharacter = character;
        _audio.StartLoop(_audioSource, RandomUtils.Select(_gatheringClips));
    }

    public void EndGathering()
    {
        if (!IsBeingCollected)
        {
            throw new InvalidOperationException("Not currently gathering.");
        }

        _audioSource.FadeOutLoop(AudioFadeOutDuration);
        GatheringCharacter = null;
    }

    public void Gather(float resourceMultiplier, int addedResource)
    {
        if (!IsGatherable)
        {
            throw new InvalidOperationException("Cannot gather during cooldown.");
        }

        // Must be set before UpdateCooldownState runs, or that would still see a gatherable patch
        // and start no cooldown.
        _lastGatherTime = Clock.Now;
        // The cast drops the fraction: 10 pollen at 1.25 plus 2 gives 2 + 12 = 14.
        var amount = addedResource + (int)(TotalPollenCount * resourceMultiplier);
        _resourceManager.AddResources(Resource, amount, SpaceCoordinates.World(AddedResourceHost.Position));
        _vibration.Pop();
        UpdateCooldownState();
    }

    public void ClearCooldown()
    {
        _lastGatherTime = -CooldownDuration;
        UpdateCooldownState();
    }

    public void SaveState(GameStateData state) =>
        state.Superflowers[this.GetPersistentId()] = new() { CooldownRemainingTime = RemainingCooldownTime };

    public void LoadState(GameStateData state)
    {
        var remaining = state.Superflowers.TryGetValue(this.GetPersistentId(), out var record)
            ? record.CooldownRemainingTime
            : 0;
        // Turns the saved time left back into a start time: 4 left of 10 is 6 elapsed, so the
        // gathering is placed 6 before now. No record gives 0 left and a ready patch. A saved time
        // longer than the duration is cut to one full cooldown.
        var elapsed = Math.Clamp(CooldownDuration - remaining, 0, CooldownDuration);
        _lastGatherTime = elapsed < CooldownDuration ? Clock.Now - elapsed : -CooldownDuration;
        UpdateCooldownState();
    }

    private void UpdateCooldownState()
    {
        if (!IsLive)
        {
            return;
        }

        // A null routine and one that no longer runs both count as no countdown. The second branch
        // needs a routine, so a patch that never cooled down does not regrow its flowers.
        if (!IsGatherable && _cooldownRoutine is not { IsRunning: true })
        {
            BeginCooldown();
        }
        else if (IsGatherable && _cooldownRoutine is not null)
        {
            EndCooldown();
        }
    }

    private void BeginCooldown()
    {
        if (ShowCooldownProgress && _cooldownProgressFactory is not null && _cooldownProgress is null)
        {
            _cooldownProgress = _cooldownProgressFactory.Create<IUIProgressBar>();
            _cooldownProgress.Appear(_cooldownProgressHost);
        }

        this.StartRoutine(ref _cooldownRoutine, CountDown());
        this.StartRoutine(ref _flowerRoutine, ScaleFlowers(0, _animationDuration, Ease.InBack));
    }

    private void EndCooldown()
    {
        _lastGatherTime = -CooldownDuration;
        _cooldownProgress?.Disappear();
        _cooldownProgress = null;
        this.CancelRoutine(ref _cooldownRoutine);
        this.StartRoutine(ref _flowerRoutine, ScaleFlowers(1, _animationDuration * GrowthSlowness, Ease.OutElastic));
    }

    private IEnumerator<Wait> CountDown()
    {
        // Asks the clock each frame instead of waiting a fixed time, so a newly loaded cooldown is
        // followed from the next frame on. Inside the loop some time is left, which means
        // CooldownDuration is above 0 and can be divided by.
        while (!IsGatherable)
        {
            _cooldownProgress?.Progress = RemainingCooldownTime / CooldownDuration;
            yield return Wait.Frame;
        }

        UpdateCooldownState();
    }

    private IEnumerator<Wait> ScaleFlowers(float scale, float duration, Ease ease)
    {
        foreach (var flower in _flowers)
        {
            // Growth may reach a flower that is still shrinking, so its old tween is stopped
            // first.
            flower.Transform.KillTweens();
            flower.Transform.TweenScale(scale, duration).WithEase(ease);
            yield return Wait.Seconds(TimeBetweenFlowers);
        }
    }
}
