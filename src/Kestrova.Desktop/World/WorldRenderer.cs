using System.Runtime.InteropServices;

namespace Kestrova.Desktop;

/// <summary>Draws the stage as a camera sees it: shadows, solid meshes, the sea, then what is see-through.</summary>
internal sealed class WorldRenderer(GpuDevice gpu, GameEngine engine, TextureStore textures)
{
    private readonly ShaderProgram _program = new(gpu, "mesh", "SHADOWED");
    private readonly Lazy<ShaderProgram> _paintedProgram = new(() => new(gpu, "mesh", "SHADOWED", "PAINTED"));
    private readonly MeshStream _meshes = new(gpu);
    private readonly ShadowMap _shadows = new(gpu);
    private readonly WaterRenderer _water = new(gpu, engine);
    private readonly List<MeshInstance> _instances = [];
    private readonly DepthOrder _solid = new();
    private readonly DepthOrder _seeThrough = new();

    public void Draw(Camera camera, RenderSurface surface)
    {
        var view = Viewpoint.Of(camera);
        var light = Daylight.Of(engine.Stage.Lighting);
        Gather();
        Cull(view);
        _shadows.Update(camera, light, CollectionsMarshal.AsSpan(_instances));

        surface.Begin(camera.Background);
        gpu.Use(DrawMode.Solid);
        DrawMeshes(_solid.Sorted(), view, light);
        _water.Draw(camera, view, light, _shadows);
        gpu.Use(DrawMode.SeeThrough);
        DrawMeshes(_seeThrough.Sorted(), view, light);
    }

    private void Gather()
    {
        _instances.Clear();
        foreach (var renderer in engine.Stage.Renderers)
        {
            if (renderer.Mesh is { } mesh)
            {
                var tint = renderer.Material?.Tint ?? Color.White;
                Keep(new MeshInstance(mesh, renderer.Transform.WorldMatrix, renderer.Material, tint, renderer.CastsShadow));
            }
        }

        foreach (ref readonly var particle in engine.Stage.Particles)
        {
            Keep(new MeshInstance(particle.Mesh, particle.Matrix, material: null, particle.Color, castsShadow: false));
        }
    }

    private void Keep(in MeshInstance instance)
    {
        if (float.IsNormal(instance.Volume))
        {
            _instances.Add(instance);
        }
    }

    /// <summary>Solids go from near to far, so that hidden pixels are never shaded; the others must go the other way.</summary>
    private void Cull(in Viewpoint view)
    {
        _solid.Clear();
        _seeThrough.Clear();
        var instances = CollectionsMarshal.AsSpan(_instances);
        for (var i = 0; i < instances.Length; i++)
        {
            ref readonly var instance = ref instances[i];
            if (view.MaySee(instance.Bounds))
            {
                var depth = view.DepthOf(instance.Bounds.Center);
                (instance.IsSeeThrough ? _seeThrough : _solid).Add(i, instance.IsSeeThrough ? -depth : depth);
            }
        }
    }

    /// <summary>Meshes share one draw call, but for those whose material has a texture.</summary>
    private void DrawMeshes(ReadOnlySpan<int> order, in Viewpoint view, in Daylight light)
    {
        var instances = CollectionsMarshal.AsSpan(_instances);
        Material? painted = null;
        foreach (var index in order)
        {
            var material = instances[index].Material is { Texture.IsDestroyed: false } found ? found : null;
            if (material != painted)
            {
                Flush(painted, view, light);
                painted = material;
            }

            _meshes.Add(instances[index]);
        }

        Flush(painted, view, light);
    }

    private void Flush(Material? painted, in Viewpoint view, in Daylight light)
    {
        var program = painted is null ? _program : _paintedProgram.Value;
        program.Use();
        if (painted is not null)
        {
            program.Set("uPaint", 1, textures.Find(painted.Texture!));
            GroundMaterial.ApplyTo(program, painted, engine.Stage);
        }

        program.Set("uToClip", view.ToClip);
        light.ApplyTo(program);
        _shadows.ApplyTo(program);
        _meshes.Flush();
    }
}
