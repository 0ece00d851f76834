/*
 * Draws a frame's quads in list order, batching neighbours that share a texture and clip. Draw
 * lets the sheet take in what the list needs, then Add queues triangles and SetUp binds the state
 * for each new batch. Quads without a texture of their own read from the sheet.
 */
namespace Kestrova.Desktop;

/// <summary>
/// Draws the canvas over the window. Sprites, letters and icons share one sheet, so only a new clip or a texture of
/// its own costs another draw call.
/// </summary>
internal sealed class CanvasRenderer(GpuDevice gpu, TextureStore textures)
{
    private readonly ShaderProgram _program = new(gpu, "canvas");
    private readonly TriangleStream<Vertex> _triangles = new(gpu, new(2), new(2), VertexField.Color, new(2));
    private readonly CanvasSheet _sheet = new(gpu);

    public void Draw(CanvasDrawList list, Int2 screenSize)
    {
        // Comes before the state below, since drawing icons switches draw mode and program, and a
        // sheet that grows moves its pictures.
        _sheet.Prepare(list);
        gpu.DrawInto(GpuDevice.WindowFramebuffer, screenSize);
        gpu.Use(DrawMode.Flat);
        gpu.Switch(EnableCap.ScissorTest, true);
        _program.Use();
        _program.Set("uScreenSize", screenSize);

        (Texture? Texture, Rect Clip)? batch = null;
        foreach (ref readonly var quad in list.Quads)
        {
            if (batch != (quad.Picture as Texture, quad.Clip))
            {
                // Queued triangles must go out under the old clip and texture, before SetUp
                // replaces them.
                _triangles.Flush();
                batch = (quad.Picture as Texture, quad.Clip);
                SetUp(quad.Picture as Texture, quad.Clip);
            }

            Add(quad);
        }

        _triangles.Flush();
        gpu.Switch(EnableCap.ScissorTest, false);
    }

    private void Add(in CanvasQuad quad)
    {
        var place = quad.Picture is Texture ? new Rect(0, 0, 1, 1) : _sheet.PlaceOf(quad);
        var (color, field) = (PackedColor.Premultiplied(quad.Color), new Vector2(quad.Edge, quad.Sharpness));
        _triangles.AddQuad(At(quad.A), At(quad.B), At(quad.C), At(quad.D));

        Vertex At(CanvasCorner corner) => new(corner.Position, place.At(corner.Uv), color, field);
    }

    private void SetUp(Texture? texture, Rect clip)
    {
        // Edges are rounded, not the size: 10.4 to 20.6 becomes 10 to 21, 11 pixels wide. An
        // inverted clip becomes empty, as a negative size cannot be cast to uint.
        var min = Vector2.Round(clip.Min);
        var size = Vector2.Max(Vector2.Round(clip.Max) - min, Vector2.Zero);
        gpu.Gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
        _program.Set("uPicture", 0, texture is null ? _sheet.Texture : textures.Find(texture));
    }

    private readonly record struct Vertex(Vector2 Position, Vector2 Uv, PackedColor Color, Vector2 Field);
}
