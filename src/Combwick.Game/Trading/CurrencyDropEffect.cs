/*
 * Sends out a run of currency particles from a source point, each drawn towards a target. The
 * public PlayContinuous methods differ only in how they set up a particle; all end in Emit, which
 * rents one through ActivateOne, lets the set-up aim and start it, and waits before the next. A
 * currency without a pool makes ActivateOne throw, so callers can ask CanShow first.
 */
namespace Combwick;

/// <summary>Where money bursts out of a character or a merchant.</summary>
public sealed class CurrencyDropEffect : SceneComponent
{
    /// <summary>
    /// Stands in for a negative interval only. Zero is kept, and makes Emit release the whole run
    /// at once.
    /// </summary>
    private const float DefaultInterval = 0.1f;

    [Editable] public AudioSource? AudioSourceOverride { get; set; }

    [Editable] public Transform DefaultSourcePoint { get; set; } = null!;

    private GameSceneScanner _scanner = null!;
    private CurrencyObjectPools _pools = null!;

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _pools = _scanner.Pools.Currency;
    }

    public bool CanShow(CurrencyType currency) => _pools[currency] is not null;

    /// <summary>Places a particle at the source point, for the caller to aim and start.</summary>
    public CurrencyParticle ActivateOne(CurrencyType currency)
    {
        var pool = _pools[currency] ?? throw new InvalidOperationException($"{currency} has no particle template.");
        var particle = pool.Rent().Find<CurrencyParticle>()
            ?? throw new InvalidOperationException("No CurrencyParticle component was found on the currency object.");
        // Recycle resets neither the audio source nor the position, so both are set at each
        // rental; otherwise a reused particle would keep those of its last flight.
        particle.AudioSource = AudioSourceOverride ?? _scanner.StaticAudioSource;
        particle.Transform.Position = DefaultSourcePoint.Position;
        return particle;
    }

    /// <param name="setUp">Aims and starts each particle; without it they are started as they are.</param>
    public void PlayContinuous(
        CurrencyType currency, int count, float interval, Action<CurrencyParticle>? setUp = null) =>
        Run(Emit(currency, count, interval < 0 ? DefaultInterval : interval, setUp ?? (one => one.Trigger())));

    /// <summary>
    /// The particle follows this target if it moves, since its position is read throughout the
    /// flight.
    /// </summary>
    public void PlayContinuous(Transform target, CurrencyType currency, int count, float interval) =>
        PlayContinuous(currency, count, interval, particle =>
        {
            particle.MagnetTarget = target;
            particle.Trigger();
        });

    /// <summary>
    /// The fixed point counts only while the particle has no MagnetTarget, which Recycle clears.
    /// </summary>
    public void PlayContinuous(Vector3 target, CurrencyType currency, int count, float interval) =>
        PlayContinuous(currency, count, interval, particle =>
        {
            particle.MagnetTargetPosition = target;
            particle.Trigger();
        });

    private IEnumerator<Wait> Emit(CurrencyType currency, int count, float interval, Action<CurrencyParticle> setUp)
    {
        // Three particles at an interval of 0.1 start at about 0, 0.1 and 0.2 seconds. A count of
        // zero or less starts none.
        for (var i = 0; i < count; i++)
        {
            setUp(ActivateOne(currency));
            if (interval > 0)
            {
                yield return Wait.Seconds(interval);
            }
        }
    }
}
