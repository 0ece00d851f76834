using System.Runtime.CompilerServices;

namespace Kestrova.Desktop;

/// <summary>Smooth noise that tiles, a different one in each channel, for the sea to move by.</summary>
internal static class Ripples
{
    private const int Side = 256;
    private const int Waves = 14;
    private const float WaveHeight = 0.067f;

    /// <summary>For each channel, the fewest and the most crests that a wave has across the tile.</summary>
    private static readonly (int Fewest, int Most)[] Crests = [(4, 8), (5, 9), (2, 4), (14, 24)];

    public static GpuTexture CreateTexture(GpuDevice gpu)
    {
        var random = new SeededRandom(seed: 7);
        var texels = new byte[Side * Side * Crests.Length];
        for (var channel = 0; channel < Crests.Length; channel++)
        {
            Fill(texels.AsSpan(channel), DrawWaves(Crests[channel], random));
        }

        var texture = new GpuTexture(gpu, InternalFormat.Rgba8, new Int2(Side, Side), TextureWrapMode.Repeat);
        texture.StoreRows(0, Side, texels);
        return texture;
    }

    /// <summary>Waves that head all round the compass, with whole numbers of crests so that they tile.</summary>
    private static (int Across, int Up, int Phase)[] DrawWaves((int Fewest, int Most) crests, SeededRandom random) =>
    [
        .. Enumerable.Range(0, Waves).Select(wave =>
        {
            var (sin, cos) = float.SinCosPi((wave + random.Range(0f, 1f)) / Waves);
            var count = random.Range(crests.Fewest, crests.Most + 1);
            return ((int)MathF.Round(cos * count), (int)MathF.Round(sin * count), random.Range(0, Side));
        }),
    ];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(Span<byte> channel, (int Across, int Up, int Phase)[] waves)
    {
        float[] sines = [.. Enumerable.Range(0, Side).Select(step => float.SinPi(2f * step / Side) * WaveHeight)];
        for (var texel = 0; texel < Side * Side; texel++)
        {
            var (x, y, level) = (texel % Side, texel / Side, 0.5f);
            foreach (var (across, up, phase) in waves)
            {
                level += sines[((across * x) + (up * y) + phase) & (Side - 1)];
            }

            channel[texel * Crests.Length] = (byte)(Math.Clamp(level, 0, 1) * byte.MaxValue);
        }
    }
}
