/*
 * Pulls samples straight out of the mixer and compares them with what sources, clips and scores
 * should sound like. Two positions move apart here: Listen takes the mixer on by the samples it
 * reads, while game.Advance moves the game's time, which IsPlaying and Clip follow. A test that
 * checks both has to do both. The sources play constant levels, so counting values or comparing
 * neighbours is enough to find a ramp, a gap or a click.
 */
using Kessik.Engine.Audio;
using Kessik.Engine.Headless;

namespace Kessik.Engine.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>How many samples a sound takes to come up to full volume.</summary>
    private const int StartRamp = 96;

    /// <summary>
    /// One second at a constant 0.5: another value in what is heard comes from volume, a ramp or
    /// mixing.
    /// </summary>
    private static readonly AudioClip Level = new("level", [.. Enumerable.Repeat(0.5f, Mixer.SampleRate)]);

    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 0.5)]
    [InlineData(1, true, 3)]
    public void A_source_plays_as_long_as_pitch_and_loop_say_with_or_without_a_speaker(float pitch, bool loop, double seconds)
    {
        using var game = new HeadlessGame();
        var source = game.Show(new Node()).Attach(new AudioSource { Clip = Level, Pitch = pitch, Loop = loop, Volume = 0.5f });
        source.Play();

        var heard = Listen(3);
        Assert.Equal(seconds * Mixer.SampleRate, heard.Count(sample => sample > 0));
        // Full level is 0.5 x 0.5 = 0.25. At half volume only half of the 96-sample ramp, 48
        // samples, falls short of it.
        Assert.Equal(seconds * Mixer.SampleRate - StartRamp / 2, heard.Count(sample => sample == 0.25f));
        // The mixer has already handed out the whole sound, yet the source counts as playing until
        // the game's time gets there: checked 0.02 s before the end and 0.02 s after it.
        game.Advance(seconds - 0.02);
        Assert.True(source.IsPlaying);
        game.Advance(0.04);
        Assert.Equal(loop, source.IsPlaying);
    }

    [Fact]
    public void Many_sounds_stay_under_the_ceiling_and_destroyed_ones_fade_out_without_a_click()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        for (var i = 0; i < 3; i++)
            node.Attach(new AudioSource { Clip = Level }).Play();
        // Three sources at 0.5 add up to 1.5, so the mix has to be held down to the ceiling once
        // the ramp is over.
        Assert.All(Listen(0.01)[StartRamp..], sample => Assert.InRange(sample, Mixer.Ceiling - 0.01f, Mixer.Ceiling));

        node.DestroyNow();
        var tail = Listen(0.05);
        // The difference is earlier minus later: the tail may not rise, nor fall by more than 0.01
        // a sample.
        Assert.All(tail.Zip(tail[1..]), pair => Assert.InRange(pair.First - pair.Second, 0, 0.01f));
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void A_clip_that_begins_loud_comes_in_without_a_click()
    {
        using var game = new HeadlessGame();
        game.Show(new Node()).Attach(new AudioSource { Clip = Level }).Play();

        var start = Listen(0.01);
        Assert.InRange(start[0], 0, 0.01f);
        // Spread over 96 samples, 0.5 comes in at about 0.005 a sample; without a ramp the first
        // sample would jump by 0.5.
        Assert.All(start.Zip(start[1..]), pair => Assert.InRange(pair.Second - pair.First, 0, 0.01f));
        Assert.Equal(0.5f, start[^1]);
    }

    [Fact]
    public void A_clip_that_follows_another_is_heard_from_the_very_next_sample()
    {
        using var game = new HeadlessGame();
        var half = new AudioClip("half", [.. Enumerable.Repeat(0.25f, Mixer.SampleRate / 2)]);
        var source = game.Show(new Node()).Attach(new AudioSource { Clip = Level });
        source.Play();
        game.Advance(0.5);
        source.PlayNext(half);

        var heard = Listen(2);
        Assert.All(heard[StartRamp..Mixer.SampleRate], sample => Assert.Equal(0.5f, sample));
        Assert.All(heard[Mixer.SampleRate..(Mixer.SampleRate * 3 / 2)], sample => Assert.Equal(0.25f, sample));
        Assert.All(heard[(Mixer.SampleRate * 3 / 2)..], sample => Assert.Equal(0, sample));
        // Game time is now 0.5 + 0.6 = 1.1 s, past the first clip's second and inside the next
        // one's half. Another 0.5 s makes 1.6, past the joint end at 1.5.
        game.Advance(0.6);
        Assert.Equal((true, half), (source.IsPlaying, source.Clip));
        game.Advance(0.5);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_clip_that_keeps_its_samples_is_made_once_and_another_for_each_play_and_let_go_when_it_ends(bool keeps, int makings)
    {
        using var game = new HeadlessGame();
        var made = new List<WeakReference<float[]>>();
        var clip = new AudioClip("made", 0.1f, () =>
        {
            float[] samples = [.. Enumerable.Repeat(0.5f, Mixer.SampleRate / 10)];
            // The list is locked because the clip is made on a worker thread. Weak references let
            // the test see whether the clip still holds its samples without holding them itself.
            lock (made)
                made.Add(new(samples));
            return samples;
        }, keeps);
        var source = game.Show(new Node()).Attach(new AudioSource { Clip = clip });

        for (var play = 0; play < 2; play++)
        {
            source.Play();
            // Made on a worker: silence until then, and then the whole clip.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (Listen(0.01).All(sample => sample == 0))
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The clip was never heard.");
            // Longer than the 0.1 s clip, so the first play has ended before the second begins.
            Listen(0.2);
        }

        for (var i = 0; i < 2; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Equal(makings, made.Count);
        Assert.Equal(keeps, made.Any(samples => samples.TryGetTarget(out _)));
        // Keeps the clip itself reachable through the collections, so that samples which are gone
        // were let go by it and did not merely die with it.
        GC.KeepAlive(clip);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C#5", 554.4)]
    [InlineData("Ep4", 320.2)]
    public void A_score_sounds_at_its_pitch_for_its_length(string note, double frequency)
    {
        // At 120 beats a minute a beat is 0.5 s: the rest takes the first half second and the
        // note's three beats run from 0.5 to 2 s, before the ring.
        var clip = new Score(beatsPerMinute: 120) { Echo = 0 }.With(Instrument.Lute, $"- {note}:3").ToClip("test");
        var samples = clip.Samples.ToArray();

        Assert.Equal(2 + Instrument.Lute.Ring, clip.Length, 0.001f);
        Assert.Equal(clip.Length * Mixer.SampleRate, samples.Length, 1f);
        Assert.All(samples[..(Mixer.SampleRate / 2)], sample => Assert.Equal(0, sample));
        var second = samples[Mixer.SampleRate..(2 * Mixer.SampleRate)];
        // Counts upward zero crossings over exactly one second inside the note, which is its
        // frequency in hertz, give or take one.
        Assert.Equal(frequency, second.Zip(second[1..]).Count(pair => pair is { First: < 0, Second: >= 0 }), 1.0);
    }

    [Fact]
    public void A_misspelt_note_is_refused() =>
        Assert.Throws<FormatException>(() => new Score(60).With(Instrument.Chime, "A4 H2"));

    /// <summary>
    /// Each call goes on from the sample where the last one stopped.
    /// </summary>
    private static float[] Listen(double seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        Mixer.Read(samples);
        return samples;
    }
}
