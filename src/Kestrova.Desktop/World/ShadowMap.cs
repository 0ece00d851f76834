/*
 * Keeps a depth texture between frames and redraws only its stale tiles. Update moves the window
 * after the camera, lists the casters with the tiles they cover, has the tiles compared, then
 * wipes the stale ones and draws the triangles that touch them. ApplyTo hands the map and its
 * matrix to a shader, so Update has to come first. The wipe and the casters share one triangle
 * stream, which must be flushed between them because they need different GL state.
 */
using System.Runtime.CompilerServices;

namespace Kestrova.Desktop;

/// <summary>
/// The scene's depth as the sun sees it. Most of it stays the same from frame to frame, so the map keeps still while
/// the camera roams within it, and only the tiles in which a caster has changed are drawn again.
/// </summary>
internal sealed class ShadowMap(GpuDevice gpu)
{
    private const int Texels = 2048;

    private readonly GpuTexture _depth = new(gpu, InternalFormat.DepthComponent32f, new Int2(Texels, Texels));
    private readonly ShaderProgram _program = new(gpu, "shadow");
    private readonly TriangleStream<Vector3> _triangles = new(gpu, new VertexField(3));
    private readonly ShadowWindow _window = new(Texels);
    private readonly ShadowTiles _tiles = new();
    private readonly List<(int Index, TileRange Tiles)> _casters = [];

    public void Update(Camera camera, in Daylight light, ReadOnlySpan<MeshInstance> instances)
    {
        if (_window.Follow(camera, light.Rotation))
        {
            // The stored depths were drawn for the window's previous place and no longer fit.
            _tiles.Forget();
        }

        // This notes each caster's signature in its tiles, which FindStale needs to have complete.
        ListCasters(instances, Viewpoint.Of(camera), light.Direction);
        _tiles.FindStale();
        gpu.DrawInto(_depth.Framebuffer, _depth.Size);
        gpu.Use(DrawMode.Solid);
        _program.Use();
        // The wipe ignores existing depths, so it would erase the casters if it came after them.
        WipeStaleTiles();
        DrawCasters(instances);
    }

    public void ApplyTo(ShaderProgram program)
    {
        program.Set("uShadowMap", 0, _depth);
        // Takes clip space from -1..1 to the 0..1 of texture coordinates and stored depths: -1 *
        // 0.5 + 0.5 = 0, and 1 becomes 1.
        program.Set("uToShadow", _window.ToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new(0.5f)));
        program.Set("uShadowTexel", new Vector2(1f / Texels, _window.TexelSize));
    }

    /// <summary>
    /// Goes by the mesh object's identity and its matrix, so moving a caster or swapping its mesh
    /// changes the value, but editing data within the same Mesh doesn't.
    /// </summary>
    private static int Signature(in MeshInstance caster) =>
        HashCode.Combine(RuntimeHelpers.GetHashCode(caster.Mesh), caster.World);

    /// <summary>The box that holds a caster and its shadow, down to where nothing can receive it.</summary>
    private static Bounds WithShadow(in Bounds caster, Vector3 sunlight)
    {
        // A top 3 above the lowest receiver under sunlight (0.8, -0.6, 0) gives length 5 and a
        // shift of 4 along X. The 0.1 keeps a sun near the horizon from stretching the box without
        // end: the same caster reaches 30 at most.
        var length = MathF.Max(caster.Max.Y - ShadowWindow.LowestReceiver, 0) / MathF.Max(-sunlight.Y, 0.1f);
        var cast = (sunlight * length) with { Y = 0 };
        var foot = caster.Min with { Y = ShadowWindow.LowestReceiver };
        return caster.Union(new Bounds(foot + cast, caster.Max + cast));
    }

    private void ListCasters(ReadOnlySpan<MeshInstance> instances, in Viewpoint view, Vector3 sunlight)
    {
        _casters.Clear();
        for (var i = 0; i < instances.Length; i++)
        {
            ref readonly var instance = ref instances[i];
            // Tested with its shadow, because a caster outside the view can still darken what is
            // inside it.
            if (instance.CastsShadow && view.MaySee(WithShadow(instance.Bounds, sunlight)))
            {
                // Transforms the mesh's own box straight to clip space; boxing the world-space box
                // again could only make it looser and cover more tiles.
                var covered = instance.Mesh.Bounds.Transformed(instance.World * _window.ToClip);
                var range = TileRange.Covering(covered.Min.XY(), covered.Max.XY());
                _tiles.Note(range, Signature(instance));
                _casters.Add((i, range));
            }
        }
    }

    private void WipeStaleTiles()
    {
        // Clip space is 2 wide. If Across were 8, a tile would be 0.25 wide and tile (3, 0) would
        // start at (-0.25, -1).
        const float Side = 2f / TileRange.Across;
        // The quads lie at the far depth 1, which would lose the usual Less test against anything
        // already drawn.
        gpu.Gl.DepthFunc(DepthFunction.Always);
        foreach (var tile in _tiles.Stale)
        {
            var corner = new Vector3(((Vector2)tile * Side) - Vector2.One, 1);
            var (up, right) = (Vector3.UnitY * Side, Vector3.UnitX * Side);
            _triangles.AddQuad(corner, corner + up, corner + up + right, corner + right);
        }

        _triangles.Flush();
        gpu.Gl.DepthFunc(DepthFunction.Less);
    }

    /// <summary>Where a triangle reaches beyond the stale tiles, it writes the depths that are already there.</summary>
    private void DrawCasters(ReadOnlySpan<MeshInstance> instances)
    {
        // Pushes depths away from the sun in proportion to a triangle's slope, so that lit
        // surfaces don't shadow themselves.
        gpu.Gl.PolygonOffset(1.5f, 0);
        gpu.Switch(EnableCap.PolygonOffsetFill, true);
        foreach (var (index, range) in _casters)
        {
            if (_tiles.AnyStale(range))
            {
                Add(instances[index]);
            }
        }

        // The offset applies when the triangles are drawn, so they have to be sent before it is
        // switched off.
        _triangles.Flush();
        gpu.Switch(EnableCap.PolygonOffsetFill, false);
    }

    /// <summary>Adds the triangles that face the sun and touch a stale tile.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(in MeshInstance caster)
    {
        var data = caster.Mesh.Data;
        var positions = data.Positions;
        var toClip = caster.World * _window.ToClip;
        var vertices = _triangles.AddVertices(positions.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = Vector3.Transform(positions[i], toClip);
        }

        var (indices, handedness) = (data.Indices, float.CopySign(1, caster.Volume));
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = vertices[indices[i]].AsVector2();
            var b = vertices[indices[i + 1]].AsVector2();
            var c = vertices[indices[i + 2]].AsVector2();
            var min = Vector2.MinNative(a, Vector2.MinNative(b, c));
            var max = Vector2.MaxNative(a, Vector2.MaxNative(b, c));
            // Triangles facing the sun run clockwise here, which gives a negative cross product; a
            // mirrored mesh flips that, and handedness flips it back. Triangles seen edge-on give
            // 0 and are left out. The tile test is repeated for each triangle because a large
            // caster may touch stale tiles with only a few of them.
            if (Vector2.Cross(b - a, c - a) * handedness < 0 && _tiles.AnyStale(TileRange.Covering(min, max)))
            {
                _triangles.AddTriangle(indices[i], indices[i + 1], indices[i + 2]);
            }
        }
    }
}
