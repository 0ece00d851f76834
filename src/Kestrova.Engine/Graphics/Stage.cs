namespace Kestrova.Engine.Graphics;

/// <summary>Everything of the 3D world that there is to draw right now.</summary>
public sealed class Stage
{
    private readonly List<Camera> _cameras = [];

    public Roster<MeshRenderer> Renderers { get; } = new();

    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The global shader keywords that are switched on.</summary>
    public HashSet<string> Keywords { get; } = [];

    /// <summary>The first enabled camera that draws to the screen, or null.</summary>
    public Camera? MainCamera => _cameras.Find(static camera => camera.TargetTexture is null);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);
}
