using Kessik.Engine.Audio;
using Kessik.Engine.Headless;

namespace Kessik.Engine.Tests.Audio;

public sealed class MixAheadTests
{
    private static readonly AudioClip Ramp = new("ramp", [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => i / (float)Mixer.SampleRate)]);

    [Fact]
    public void The_mix_keeps_the_speaker_its_lead_ahead_in_order_and_counts_each_time_it_found_it_dry()
    {
        using var game = new HeadlessGame();
        game.Show(new Node()).Attach(new AudioSource { Clip = Ramp }).Play();
        var speaker = new Speaker();
        using var mix = new MixAhead(speaker, TimeSpan.FromMilliseconds(50), start: false);

        // Nothing handed over yet is no drop-out.
        mix.Pass();
        Assert.Equal((2_400, 0L), (speaker.Queued, Mixer.Underruns));

        // The speaker plays 30 ms, then its sound server is slow and it plays the rest and more.
        speaker.Play(1_440);
        mix.Pass();
        Assert.Equal((2_400, 0L), (speaker.Queued, Mixer.Underruns));
        speaker.Play(speaker.Queued);
        mix.Pass();
        mix.Pass();
        Assert.Equal(1L, Mixer.Underruns);

        // What was played is one unbroken run of the clip: the ramp's steps are all equal past its first 2 ms.
        var heard = speaker.Played.Concat(speaker.Take(speaker.Queued)).ToArray();
        var steps = heard.Zip(heard[1..], (first, second) => second - first).Skip(200).ToArray();
        Assert.All(steps, step => Assert.Equal(1f / Mixer.SampleRate, step, 1e-6f));
    }

    /// <summary>
    /// A device that takes a buffer of 4096 samples at a time by the clock, from a queue that this thread tops up every 5 ms and
    /// often later. Then the thread that feeds the device is late once, and the device plays silence of its own in between,
    /// with the queue full all the while.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 1)]
    [InlineData(120, 1)]
    public void A_device_that_fell_behind_the_clock_while_its_queue_was_full_counts_as_a_drop_out(int lateMs, long counted)
    {
        using var game = new HeadlessGame();
        game.Show(new Node()).Attach(new AudioSource { Clip = Ramp, Loop = true }).Play();
        var clock = new VirtualClock();
        var speaker = new Speaker();
        using var mix = new MixAhead(speaker, start: false, time: clock);
        var chance = new Random(7);
        var buffer = TimeSpan.FromSeconds(4096.0 / Mixer.SampleRate);
        var nextTake = TimeSpan.FromMilliseconds(40);
        var elapsed = TimeSpan.Zero;
        mix.Pass();
        while (elapsed < TimeSpan.FromSeconds(6))
        {
            // This thread is woken 5 ms on, and on a busy machine up to 15 ms later still.
            var step = TimeSpan.FromMilliseconds(5 + (chance.Next(4) == 0 ? chance.Next(15) : 0));
            elapsed += step;
            clock.Advance(step);
            while (nextTake <= elapsed)
            {
                speaker.Drop(4096);
                nextTake += buffer;
                if (nextTake > TimeSpan.FromSeconds(3) && nextTake - buffer <= TimeSpan.FromSeconds(3))
                    nextTake += TimeSpan.FromMilliseconds(lateMs);
            }

            mix.Pass();
            Assert.NotEqual(0, speaker.Queued);
        }

        Assert.Equal(counted, Mixer.Underruns);
    }

    /// <summary>
    /// A tap's cue does not wait behind the lead: it is heard from the speaker's place on, after the device's own buffer alone,
    /// over what was queued, and the recorder hears what was played.
    /// </summary>
    [Fact]
    public void A_tap_s_cue_is_put_in_at_the_speaker_s_place_rather_than_behind_the_lead()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        node.Attach(new AudioSource { Clip = new("level", [.. Enumerable.Repeat(0.25f, Mixer.SampleRate)]), Loop = true, TakesOver = true }).Play();
        var speaker = new Speaker();
        var recorded = new List<float>();
        Mixer.Recorder = samples => recorded.AddRange(samples.ToArray());
        try
        {
            using var mix = new MixAhead(speaker, start: false);
            mix.Pass();
            speaker.Play(1_000);
            mix.Pass();
            Assert.InRange(speaker.Queued, mix.Lead, mix.Lead + MixAhead.BlockSamples);

            node.Attach(new AudioSource { Clip = new("click", [.. Enumerable.Repeat(0.25f, 480)]) }).Play();
            mix.Pass();
            Assert.Equal(0, Mixer.Underruns);
            var queued = speaker.Take(speaker.Queued);

            // 2 ms to come in, then the click over the music to its end 10 ms on, and the music alone after it.
            Assert.InRange(queued[0], 0.25f, 0.26f);
            Assert.All(queued[100..475], sample => Assert.Equal(0.5f, sample, 0.001f));
            Assert.All(queued[485..], sample => Assert.Equal(0.25f, sample, 0.001f));
            mix.Pass();
            Assert.Equal(queued, recorded[^queued.Length..]);
        }
        finally
        {
            Mixer.Recorder = null;
        }
    }

    [Fact]
    public void Without_a_speaker_the_cues_that_wait_for_one_stay_few()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        var click = new AudioClip("click", [.. Enumerable.Repeat(0.25f, 480)]);
        for (var i = 0; i < 1_000; i++)
            node.Attach(new AudioSource { Clip = click }).Play();

        Assert.InRange(Mixer.Waiting, 1, 96);
    }

    [Fact]
    public void A_pass_of_the_mix_makes_nothing_new_once_its_sounds_have_begun()
    {
        using var game = new HeadlessGame();
        var node = game.Show(new Node());
        for (var i = 0; i < 8; i++)
            node.Attach(new AudioSource { Clip = Ramp, Loop = true, Volume = 0.1f }).Play();
        var speaker = new Speaker();
        using var mix = new MixAhead(speaker, start: false);
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); speaker.Take(speaker.Queued).All(sample => sample == 0); mix.Pass())
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "The clip was never made.");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var pass = 0; pass < 500; pass++)
        {
            speaker.Drop(MixAhead.BlockSamples);
            mix.Pass();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_stopped_source_fades_out_over_the_time_given_while_the_next_fades_in()
    {
        using var game = new HeadlessGame();
        var level = new AudioClip("level", [.. Enumerable.Repeat(0.5f, Mixer.SampleRate * 3)]);
        var node = game.Show(new Node());
        var old = node.Attach(new AudioSource { Clip = level });
        old.Play();
        Listen(0.1);

        old.Stop(fadeOut: 1);
        node.Attach(new AudioSource { Clip = level, Volume = 0.5f }).Play(fadeIn: 1);
        var heard = Listen(1.2);

        // From the one's level to the other's in a straight line over the second: neither a cut nor a hole.
        foreach (var at in new[] { 0, 0.25, 0.5, 0.75, 1 })
            Assert.Equal(0.5f - 0.25f * (float)at, heard[(int)(at * (Mixer.SampleRate - 1))], 0.002f);
        Assert.All(heard[Mixer.SampleRate..], sample => Assert.Equal(0.25f, sample, 0.001f));
    }

    [Fact]
    public void Music_that_fades_out_holds_until_the_piece_that_takes_over_has_been_made()
    {
        using var game = new HeadlessGame();
        using var made = new ManualResetEventSlim();
        var level = new AudioClip("level", [.. Enumerable.Repeat(0.5f, Mixer.SampleRate * 3)]);
        var slow = new AudioClip("slow", 3, () =>
        {
            made.Wait(TimeSpan.FromSeconds(10));
            return [.. Enumerable.Repeat(0.5f, Mixer.SampleRate * 3)];
        }, keeps: false);
        var node = game.Show(new Node());
        // It loops, as music does: on a busy machine the next piece may take longer to make than this one lasts.
        var old = node.Attach(new AudioSource { Clip = level, Loop = true });
        old.Play();
        Listen(0.1);

        old.Stop(fadeOut: 0.5f);
        node.Attach(new AudioSource { Clip = slow, TakesOver = true }).Play(fadeIn: 0.5f);
        Assert.All(Listen(0.6), sample => Assert.Equal(0.5f, sample));

        made.Set();
        var heard = new List<float>();
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); heard.Count == 0 || heard[^1] == 0.5f && waited.Elapsed.TotalSeconds < 10;)
            heard.AddRange(Listen(0.01));
        heard.AddRange(Listen(0.6));
        // Within a block's worth of the fade: neither a hole nor a bump.
        Assert.All(heard, sample => Assert.InRange(sample, 0.48f, 0.52f));
        Assert.Equal(0.5f, heard[^1], 0.0001f);
    }

    [Fact]
    public void Music_that_goes_with_its_scene_dies_away_and_holds_until_the_next_scenes_music_is_heard()
    {
        using var game = new HeadlessGame();
        using var made = new ManualResetEventSlim();
        var level = new AudioClip("level", [.. Enumerable.Repeat(0.5f, Mixer.SampleRate)]);
        var slow = new AudioClip("slow", 3, () =>
        {
            made.Wait(TimeSpan.FromSeconds(10));
            return [.. Enumerable.Repeat(0.5f, Mixer.SampleRate * 3)];
        }, keeps: false);
        var scene = game.Show(new Node());
        scene.Attach(new AudioSource { Clip = level, Loop = true, TakesOver = true }).Play();
        var click = scene.Attach(new AudioSource { Clip = level, Loop = true, Volume = 0.2f });
        click.Play();
        Listen(0.1);

        // The scene closes, and a frame later the next one starts its music, which takes a while to make.
        scene.DestroyNow();
        var fell = Listen(0.1);
        game.Show(new Node()).Attach(new AudioSource { Clip = slow, TakesOver = true }).Play(fadeIn: 0.5f);
        var held = Listen(0.5);
        made.Set();
        var heard = new List<float>();
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); heard.Count == 0 || heard[^1] == held[^1] && waited.Elapsed.TotalSeconds < 10;)
            heard.AddRange(Listen(0.01));
        heard.AddRange(Listen(0.6));

        // The other sound stopped with its scene; the music fell a little, held, and then gave way to the next without a hole.
        Assert.InRange(fell[^1], 0.39f, 0.5f);
        Assert.All(held, sample => Assert.Equal(fell[^1], sample, 0.001f));
        Assert.All(heard, sample => Assert.InRange(sample, 0.38f, 0.52f));
        Assert.Equal(0.5f, heard[^1], 0.0001f);
    }

    private static float[] Listen(double seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        Mixer.Read(samples);
        return samples;
    }

    /// <summary>A device's queue, played as far as the test says.</summary>
    private sealed class Speaker : ISpeakerQueue
    {
        private readonly Queue<float> queue = new(Mixer.SampleRate);

        public List<float> Played { get; } = [];

        public int Queued => queue.Count;

        public void Put(ReadOnlySpan<float> samples)
        {
            foreach (var sample in samples)
                queue.Enqueue(sample);
        }

        public void Rewrite(Rewriter rewrite)
        {
            var again = rewrite(queue.Count).ToArray();
            queue.Clear();
            Put(again);
        }

        public void Play(int samples) => Played.AddRange(Take(samples));

        public void Drop(int samples)
        {
            for (var i = 0; i < samples && queue.Count > 0; i++)
                queue.Dequeue();
        }

        public float[] Take(int samples) => [.. Enumerable.Range(0, Math.Min(samples, queue.Count)).Select(_ => queue.Dequeue())];
    }
}
