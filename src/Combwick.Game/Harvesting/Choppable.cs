/*
 * Splits ResourceCapacity over TotalChopsCount chops and keeps the two counters and the visible
 * segments in step. Chop counts a chop, pays the resource manager, raises OnChopped, then redraws
 * and starts the regrow timer. That timer ends in Regrow, which clears both counters.
 * UpdateSegments turns the share of chops left into an index and animates just the segments whose
 * state differs from the last call.
 */
namespace Combwick;

/// <summary>Pays out its resource chop by chop, shrinks from the top down, and grows back when left alone.</summary>
public class Choppable : SceneComponent, IChoppable
{
    private const float ShakeRandomness = 90;

    [Editable] private Transform? _resourceEffectOrigin;

    [Editable] public SceneObject ModelRoot { get; set; } = null!;

    /// <summary>From the base upwards.</summary>
    [Editable] public SceneObject[] Segments { get; set; } = [];

    [Editable] public float RegrowCooldown { get; set; } = 5;

    [Editable] public InteractionArea? VagueArea { get; private set; }

    [Editable] public InteractionArea? ChoppingArea { get; private set; }

    [Editable] public float ChoppingCooldown { get; set; } = 0.5f;

    [Editable] public float ShakeDuration { get; set; } = 0.1f;

    [Editable] public float ShakeStrength { get; set; } = 1;

    [Editable] public int ShakeVibrato { get; set; } = 10;

    [Editable] public float SegmentAppearanceDuration { get; set; } = 0.2f;

    [Editable] public float SegmentDisappearanceDuration { get; set; } = 0.2f;

    [Editable] public ParticleBurst[] BurstChoppingParticles { get; set; } = [];

    [Editable] public CurrencyType Resource { get; set; }

    [Editable] public int ResourceCapacity { get; set; } = 10;

    [Editable] public int TotalChopsCount { get; set; } = 10;

    private ResourceManager _resourceManager = null!;
    private int _gatheredCount;
    /// <summary>
    /// Holds the topmost shown index from the last UpdateSegments call, or -1 when none is shown.
    /// It starts at the last index, which takes all segments to be shown at first, so enabling a
    /// full object starts no tween.
    /// </summary>
    private int _lastVisibleToIndex;
    private float _choppingCooldownUntil;
    private Routine? _regrowRoutine;

    [Editable] public BindableEvent<IChoppable, CurrencyType, int> OnChopped { get; } = new();

    public int ChopsCount { get; set; }

    public bool IsChoppable => ChopsCount < TotalChopsCount;

    public CurrencyType Currency => Resource;

    public int RemainingChopsCount => TotalChopsCount - ChopsCount;

    public int RemainingResourceCount => ResourceCapacity - _gatheredCount;

    protected override void OnCreate()
    {
        _resourceManager = this.GetSceneScanner().ResourceManager;
        _lastVisibleToIndex = Segments.Length - 1;
    }

    protected override void OnEnable() => UpdateSegments();

    public void Chop(float resourceMultiplier, int addedGain)
    {
        // The cooldown belongs to this object, so several axes share it, and a refused chop
        // changes nothing.
        if (!IsChoppable || Clock.Now < _choppingCooldownUntil)
        {
            return;
        }

        _choppingCooldownUntil = Clock.Now + ChoppingCooldown;
        ChopsCount++;
        // IsChoppable is read after the count went up, so it is false on the last chop, which then
        // takes what integer division left over. Capacity 10 over 4 chops gives 2, 2, 2 and then
        // 4.
        var share = IsChoppable ? ResourceCapacity / TotalChopsCount : RemainingResourceCount;
        if (share <= 0)
        {
            return;
        }

        // Counts the plain share alone; the multiplier and the added gain do not drain the
        // capacity.
        _gatheredCount += share;
        var amount = addedGain + (int)(share * resourceMultiplier);
        var origin = SpaceCoordinates.World((_resourceEffectOrigin ?? Transform).Position);
        _resourceManager.AddResources(Resource, amount, origin);
        OnChopped.Invoke(this, Resource, amount);
        Burst();
        UpdateSegments();
        this.StartRoutine(ref _regrowRoutine, RegrowLater());
    }

    public void Regrow()
    {
        if (ChopsCount != 0)
        {
            ChopsCount = _gatheredCount = 0;
            UpdateSegments();
        }
    }

    private void Burst()
    {
        ModelRoot.Transform.TweenShakeScale(
            ShakeDuration, ShakeStrength, ShakeVibrato, ShakeRandomness, harmonic: false);
        foreach (var particles in BurstChoppingParticles)
        {
            particles.Play();
        }
    }

    private IEnumerator<Wait> RegrowLater()
    {
        yield return Wait.Seconds(RegrowCooldown);
        Regrow();
    }

    private void UpdateSegments()
    {
        // Rounds the fraction left to a number of segments, ties going to the even number. With 5
        // of 10 chops left and 3 segments, 1.5 becomes 2 and the index is 1. With no chops left it
        // is -1 and every segment hides.
        var lastVisible = (int)MathF.Round((float)RemainingChopsCount / TotalChopsCount * Segments.Length) - 1;
        for (var i = 0; i < Segments.Length; i++)
        {
            if (i <= lastVisible != i <= _lastVisibleToIndex)
            {
                ShowSegment(Segments[i], i <= lastVisible);
            }
        }

        _lastVisibleToIndex = lastVisible;
    }

    private void ShowSegment(SceneObject segment, bool visible)
    {
        // Stops a hide or show still under way, which would otherwise go on changing the same
        // scale.
        segment.Transform.KillTweens();
        if (visible)
        {
            segment.SetActive(true);
            segment.Transform.LocalScale = Vector3.Zero;
            segment.Transform.TweenScale(1, SegmentAppearanceDuration);
            return;
        }

        segment.Transform.TweenScale(0, SegmentDisappearanceDuration).OnComplete(() =>
        {
            segment.SetActive(false);
            segment.Transform.LocalScale = Vector3.One;
        });
    }
}
