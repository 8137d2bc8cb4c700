namespace Kessik.Engine.Audio;

/// <summary>
/// A voice that seems to talk without saying a word: a buzz at a speaker's pitch through three resonances that glide from
/// vowel to vowel, in syllables with now and then a hiss between them, in phrases with pauses for breath. The same seed makes
/// the same voice saying the same things. It is made as it is read, in any amount.
/// </summary>
public sealed class Babble
{
    private const float Rate = Mixer.SampleRate;

    /// <summary>The first three resonances of a, e, i, o, u and the neutral vowel, in hertz.</summary>
    private static readonly (float F1, float F2, float F3)[] Vowels =
        [(750, 1200, 2500), (550, 1850, 2600), (300, 2250, 3000), (500, 900, 2400), (330, 800, 2300), (500, 1500, 2500)];

    private readonly Random chance;
    private readonly float basePitch;
    private readonly Resonator[] resonators = [new(), new(), new()];
    private (float F1, float F2, float F3) from, to;
    private double phase;
    private int syllableLeft, syllableLength, pauseLeft, syllablesLeft, hissLeft;
    private float loudness, hissLevel, pitch;

    /// <param name="pitch">The voice's middle pitch, in hertz: about 110 for a low voice and 210 for a high one.</param>
    public Babble(int seed, float pitch)
    {
        chance = new Random(seed);
        basePitch = pitch;
        from = to = Vowels[^1];
        pauseLeft = (int)(Rate * (0.05f + 0.1f * chance.NextSingle()));
    }

    /// <summary>The highest sample it makes; its phrases are as loud as a person speaking up.</summary>
    public const float Peak = 0.35f;

    /// <summary>Whether a phrase is under way, rather than a pause between two.</summary>
    public bool IsSpeaking => syllablesLeft > 0 || syllableLeft > 0;

    /// <summary>Whether no syllable is under way, so that the voice can stop here without being cut off in the middle of one.</summary>
    public bool IsAtRest => syllableLeft == 0;

    /// <summary>Ends the phrase with the syllable under way, and pauses for a moment after it.</summary>
    public void Hush()
    {
        syllablesLeft = 0;
        pauseLeft = Math.Max(pauseLeft, (int)(Rate * 0.1f));
    }

    /// <summary>Writes the next samples over <paramref name="output"/>.</summary>
    public void Read(Span<float> output)
    {
        foreach (ref var sample in output)
            sample = Next();
    }

    private float Next()
    {
        if (syllableLeft == 0 && !NextSyllable())
            return 0;

        // Through the syllable the vowel glides to its target, and the voice swells and falls away.
        var progress = 1 - (float)syllableLeft / syllableLength;
        syllableLeft--;
        var glide = MathF.Min(1, progress * 2.5f);
        var shape = MathF.Sin(MathF.PI * progress);
        var envelope = loudness * shape * MathF.Sqrt(shape);

        // The pitch falls a little over each syllable, as it does over a statement.
        var frequency = pitch * (1.04f - 0.08f * progress);
        phase += frequency / Rate;
        phase -= Math.Floor(phase);
        var buzz = (float)(2 * phase - 1) - 0.6f * MathF.Sin((float)(2 * Math.PI * phase));

        float voiced = 0;
        ReadOnlySpan<float> targets = [Lerp(from.F1, to.F1, glide), Lerp(from.F2, to.F2, glide), Lerp(from.F3, to.F3, glide)];
        ReadOnlySpan<float> levels = [1, 0.55f, 0.25f];
        for (var i = 0; i < resonators.Length; i++)
            voiced += levels[i] * resonators[i].Pass(buzz, targets[i], 60 + 40 * i);

        var hiss = 0f;
        if (hissLeft > 0)
        {
            hissLeft--;
            hiss = hissLevel * (chance.NextSingle() * 2 - 1) * MathF.Min(1, hissLeft / (Rate * 0.01f));
        }

        // Open vowels ring louder than closed ones; the loudest are rounded off rather than cut.
        return Peak * MathF.Tanh(0.2f * (envelope * voiced + hiss));
    }

    /// <returns>False during a pause between phrases.</returns>
    private bool NextSyllable()
    {
        if (pauseLeft > 0)
        {
            pauseLeft--;
            return false;
        }

        if (syllablesLeft == 0)
        {
            // A new phrase: a few words' worth of syllables, said a shade higher or lower than the last.
            syllablesLeft = chance.Next(4, 14);
            pitch = basePitch * (0.92f + 0.16f * chance.NextSingle());
        }

        syllablesLeft--;
        from = to;
        to = Vowels[chance.Next(Vowels.Length)];
        syllableLength = syllableLeft = (int)(Rate * (0.11f + 0.14f * chance.NextSingle()));
        loudness = 0.6f + 0.4f * chance.NextSingle();

        // Some syllables begin with a consonant that hisses.
        hissLeft = chance.NextSingle() < 0.35f ? (int)(Rate * (0.03f + 0.05f * chance.NextSingle())) : 0;
        hissLevel = 0.15f + 0.2f * chance.NextSingle();
        if (syllablesLeft == 0)
            pauseLeft = (int)(Rate * (0.25f + 0.6f * chance.NextSingle()));
        return true;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>A two-pole resonance whose centre can move from sample to sample.</summary>
    private sealed class Resonator
    {
        private float previous, beforeThat;

        public float Pass(float input, float centre, float bandwidth)
        {
            var radius = MathF.Exp(-MathF.PI * bandwidth / Rate);
            var a1 = 2 * radius * MathF.Cos(2 * MathF.PI * centre / Rate);
            var a2 = -radius * radius;
            var output = (1 - radius) * input + a1 * previous + a2 * beforeThat;
            (beforeThat, previous) = (previous, output);
            return output;
        }
    }
}
