using System.Runtime.InteropServices;

namespace Kestrova.Engine.Graphics;

/// <summary>Everything of the 3D world that there is to draw right now.</summary>
public sealed class Stage
{
    private readonly List<Camera> _cameras = [];
    private readonly List<ParticleInstance> _particles = [];

    public Roster<MeshRenderer> Renderers { get; } = new();

    /// <summary>This frame's particles. Those of one burst follow each other.</summary>
    public ReadOnlySpan<ParticleInstance> Particles => CollectionsMarshal.AsSpan(_particles);

    public Roster<Shoreline> Shorelines { get; } = new();

    /// <summary>The lighting enabled last, or null.</summary>
    public Lighting? Lighting => Lightings is [.., var last] ? last : null;

    /// <summary>The water enabled last, or null.</summary>
    public Water? Water => Waters is [.., var last] ? last : null;

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The global shader keywords that are switched on.</summary>
    public HashSet<string> Keywords { get; } = [];

    /// <summary>The first enabled camera that draws to the screen, or null.</summary>
    public Camera? MainCamera => _cameras.Find(static camera => camera.TargetTexture is null);

    /// <summary>Chance for what is only seen, so that effects leave the game's own numbers alone.</summary>
    internal SeededRandom Random { get; } = new(seed: 0);

    internal Roster<VirtualCamera> VirtualCameras { get; } = new();

    internal Roster<CameraRig> Rigs { get; } = new();

    internal Roster<ParticleBurst> Bursts { get; } = new();

    internal List<Lighting> Lightings { get; } = [];

    internal List<Water> Waters { get; } = [];

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void MoveCameras(float seconds)
    {
        foreach (var camera in VirtualCameras)
        {
            camera.Advance(seconds);
        }

        foreach (var rig in Rigs)
        {
            rig.Advance(seconds);
        }
    }

    internal void MoveParticles(float seconds)
    {
        _particles.Clear();
        foreach (var burst in Bursts)
        {
            burst.Advance(seconds, _particles);
        }
    }
}
