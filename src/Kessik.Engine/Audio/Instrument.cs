namespace Kessik.Engine.Audio;

/// <summary>One voice of the synthesiser: how a note of some pitch and length sounds.</summary>
public sealed class Instrument
{
    private const float Rate = Mixer.SampleRate;

    private readonly Voice voice;

    private Instrument(float ring, Voice voice) => (Ring, this.voice) = (ring, voice);

    private delegate void Voice(Span<float> note, float frequency, Random chance);

    /// <summary>Hammered strings: each course is a pair, tuned a hair apart, which gives the shimmer.</summary>
    public static Instrument Santur { get; } = new(0.7f, (note, frequency, _) =>
    {
        for (var n = 1; n <= 8; n++)
        {
            var level = 0.42f * MathF.Abs(MathF.Sin(n * 0.45f)) / MathF.Pow(n, 1.15f);
            Partial(note, frequency * n * 0.9992f, level, 0.55f / MathF.Pow(n, 0.7f));
            Partial(note, frequency * n * (1.0008f + 0.0002f * n), level, 0.45f / MathF.Pow(n, 0.7f));
        }
    });

    /// <summary>A round, low plucked string.</summary>
    public static Instrument Lute { get; } = new(0.6f, (note, frequency, _) =>
    {
        for (var n = 1; n <= 5; n++)
            Partial(note, frequency * n, 0.45f / (n * MathF.Sqrt(n)), 0.6f / n);
    });

    public static Instrument Chime { get; } = new(0.9f, (note, frequency, _) =>
    {
        Partial(note, frequency, 0.4f, 0.5f);
        Partial(note, frequency * 2.76f, 0.1f, 0.2f);
        Partial(note, frequency * 5.4f, 0.03f, 0.08f);
    });

    /// <summary>A knock on wood, for taps and ticks.</summary>
    public static Instrument Wood { get; } = new(0.06f, (note, frequency, _) =>
    {
        Partial(note, frequency, 0.6f, 0.022f);
        Partial(note, frequency * 2.6f, 0.2f, 0.01f);
    });

    /// <summary>A frame drum: low notes are struck in the middle, high ones at the rim.</summary>
    public static Instrument Drum { get; } = new(0.25f, (note, frequency, chance) =>
    {
        var decay = 1.4f / MathF.Sqrt(frequency);
        Noise(note, frequency * 6, 0.25f, chance, time => MathF.Exp(-time / 0.025f));
        Partial(note, frequency, 0.7f, decay);
        Partial(note, frequency * 1.59f, 0.3f, decay / 2);
        Partial(note, frequency * 2.14f, 0.18f, decay / 3);
    });

    /// <summary>A breathy reed flute that swells and fades over the note.</summary>
    public static Instrument Ney { get; } = new(0.2f, (note, frequency, chance) =>
    {
        var length = note.Length / Rate;
        float Envelope(float time) =>
            Math.Min(1, time / Math.Min(0.18f, length / 3)) * Math.Min(1, (length - time) / (length / 2));
        Noise(note, frequency * 2, 0.02f, chance, Envelope);
        var phase = 0f;
        for (var i = 0; i < note.Length; i++)
        {
            var time = i / Rate;
            phase = (phase + MathF.Tau * frequency / Rate * (1 + 0.005f * Math.Min(1, time) * MathF.Sin(time * 32))) % MathF.Tau;
            var (sin, cos) = MathF.SinCos(phase);
            note[i] += 0.2f * Envelope(time) * sin * (1 + 0.6f * cos + 0.3f * cos * cos);
        }
    });

    /// <summary>Rushing air around the pitch, loudest in the middle of the note: cards, pens, things that fly.</summary>
    public static Instrument Air { get; } = new(0, (note, frequency, chance) =>
    {
        var length = note.Length / Rate;
        Noise(note, frequency, 0.3f, chance, time => MathF.Pow(MathF.Sin(MathF.PI * time / length), 2));
    });

    /// <summary>A muffled burst, for shots and blasts.</summary>
    public static Instrument Blast { get; } = new(0.4f, (note, frequency, chance) =>
    {
        Noise(note, frequency * 8, 0.6f, chance, time => MathF.Exp(-time / 0.05f));
        Noise(note, frequency * 2, 0.6f, chance, time => MathF.Exp(-time / 0.22f));
        Partial(note, frequency, 0.5f, 0.12f);
    });

    /// <summary>How long a note goes on sounding after its written length, in seconds.</summary>
    public float Ring { get; }

    /// <summary>Adds a note that lasts as long as <paramref name="note"/>, which must be silent so far.</summary>
    internal void Play(Span<float> note, float frequency, Random chance)
    {
        voice(note, frequency, chance);

        // Both ends are rounded off, or they would click.
        var (attack, release) = (Math.Min(note.Length, 96), note.Length / 4);
        for (var i = 0; i < attack; i++)
            note[i] *= (float)i / attack;
        for (var i = 0; i < release; i++)
            note[^(i + 1)] *= (float)i / release;
    }

    /// <summary>A sine that dies away, run as a resonator because that is far cheaper than a sine for each sample.</summary>
    private static void Partial(Span<float> note, float frequency, float level, float decay)
    {
        if (frequency > Rate / 4)
            return;
        double angle = Math.Tau * frequency / Rate, damping = Math.Exp(-1 / (decay * Rate));
        double a = 2 * damping * Math.Cos(angle), b = damping * damping, previous = 0, current = level * Math.Sin(angle);
        foreach (ref var sample in note[..Math.Min(note.Length, (int)(decay * 9 * Rate))])
        {
            sample += (float)current;
            (previous, current) = (current, a * current - b * previous);
        }
    }

    /// <summary>Noise through a band-pass filter, about equally loud at every pitch.</summary>
    private static void Noise(Span<float> note, float frequency, float level, Random chance, Func<float, float> envelope)
    {
        var tuning = 2 * MathF.Sin(MathF.PI * Math.Min(frequency, Rate / 8) / Rate);
        var gain = level / MathF.Sqrt(tuning);
        float low = 0, band = 0;
        for (var i = 0; i < note.Length; i++)
        {
            low += tuning * band;
            band += tuning * (chance.NextSingle() * 2 - 1 - low - band);
            note[i] += band * gain * envelope(i / Rate);
        }
    }
}
