/*
 * Renders one frame from lists that are rebuilt on every call. Draw has Gather collect meshes and
 * particles into one list, and Cull sorts the indices of the visible ones into three depth orders.
 * The shadow map is then updated, and DrawMeshes goes through each order, batching meshes until
 * the material's texture calls for another set-up. The orders hold indices into the instance list,
 * so that list must not change between Cull and the last DrawMeshes.
 */
using System.Runtime.InteropServices;

namespace Kestrova.Desktop;

/// <summary>
/// Draws the stage as a camera sees it: shadows, solid meshes, the sea, then what is see-through. Only the ground pays
/// for soft shadows, since on smaller things the difference cannot be seen.
/// </summary>
internal sealed class WorldRenderer(GpuDevice gpu, GameEngine engine, TextureStore textures)
{
    /// <summary>Room for a large level and its particles, so that the list does not grow in mid-play.</summary>
    private const int UsualInstances = 2048;

    private readonly ShaderProgram _plainProgram = new(gpu, "mesh", "SHADOWS");
    private readonly ShaderProgram _groundProgram = new(gpu, "mesh", "SOFT_SHADOWS");
    /// <summary>
    /// Built only when the first textured material is drawn.
    /// </summary>
    private readonly Lazy<ShaderProgram> _paintedProgram = new(() => new(gpu, "mesh", "SOFT_SHADOWS", "PAINTED"));
    private readonly MeshStream _meshes = new(gpu);
    private readonly ShadowMap _shadows = new(gpu);
    private readonly WaterRenderer _water = new(gpu, engine);
    private readonly List<MeshInstance> _instances = new(UsualInstances);
    private readonly DepthOrder _solid = new();
    private readonly DepthOrder _ground = new();
    private readonly DepthOrder _seeThrough = new();

    /// <summary>
    /// Taken anew at each use, because a span over the list's storage goes stale once an Add makes
    /// the list grow.
    /// </summary>
    private ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(_instances);

    public void Draw(Camera camera, RenderSurface surface)
    {
        var view = Viewpoint.Of(camera);
        var light = Daylight.Of(engine.Stage.Lighting);
        Gather();
        Cull(view);
        // Gets every gathered instance, not just the visible ones, since a mesh outside the
        // picture can still cast a shadow into it.
        _shadows.Update(camera, light, Instances);

        surface.Begin(camera.Background);
        gpu.Use(DrawMode.Solid);
        DrawMeshes(_solid, _plainProgram, view, light);
        DrawMeshes(_ground, _groundProgram, view, light);
        _water.Draw(camera, view, light, _shadows);
        // Blending mixes with what is already in the picture, so these meshes have to follow the
        // solids and the sea.
        gpu.Use(DrawMode.SeeThrough);
        DrawMeshes(_seeThrough, _plainProgram, view, light);
    }

    private void Gather()
    {
        _instances.Clear();
        foreach (var renderer in engine.Stage.Renderers)
        {
            // A renderer without a mesh is passed over, but one without a material is drawn in
            // white.
            if (renderer is { Mesh: { } mesh, Material: var material })
            {
                var tint = material?.Tint ?? Color.White;
                Keep(new MeshInstance(mesh, renderer.Transform.WorldMatrix, material, tint, renderer.CastsShadow));
            }
        }

        foreach (ref readonly var particle in engine.Stage.Particles)
        {
            Keep(new MeshInstance(particle.Mesh, particle.Matrix, material: null, particle.Color, castsShadow: false));
        }
    }

    private void Keep(in MeshInstance instance)
    {
        // Drops what is flattened to no volume, as well as infinite or NaN sizes.
        if (float.IsNormal(instance.Volume))
        {
            _instances.Add(instance);
        }
    }

    /// <summary>Solids go from near to far, to spare shading hidden pixels; blending needs the reverse.</summary>
    private void Cull(in Viewpoint view)
    {
        _solid.Clear();
        _ground.Clear();
        _seeThrough.Clear();
        for (var i = 0; i < Instances.Length; i++)
        {
            ref readonly var instance = ref Instances[i];
            if (view.MaySee(instance.Bounds))
            {
                var depth = view.DepthOf(instance.Bounds.Center);
                // Being see-through outweighs being ground: such an instance goes to the
                // see-through order and is drawn with the plain program.
                var solids = instance.Material?.Shading == Shading.Ground ? _ground : _solid;
                (instance.IsSeeThrough ? _seeThrough : solids).Add(i, instance.IsSeeThrough ? -depth : depth);
            }
        }
    }

    /// <summary>The meshes share their draw calls, but for those whose material has a texture.</summary>
    private void DrawMeshes(DepthOrder order, ShaderProgram program, in Viewpoint view, in Daylight light)
    {
        Material? painted = null;
        SetUp(program, painted, view, light);
        foreach (var index in order.Sorted())
        {
            // A material whose texture is missing or destroyed counts as none, so its meshes stay
            // in the shared batch.
            var material = Instances[index].Material is { Texture.IsDestroyed: false } found ? found : null;
            if (material != painted)
            {
                // Meshes already waiting need the program and values they were added under, so
                // they are drawn before the switch. Depth decides the order, so plain, brick,
                // plain takes three batches.
                _meshes.Flush();
                painted = material;
                SetUp(program, painted, view, light);
            }

            _meshes.Add(Instances[index], view.Position);
        }

        _meshes.Flush();
    }

    /// <summary>
    /// A textured material replaces the usual program in whichever pass it appears. View, light and
    /// shadows are set again each time, for the program now in use.
    /// </summary>
    private void SetUp(ShaderProgram usual, Material? painted, in Viewpoint view, in Daylight light)
    {
        var program = painted is null ? usual : _paintedProgram.Value;
        program.Use();
        if (painted?.Texture is { } texture)
        {
            program.Set("uPaint", 1, textures.Find(texture));
            GroundMaterial.ApplyTo(program, painted, engine.Stage);
        }

        program.Set("uToClip", view.ToClip);
        light.ApplyTo(program);
        _shadows.ApplyTo(program);
    }
}
