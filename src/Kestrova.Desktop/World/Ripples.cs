namespace Kestrova.Desktop;

/// <summary>Smooth noise that tiles, a different one in each channel, for the sea to move by.</summary>
internal static class Ripples
{
    private const int Side = 128;
    private const int Waves = 14;

    public static GpuTexture CreateTexture(GpuDevice gpu)
    {
        var random = new Random(7);
        var sums = new Vector4[Side * Side];
        for (var wave = 0; wave < Waves; wave++)
        {
            // Whole numbers of crests across the tile, heading all round the compass.
            var crests = new Vector4(4 + (wave * 3 % 5), 5 + (wave * 2 % 5), 2 + (wave % 3), 9 + (wave * 3 % 7));
            var (sin, cos) = Vector4.SinCos((new Vector4(wave) + Next(random)) * (MathF.PI / Waves));
            AddWave(sums, Vector4.Round(cos * crests), Vector4.Round(sin * crests), Next(random));
        }

        var texture = new GpuTexture(gpu, InternalFormat.Rgba8, new Int2(Side, Side), TextureWrapMode.Repeat);
        var scale = 0.25f / MathF.Sqrt(Waves);
        texture.Store<PackedColor>(texture.Size, Array.ConvertAll(sums, sum => PackedColor.From((sum * scale) + new Vector4(0.5f))));
        return texture;
    }

    private static Vector4 Next(Random random) =>
        new(random.NextSingle(), random.NextSingle(), random.NextSingle(), random.NextSingle());

    private static void AddWave(Vector4[] sums, Vector4 across, Vector4 up, Vector4 phase)
    {
        for (var i = 0; i < sums.Length; i++)
        {
            sums[i] += Vector4.Sin(((((across * (i % Side)) + (up * (i / Side))) / Side) + phase) * MathF.Tau);
        }
    }
}
