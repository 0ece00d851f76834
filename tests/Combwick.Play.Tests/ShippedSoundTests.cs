/*
 * Synthesizes each clip defined in the sounds folder and checks the left channel for its peak, its
 * offset and clicks at the ends or the loop seam.
 */
namespace Combwick.Play.Tests;

public sealed class ShippedSoundTests
{
    [Fact]
    public void Every_clip_is_clean_and_the_music_lies_under_the_effects()
    {
        var files = Directory.GetFiles(Path.Combine(Repository.Root, "content", "sounds"));
        using var engine = TestEngine.Start(string.Join('\n', files.Select(File.ReadAllText)));
        var clips = engine.Engine.Content.All<AudioClip>();

        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            // Channels alternate, so even indexes are the left one. Dividing by 32768 brings
            // 16-bit samples to -1..1.
            float[] left = [.. clip.Synthesize().Where((_, i) => i % 2 == 0).Select(sample => sample / 32768f)];
            Assert.InRange(left.Max(Math.Abs), 0.05f, clip is Tune ? 0.21f : 0.6f);
            Assert.InRange(left.Average(), -0.002f, 0.002f);
            Assert.True(clip is not Tune || clip.Length >= 30, "A tune must last half a minute.");
            if (clip.IsSeamless)
            {
                // The end followed by the start, as a loop plays them.
                float[] seam = [.. left[^200..], .. left[..200]];
                var bends = seam.Zip(seam[1..], seam[2..]).Select(s => Math.Abs(s.First - (2 * s.Second) + s.Third));
                // Of the 398 sorted bends 17 lie above index 380, so a click at the join, which
                // bends few samples, cannot raise its own limit.
                Assert.InRange(bends.Max(), 0, (2 * bends.Order().ElementAt(380)) + 0.0002f);
            }
            else
            {
                Assert.InRange(left[..4].Concat(left[^32..]).Max(Math.Abs), 0, 0.005f);
            }
        });
    }
}
