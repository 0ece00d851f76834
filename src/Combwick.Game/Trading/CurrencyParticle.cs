/*
 * Carries one piece of money from its source to a target. The caller first sets MagnetTarget or
 * MagnetTargetPosition, then calls Trigger, because the burst at the start already leans towards
 * the target. PlayRoutine throws the body, leaves it to physics for PhysicsDeactivationDelay, then
 * glides it to the target, raises OnTargetReached and gives the object up. Recycle puts the body
 * and the target back to a neutral state, so that the particle can fly again.
 */
namespace Combwick;

/// <summary>A piece of money that bursts out, tumbles for a moment, and is then drawn to its target.</summary>
public sealed class CurrencyParticle : SceneComponent, IRecyclable
{
    [Editable] public Vector3Range BurstForceRelativeDirection { get; set; } = new();

    [Editable] public Vector3Range TorqueDirection { get; set; } = new();

    [Editable] public Vector2 BurstForce { get; set; } = new(1, 2);

    [Editable] public Vector2 Torque { get; set; } = new(1, 2);

    [Editable] public float InitialScaleAnimationDuration { get; set; } = 0.1f;

    /// <summary>
    /// Zero or less adds no pull beyond normal gravity.
    /// </summary>
    [Editable] public float ExtraGravityMultiplier { get; set; }

    [Editable] public float PhysicsDeactivationDelay { get; set; } = 1;

    [Editable] public float MagnetDuration { get; set; } = 0.5f;

    [Editable] public AudioSource AudioSource { get; set; } = null!;

    [Editable] public AudioClip[] SpawnClips { get; set; } = [];

    [Editable] public AudioClip[] HitClips { get; set; } = [];

    [Editable] public bool PlaySpawnAtStart { get; set; } = true;

    [Editable] public bool PlayHitAtEnd { get; set; }

    [Editable] public bool VibrateAtStart { get; set; }

    [Editable] public bool VibrateAtEnd { get; set; } = true;

    private IAudioService _audio = null!;
    private Body _rb = null!;
    private VibrationManager _vibration = null!;

    [Editable] public BindableEvent<CurrencyParticle> OnTargetReached { get; } = new();

    public Transform? MagnetTarget { get; set; }

    /// <summary>Where the particle flies while it has no <see cref="MagnetTarget"/>.</summary>
    public Vector3 MagnetTargetPosition { get; set; }

    /// <summary>
    /// A MagnetTarget wins over the fixed position. Both are read at each step of the glide, so a
    /// moving target is still met.
    /// </summary>
    public Vector3 ResolvedMagnetPosition => MagnetTarget?.Position ?? MagnetTargetPosition;

    protected override void OnCreate()
    {
        var scanner = this.GetSceneScanner();
        _rb = Require<Body>();
        _audio = this.GetServiceLocator().Audio;
        _vibration = scanner.Vibration;
        // Serves particles that were given no source; CurrencyDropEffect sets its own after
        // renting.
        AudioSource ??= scanner.StaticAudioSource;
    }

    public void Trigger() => Run(PlayRoutine());

    /// <summary>Starts the particle, and calls back when it arrives this once.</summary>
    public void Trigger<T>(Action<T> callback, T argument)
    {
        // Added before the start, and taken off again on arrival: a reused particle would
        // otherwise call this callback on its later flights too.
        OnTargetReached.Add(HandleReached);
        Trigger();

        void HandleReached(CurrencyParticle particle)
        {
            OnTargetReached.Remove(HandleReached);
            callback(argument);
        }
    }

    public IEnumerator<Wait> PlayRoutine()
    {
        Announce(PlaySpawnAtStart, SpawnClips, VibrateAtStart);
        ApplyBurst();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1, InitialScaleAnimationDuration);
        yield return Wait.Seconds(PhysicsDeactivationDelay);

        // Gravity and leftover speed would pull against the glide, which sets the position
        // directly. The spin is left alone, so the piece may go on turning.
        _rb.UsesGravity = false;
        _rb.Velocity = Vector3.Zero;
        // Read only now, so that the glide begins where physics has left the piece, not where it
        // burst out.
        var start = Transform.Position;
        yield return Wait.For(Clock.During(
            MagnetDuration, t => Transform.Position = Vector3.Lerp(start, ResolvedMagnetPosition, t)));

        Announce(PlayHitAtEnd, HitClips, VibrateAtEnd);
        // Listeners are told before the object is given up, so they can still read the particle.
        OnTargetReached.Invoke(this);
        this.DestroyObject();
    }

    public void Recycle()
    {
        MagnetTarget = null;
        MagnetTargetPosition = Vector3.Zero;
        // Kinematic until ApplyBurst lets it go, so a waiting particle does not fall.
        _rb.IsKinematic = true;
        _rb.UsesGravity = true;
        // ApplyBurst adds to the velocities instead of setting them, so anything left here would
        // carry over into the next throw.
        _rb.Velocity = _rb.AngularVelocity = Vector3.Zero;
        // A scale tween that is still running would otherwise go on into the next use.
        Transform.KillTweens();
        Transform.LocalRotation = Quaternion.Identity;
    }

    private void Announce(bool play, AudioClip[] clips, bool vibrate)
    {
        if (play)
        {
            _audio.PlayRandomEffect(AudioSource, clips);
        }

        if (vibrate)
        {
            _vibration.Pop();
        }
    }

    /// <summary>The way to the target is not normalised, so a farther target gets a stronger throw.</summary>
    private void ApplyBurst()
    {
        // Height is dropped in the particle's own axes, so the upward part comes from
        // BurstForceRelativeDirection alone. A target 4 away along X, a relative direction of (0,
        // 1, 0) and a force of 2 give a burst of (8, 2, 0).
        var towardsTarget = Transform.ToLocalDirection(ResolvedMagnetPosition - Transform.Position) with { Y = 0 };
        var burst = (towardsTarget + BurstForceRelativeDirection.Value) * Engine.Random.Range(BurstForce);
        _rb.IsKinematic = false;
        _rb.Velocity += Transform.ToWorldDirection(burst);
        // The axis is normalised, unlike the throw, so Torque alone sets how fast the piece spins.
        _rb.AngularVelocity += TorqueDirection.Value.Normalized() * Engine.Random.Range(Torque);
        if (ExtraGravityMultiplier > 0)
        {
            _rb.Accelerate(Engine.Physics.Gravity * ExtraGravityMultiplier);
        }
    }

    public sealed class Vector3Range
    {
        [Editable] public Vector3 From { get; set; }

        [Editable] public Vector3 To { get; set; }

        /// <summary>A new random vector within the range.</summary>
        public Vector3 Value => GameEngine.Current.Random.Range(From, To);
    }
}
