namespace Kessik.Engine.Audio;

/// <summary>
/// Sums everything that is playing. A host with a speaker pulls the result with <see cref="Read"/>, on any thread, or has it
/// mixed ahead into the speaker's queue (<see cref="MixAhead"/>).
/// </summary>
public static class Mixer
{
    public const int SampleRate = 48_000;

    /// <summary>
    /// Beyond this many a stopped sound, or else the shortest, gives way. Without a speaker, this is also what keeps the list
    /// short.
    /// </summary>
    private const int MostChannels = 48;

    /// <summary>
    /// A change of volume takes at most this step per sample, 10 ms from full to nothing, so that it never clicks.
    /// </summary>
    private const float VolumeStep = 1f / (SampleRate / 100);

    /// <summary>
    /// A sound starts from nothing and reaches its volume in 2 ms, as a struck note does: a clip whose first sample is not 0,
    /// such as a loop whose last notes ring into its start, would otherwise click.
    /// </summary>
    internal const float StartStep = 1f / 96;

    /// <summary>
    /// Nothing that the speaker is handed goes above −3 dBFS, however many sounds meet: a tap over the home page's music
    /// peaks no higher than a line of the narrator at the table.
    /// </summary>
    public const float Ceiling = 0.707f;

    /// <summary>Up to here (−6 dBFS) the sum is left as it is; above, it bends towards the ceiling instead of clipping.</summary>
    private const float Knee = 0.5f;

    private static readonly Lock Gate = new();
    private static long underruns;
    private static readonly List<Channel> Channels = [];

    /// <summary>
    /// Cues that answer a tap, not heard yet: a speaker's mix ahead puts them into what is queued already, at the speaker's place
    /// (<see cref="MixPrompts"/>), rather than after the whole lead; without one they start with the next read.
    /// </summary>
    private static readonly List<Channel> Prompts = [];
    private static readonly List<ILiveSound> LiveSounds = [];

    /// <summary>Hears everything that <see cref="Read"/> hands the speaker, on the speaker's thread: for recording what was played.</summary>
    public delegate void Listener(ReadOnlySpan<float> samples);

    /// <summary>The listener's overall volume, from 0 to 1, over everything that is mixed.</summary>
    public static float Volume
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Called with each read's samples, after they are mixed.</summary>
    public static Listener? Recorder { get; set; }

    /// <summary>
    /// The times that the speaker ran out of samples since the game started, and played silence of its own in the middle of
    /// what it was given: each one a drop-out that the player heard.
    /// </summary>
    public static long Underruns => Interlocked.Read(ref underruns);

    public static void CountUnderrun() => Interlocked.Increment(ref underruns);

    /// <summary>Plays <paramref name="sound"/> until it is disconnected. It never gives way to other sounds.</summary>
    public static void Connect(ILiveSound sound)
    {
        lock (Gate)
            LiveSounds.Add(sound);
    }

    public static void Disconnect(ILiveSound sound)
    {
        lock (Gate)
            LiveSounds.Remove(sound);
    }

    /// <summary>Fills <paramref name="output"/> with the next mono samples, all between -1 and 1.</summary>
    public static void Read(Span<float> output)
    {
        lock (Gate)
        {
            foreach (var prompt in Prompts)
                AddChannel(prompt);
            Prompts.Clear();
        }

        Mix(output);
        Finish(output);
        Recorder?.Invoke(output);
    }

    /// <summary>The sounds held for the speaker, playing or waiting to be put in.</summary>
    internal static int Waiting
    {
        get
        {
            lock (Gate)
                return Channels.Count + Prompts.Count;
        }
    }

    /// <summary>Whether a cue that answers a tap waits to be put into what the speaker has queued.</summary>
    internal static bool HasPrompts
    {
        get
        {
            lock (Gate)
                return Prompts.Count > 0;
        }
    }

    /// <summary>
    /// Adds the cues that wait into <paramref name="queued"/>, the sums of what the speaker is still to play, from its start;
    /// they go on from there with the rest.
    /// </summary>
    internal static void MixPrompts(Span<float> queued)
    {
        lock (Gate)
        {
            foreach (var prompt in Prompts)
            {
                if (prompt.MixInto(queued))
                    AddChannel(prompt);
            }

            Prompts.Clear();
        }
    }

    /// <summary>The sums of everything that plays, for the next samples: not yet brought under the ceiling.</summary>
    internal static void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            // Music that fades out to make way for the next waits until the next is heard, however long it takes to make.
            var isComing = false;
            foreach (var channel in Channels)
                isComing |= channel.IsComing;
            for (var i = Channels.Count - 1; i >= 0; i--)
            {
                if (!Channels[i].MixInto(output, isComing))
                    Remove(i);
            }

            foreach (var sound in LiveSounds)
                sound.MixInto(output);
        }
    }

    /// <summary>Brings sums under the ceiling and to the listener's volume, as the speaker is handed them.</summary>
    internal static void Finish(Span<float> samples)
    {
        var volume = Volume;
        foreach (ref var sample in samples)
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee)), sample);
            sample *= volume;
        }
    }

    internal static void Record(ReadOnlySpan<float> samples) => Recorder?.Invoke(samples);

    internal static void Add(Channel channel)
    {
        lock (Gate)
        {
            // A cue that keeps its samples is ready at once: it answers a tap, and waits to be put in at the speaker's place.
            // Without a speaker nothing takes them, and the oldest joins the rest, which are kept few.
            if (channel is { TakesOver: false, Clip.Keeps: true })
            {
                if (Prompts.Count == MostChannels)
                {
                    AddChannel(Prompts[0]);
                    Prompts.RemoveAt(0);
                }

                Prompts.Add(channel);
            }
            else
            {
                AddChannel(channel);
            }
        }
    }

    private static void AddChannel(Channel channel)
    {
        if (Channels.Count == MostChannels)
            Remove(Channels.IndexOf(Channels.MinBy(static old => old.IsReleased ? 0 : old.Clip.Length)!));
        Channels.Add(channel);
    }

    internal static void Follow(Channel channel, AudioClip next)
    {
        lock (Gate)
            channel.Next = next;
    }

    /// <param name="fade">Seconds from its volume to nothing; at least the 10 ms that keep it from clicking.</param>
    internal static void Release(Channel channel, float fade = 0)
    {
        lock (Gate)
            channel.Release(fade);
    }

    /// <summary>A volume step for each sample that goes from nothing to full in <paramref name="seconds"/>.</summary>
    internal static float StepOver(float seconds) => seconds > 0 ? 1 / (seconds * SampleRate) : float.PositiveInfinity;

    internal static void Reset()
    {
        lock (Gate)
        {
            while (Channels.Count > 0)
                Remove(Channels.Count - 1);
            foreach (var prompt in Prompts)
                prompt.LetGo();
            Prompts.Clear();
            LiveSounds.Clear();
        }

        Interlocked.Exchange(ref underruns, 0);
    }

    /// <summary>The source that started a channel may hold it long after it ends, but not what it played.</summary>
    private static void Remove(int index)
    {
        Channels[index].LetGo();
        Channels.RemoveAt(index);
    }

    /// <summary>
    /// Holds the samples of what it plays, made for it or kept by the clip, from when the speaker first asks for them until
    /// it ends: a clip that does not keep them lets them go with the channel. Without a speaker nothing is made.
    /// </summary>
    internal sealed class Channel(AudioClip clip, float volume)
    {
        private AudioClip clip = clip;
        private Task<float[]>? making;
        private float[]? samples;
        private Task<float[]>? makingNext;
        private double position;
        private float gain;
        private bool hasStarted;

        public AudioClip Clip => clip;
        public float Volume { get; set; } = volume;
        public float Pitch { get; set; }
        public bool Loop { get; set; }
        public bool IsReleased { get; set; }

        /// <summary>How fast it comes in: in 2 ms, unless it fades in slower.</summary>
        public float RiseStep { get; init; } = StartStep;

        private float fallStep = VolumeStep;

        /// <summary>Music that takes over from what fades out, as it plays.</summary>
        public bool TakesOver { get; init; }

        /// <summary>Music that takes over, not yet heard since its samples are still being made.</summary>
        public bool IsComing => TakesOver && !IsReleased && samples is null;

        /// <summary>Played from the sample after this clip's last, so that nothing is heard between them.</summary>
        public AudioClip? Next
        {
            get;
            set
            {
                field = value;
                makingNext = null;
            }
        }

        /// <summary>Dies away from where it is to nothing in <paramref name="fade"/> seconds, or at once.</summary>
        public void Release(float fade)
        {
            IsReleased = true;
            fallStep = gain > 0 ? Math.Min(VolumeStep, StepOver(fade) * gain) : VolumeStep;
        }

        /// <summary>Once it is out of the mix, for good.</summary>
        public void LetGo() => (samples, making, makingNext) = (null, null, null);

        /// <summary>False once there is nothing more to hear.</summary>
        /// <param name="isComing">Whether music that takes over is still being made: a cross-fade away holds until it comes.</param>
        public bool MixInto(Span<float> output, bool isComing = false)
        {
            if (samples is null)
            {
                making ??= clip.Make();
                if (!making.IsCompleted)
                    return !IsReleased;
                (samples, making) = (making.GetAwaiter().GetResult(), null);
            }

            if (Next is { } coming)
                makingNext ??= coming.Make();

            var target = IsReleased ? 0 : Volume;
            foreach (ref var sum in output)
            {
                if (position >= samples.Length)
                {
                    if (Next is { } next)
                    {
                        // Silence while it is being made is all that can be done; it is asked for well before.
                        if (!makingNext!.IsCompleted)
                            return true;
                        position -= samples.Length;
                        (clip, samples) = (next, makingNext.GetAwaiter().GetResult());
                        Next = null;
                    }
                    else if (!Loop || samples.Length == 0)
                    {
                        return false;
                    }
                    else
                    {
                        position %= samples.Length;
                    }
                }

                var index = (int)position;
                var following = index + 1 < samples.Length ? samples[index + 1] : Loop ? samples[0] : 0;
                var step = IsReleased ? isComing && fallStep < VolumeStep ? 0 : fallStep : !hasStarted ? RiseStep : VolumeStep;
                gain += Math.Clamp(target - gain, -step, step);
                hasStarted |= gain >= target;
                sum += gain * float.Lerp(samples[index], following, (float)(position - index));
                position += Pitch;
            }

            return !IsReleased || gain > 0;
        }
    }
}
