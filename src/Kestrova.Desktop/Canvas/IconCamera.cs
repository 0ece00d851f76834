/*
 * Renders a model larger than needed into a reused surface, resolves that into a temporary texture
 * and copies it, shrunk, into the sheet at the given corner. Framing computes the matrix that
 * turns, centres and fits the model.
 */
namespace Kestrova.Desktop;

/// <summary>Takes a model's picture in studio light, on a clear ground and without perspective.</summary>
internal sealed class IconCamera(GpuDevice gpu)
{
    private const int Oversampling = 2;
    private const int MarginPixels = 1;
    private const float FarAway = 1e5f;

    private readonly ShaderProgram _program = new(gpu, "mesh");
    private readonly MeshStream _meshes = new(gpu);
    private readonly RenderSurface _surface = new(gpu);

    public void Draw(ModelIcon icon, int side, GpuTexture sheet, Int2 corner)
    {
        var size = new Int2(side * Oversampling, side * Oversampling);
        // The light turns with the view's yaw, so it keeps its side as seen by the viewer.
        var light = Daylight.Studio with { Rotation = Rotations.FromYaw(icon.View.Y) * Daylight.Studio.Rotation };
        using var large = new GpuTexture(gpu, InternalFormat.Rgba8, size);
        _surface.Resize(size);
        _surface.Begin(Color.Clear);
        gpu.Use(DrawMode.Solid);
        _program.Use();
        // A side of 32 gives a share of 0.9375, which leaves one finished pixel clear at each
        // edge.
        _program.Set("uToClip", Framing(icon, share: 1 - (2f * MarginPixels / side)));
        light.ApplyTo(_program);
        _meshes.Add(
            new MeshInstance(icon.Model, Matrix4x4.Identity, material: null, Color.White, castsShadow: false),
            eye: Vector3.Transform(-Vector3.UnitZ * FarAway, Rotations.FromAngles(icon.View)));
        _meshes.Flush();
        _surface.ResolveInto(large.Framebuffer);
        gpu.Copy(large.Framebuffer, size, sheet.Framebuffer, corner, new Int2(side, side));
    }

    private static Matrix4x4 Framing(ModelIcon icon, float share)
    {
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.FromAngles(icon.View)));
        var seen = Bounds.Around([.. icon.Model.Data.Positions.Select(position => Vector3.Transform(position, view))]);
        // The larger extent decides, so both fit without distortion.
        var zoom = share / MathF.Max(seen.Extents.X, seen.Extents.Y);
        // Depth is divided by the diagonal, which no depth exceeds, so it stays within half a unit
        // of the centre.
        var fit = Matrix4x4.CreateScale(zoom, zoom, 1 / seen.Size.Length());
        return view * Matrix4x4.CreateTranslation(-seen.Center) * fit;
    }
}
