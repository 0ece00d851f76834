/*
 * Maps engine textures to driver copies, made when Find first meets a texture and refilled when a
 * PixelTexture's version changes. DropDestroyed disposes the copies of textures that are gone.
 */
namespace Kestrova.Desktop;

/// <summary>Keeps the driver's copy of each of the engine's textures.</summary>
internal sealed class TextureStore(GpuDevice gpu)
{
    private readonly Dictionary<Texture, (GpuTexture Copy, int Version)> _copies = [];
    private PackedColor[] _packed = [];

    public GpuTexture Find(Texture texture)
    {
        if (!_copies.TryGetValue(texture, out var known))
        {
            // A texture of 0 by 0 still gets a copy of 1 by 1.
            var size = new Int2(Math.Max(texture.Width, 1), Math.Max(texture.Height, 1));
            // Version -1 differs from a painted texture's version 0, for example, so its pixels
            // are uploaded below in the same call.
            _copies[texture] = known = (new GpuTexture(gpu, InternalFormat.Rgba8, size), Version: -1);
        }

        if (texture is PixelTexture painted && painted.Version != known.Version)
        {
            known.Copy.Store(new Int2(painted.Width, painted.Height), Premultiplied(painted.Pixels));
            _copies[texture] = (known.Copy, painted.Version);
        }

        return known.Copy;
    }

    public void DropDestroyed()
    {
        foreach (var (texture, known) in _copies)
        {
            if (texture.IsDestroyed)
            {
                known.Copy.Dispose();
                // Dictionary allows removal during enumeration; adding here would throw.
                _copies.Remove(texture);
            }
        }
    }

    private ReadOnlySpan<PackedColor> Premultiplied(ReadOnlySpan<Color> pixels)
    {
        // The buffer only grows and is shared, so the returned span holds good until the next
        // call.
        Array.Resize(ref _packed, Math.Max(_packed.Length, pixels.Length));
        for (var i = 0; i < pixels.Length; i++)
        {
            _packed[i] = PackedColor.Premultiplied(pixels[i]);
        }

        return _packed.AsSpan(0, pixels.Length);
    }
}
