/*
 * Plays one synthetic hum in an engine without a sound card and checks when it ends and what its
 * samples look like. The first two tests never read samples and follow playback through IsPlaying
 * and the Played event. The tests of the sound itself call StartHumming, which waits until the
 * clip can be heard, and then collect frames with Listen, which reads samples and steps the engine
 * in turn. In a frame, X is the left channel and Y the right. The last test only loads faulty
 * tunes.
 */
namespace Kestrova.Engine.Tests;

public sealed class AudioTests
{
    /// <summary>
    /// A pass lasts one second, and the peak of 0.6 is what the ranges from 0.55 to 0.61 measure
    /// against. The speaker starts at the listener's place, so distance takes nothing away until a
    /// test moves it.
    /// </summary>
    private const string Studio = """
        Sound hum:
          peak: 0.6
          loop: 1
          layers:
            { instrument: { attack: 0.5, release: 0.5 }, pitch: 100, hold: 0.5, every: 0.5, repeat: 2, at: 0.0025 }
        Scene Studio:
          children:
            Ear: { components: { AudioListener: {} } }
            Speaker: { components: { AudioSource: { clip: hum, range: 10 } } }
        """;

    // The hum itself moves by 0.012 a sample at most.
    private const float Click = 0.02f;

    [Fact]
    public void Without_a_sound_card_clips_run_out_by_the_clock()
    {
        using var engine = TestEngine.Start(Studio);
        var source = engine.Get<AudioSource>();
        source.Pitch = 2;
        source.Play();
        // At pitch 2 the one-second clip is over in half a second.
        Assert.Equal(0.5f, engine.RunUntil(() => !source.IsPlaying), 0.02f);

        source.Loop = true;
        source.Play();
        // At double pitch, 2.2 seconds are 4.4 passes. With looping off, the remaining 0.6 of a
        // pass takes 0.3 seconds, and the paused second in between must not count towards it.
        engine.Run(2.2f);
        source.Loop = false;
        engine.Engine.Audio.IsPaused = true;
        engine.Run(1);
        engine.Engine.Audio.IsPaused = false;
        Assert.Equal(0.3f, engine.RunUntil(() => !source.IsPlaying), 0.02f);
    }

    [Fact]
    public void A_source_that_is_switched_off_stops_and_plays_nothing()
    {
        using var engine = TestEngine.Start(Studio);
        var source = engine.Get<AudioSource>();
        var played = 0;
        engine.Engine.Audio.Played += (_, _) => played++;
        // This one-shot is the single sound counted below; the calls made after switching off must
        // not raise the event.
        source.PlayOneShot(source.Clip!);

        source.Enabled = false;
        source.Play();
        source.PlayOneShot(source.Clip!);

        Assert.False(source.IsPlaying);
        Assert.Equal(1, played);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("mute")]
    [InlineData("pause")]
    [InlineData("last pass")]
    [InlineData("destroy")]
    public void A_loop_falls_silent_without_a_click(string how)
    {
        using var engine = TestEngine.Start(Studio);
        var source = StartHumming(engine);
        // Together with the 0.1 seconds from StartHumming this runs past the one-second mark, so
        // the loop's own seam is checked for clicks too.
        var heard = Listen(engine, 1.2f);

        switch (how)
        {
            case "stop": source.Stop(); break;
            case "mute": source.Volume = 0; break;
            case "pause": engine.Engine.Audio.IsPaused = true; break;
            case "last pass": source.Loop = false; break;
            default: source.SceneObject.Destroy(); break;
        }

        // Appending to the same list puts the moment of the change between neighbouring frames,
        // where the step check can see it. One second is also enough for the last pass, which has
        // about 0.7 seconds left.
        heard.AddRange(Listen(engine, 1));
        Assert.InRange(heard.Max(frame => frame.X), 0.55f, 0.61f);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a.X - b.X)).Max(), 0, Click);
        Assert.All(heard[^100..], frame => Assert.Equal(Vector2.Zero, frame));
    }

    [Fact]
    public void A_world_sound_fades_with_distance_and_leans_to_its_side()
    {
        using var engine = TestEngine.Start(Studio);
        var source = StartHumming(engine);

        var near = PeakAt(1);
        var far = PeakAt(6);

        // The source lies on the positive x side, so the right channel has to be the louder one.
        // At 11 it is beyond its range of 10 and must be fully silent.
        Assert.InRange(far.Y, 0.05f, near.Y / 2);
        Assert.True(far.X < far.Y * 0.7f);
        Assert.Equal(Vector2.Zero, PeakAt(11));

        Vector2 PeakAt(float x)
        {
            source.Transform.Position = new Vector3(x, 0, 0);
            // The first stretch is thrown away so that the change of position has settled before
            // the peak is taken.
            Listen(engine, 0.2f);
            return Listen(engine, 0.2f).Aggregate(Vector2.Max);
        }
    }

    [Fact]
    public void Many_sounds_at_once_stay_within_full_scale()
    {
        using var engine = TestEngine.Start(Studio);
        var source = StartHumming(engine);
        for (var i = 0; i < 4; i++)
        {
            source.PlayOneShot(source.Clip!);
            // Reading a single frame makes each copy start one sample after the last, so they
            // count as separate sounds. Five peaks of 0.6 would add up to 3, which the mixer has
            // to hold within 1.
            engine.Engine.Audio.Read(new float[AudioMixer.Channels]);
        }

        Assert.InRange(Listen(engine, 0.5f).Max(frame => Math.Abs(frame.X)), 0.9f, 1);
    }

    [Fact]
    public void Copies_of_a_sound_that_start_together_are_no_louder_than_one()
    {
        using var engine = TestEngine.Start(Studio);
        var source = StartHumming(engine);
        // The loop must have died away, or it would add to the copies being measured.
        source.Stop();
        Listen(engine, 0.2f);

        // No samples are read between these calls, so the copies start on the same one and must
        // sound like one, not like four times 0.6.
        for (var i = 0; i < 4; i++)
        {
            source.PlayOneShot(source.Clip!);
        }

        Assert.InRange(Listen(engine, 0.5f).Max(frame => Math.Abs(frame.X)), 0.55f, 0.61f);
    }

    /// <summary>
    /// A step is half a beat: three notes make the 1.5 beats of the last message, which do not fit
    /// the other part's four steps, or 2 beats.
    /// </summary>
    [Theory]
    [InlineData("notes: C4 D4 | E4", "bar 2 has 1 steps")]
    [InlineData("notes: C4 H4", "'H4' is not a note")]
    [InlineData("notes: C4 D4 E4", "a part of 1.5 beats does not fit")]
    public void A_slip_in_a_tune_stops_the_load(string notes, string fault)
    {
        var tune = $$"""
            Instrument Pipe: {}
            Tune air: { parts: [{ instrument: Pipe, notes: C3 - - - }, { instrument: Pipe, {{notes}} }] }
            """;

        Assert.Contains(fault, Assert.Throws<ContentException>(() => TestEngine.Start(tune)).Message);
    }

    /// <summary>Waits for the worker thread to make the clip, and then starts it afresh.</summary>
    private static AudioSource StartHumming(TestEngine engine)
    {
        var source = engine.Get<AudioSource>();
        source.Loop = true;
        source.Play();
        Assert.True(SpinWait.SpinUntil(() => Listen(engine, 0.02f).Any(frame => frame.X != 0), 30_000));
        // The wait above used up an unknown stretch of the loop. Starting again and playing 0.1
        // seconds gives the tests a known position.
        source.Play();
        Listen(engine, 0.1f);
        return source;
    }

    /// <summary>
    /// Returns whole buffers of a sixtieth of a second, so the list may be slightly longer than
    /// asked for. The engine is stepped after each buffer, which lets changes to sources and
    /// objects take effect while listening.
    /// </summary>
    private static List<Vector2> Listen(TestEngine engine, float seconds)
    {
        List<Vector2> heard = [];
        var buffer = new float[AudioMixer.Channels * (AudioMixer.SampleRate / 60)];
        while (heard.Count < seconds * AudioMixer.SampleRate)
        {
            engine.Engine.Audio.Read(buffer);
            heard.AddRange(buffer.Chunk(2).Select(pair => new Vector2(pair)));
            engine.Step();
        }

        return heard;
    }
}
