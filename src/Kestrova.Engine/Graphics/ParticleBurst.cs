using System.Runtime.InteropServices;

namespace Kestrova.Engine.Graphics;

/// <summary>
/// Throws small meshes into the world, all at once or in a steady loop. A pair of numbers is a range from which each
/// particle draws its own. The object's scale plays no part.
/// </summary>
public sealed class ParticleBurst : SceneComponent
{
    /// <summary>Headings this far apart fill a ring evenly, however many there are.</summary>
    private const float GoldenTurn = 0.381966f;

    private static readonly Curve SwellAndShrink = new(new(0, 0.4f), new(0.12f, 1), new(0.7f, 1), new(1, 0));

    [Editable] private Mesh? _mesh;

    /// <summary>The particles of one burst, or those that a loop has in the air at a time.</summary>
    [Editable] private int _count = 10;
    [Editable] private Color[] _colors = [Color.White];

    /// <summary>They start on a level ring around the offset, and fly away from its middle.</summary>
    [Editable] private Vector3 _offset;
    [Editable] private Vector2 _radius;

    /// <summary>Degrees away from straight up.</summary>
    [Editable] private Vector2 _spread = new(0, 45);
    [Editable] private Vector2 _speed = new(2, 4);
    [Editable] private float _gravity = 10;

    /// <summary>How quickly the air slows them, per second.</summary>
    [Editable] private float _drag;

    /// <summary>Degrees a second, around an axis of their own.</summary>
    [Editable] private Vector2 _spin;
    [Editable] private Vector2 _lifetime = Vector2.One;
    [Editable] private Vector2 _size = Vector2.One;
    [Editable] private Curve _sizeOverLife = SwellAndShrink;
    [Editable] private bool _playOnEnable;
    [Editable] private bool _loop;
    [Editable] private bool _destroyWhenDone;

    private readonly List<Particle> _particles = [];
    private List<ParticleBurst>? _family;
    private float _heading;
    private float _owed;
    private bool _isLooping;

    public bool IsPlaying => _isLooping || _owed >= 1 || _particles.Count > 0;

    private List<ParticleBurst> Family => _family ??= FindAllInChildren<ParticleBurst>(includeInactive: true);

    protected override void OnEnable()
    {
        if (_playOnEnable)
        {
            Start();
        }
    }

    protected override void OnDisable()
    {
        Engine.Stage.Bursts.Remove(this);
        _particles.Clear();
        (_owed, _isLooping) = (0, false);
    }

    /// <summary>Plays this burst and those below it, from where they stand when the frame is drawn.</summary>
    public void Play() => Family.ForEach(static burst => burst.Start());

    internal void Advance(float seconds, List<ParticleInstance> shown)
    {
        _owed += _isLooping ? seconds * _count * 2 / (_lifetime.X + _lifetime.Y) : 0;
        for (; _owed >= 1; _owed--)
        {
            _particles.Add(Launch(Engine.Stage.Random));
        }

        Fly(seconds);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            shown.Add(Show(particle));
        }

        if (!IsPlaying)
        {
            Finish();
        }
    }

    private void Start()
    {
        if (IsLive && _mesh is not null)
        {
            _isLooping = _loop;
            _owed += _loop ? 0 : _count;
            Engine.Stage.Bursts.Add(this);
        }
    }

    private Particle Launch(SeededRandom random)
    {
        _heading = (_heading + GoldenTurn) % 1;
        var (sin, cos) = float.SinCosPi(2 * _heading);
        var outward = new Vector3(sin, 0, cos);
        var (lean, rise) = float.SinCos(float.DegreesToRadians(random.Range(_spread)));
        return new Particle
        {
            Position = Transform.Position + Transform.ToWorldDirection(_offset + (outward * random.Range(_radius))),
            Velocity = Transform.ToWorldDirection((outward * lean) + (Vector3.UnitY * rise)) * random.Range(_speed),
            Axis = random.Range(-Vector3.One, Vector3.One).Normalized(),
            Spin = float.DegreesToRadians(random.Range(_spin)),
            Lifetime = random.Range(_lifetime),
            Size = random.Range(_size),
            Color = _colors[random.Range(0, _colors.Length)],
        };
    }

    private void Fly(float seconds)
    {
        var kept = MathF.Exp(-_drag * seconds);
        var alive = 0;
        var particles = CollectionsMarshal.AsSpan(_particles);
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity * kept) - (Vector3.UnitY * (_gravity * seconds));
            particle.Position += particle.Velocity * seconds;
            if (particle.Age < particle.Lifetime)
            {
                particles[alive++] = particle;
            }
        }

        CollectionsMarshal.SetCount(_particles, alive);
    }

    private ParticleInstance Show(in Particle particle)
    {
        // The second's head start keeps spinning particles from setting out all alike.
        var matrix = Matrix4x4.CreateScale(particle.Size * _sizeOverLife.Evaluate(particle.Age / particle.Lifetime))
            * Matrix4x4.CreateFromAxisAngle(particle.Axis, particle.Spin * (1 + particle.Age));
        matrix.Translation = particle.Position;
        return new ParticleInstance(_mesh!, matrix, particle.Color);
    }

    private void Finish()
    {
        if (!_destroyWhenDone)
        {
            Engine.Stage.Bursts.Remove(this);
        }
        else if (!Family.Exists(static burst => burst.IsPlaying))
        {
            SceneObject.Destroy();
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 Axis;
        public float Spin;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
    }
}
