using System.Globalization;
using System.Text.RegularExpressions;

namespace Kessik.Engine.Audio;

/// <summary>
/// A few lines of music that the synthesiser turns into a clip. A line is notes and rests with spaces between them:
/// <c>"D4 Ep4:2 - F4+A4:0.5 G4:2~"</c>. A note has <c>#</c>, <c>b</c> or <c>p</c> (a quarter tone flat), <c>:n</c> gives its
/// beats, <c>+</c> joins a chord, <c>~</c> rolls it as a santur player does, <c>-</c> is a rest and <c>|</c> only helps the eye.
/// </summary>
public sealed partial class Score(float beatsPerMinute)
{
    /// <summary>No clip is louder than this, so that a few can sound together.</summary>
    public const float Ceiling = 0.6f;

    private const float RollStrokesPerSecond = 13;

    private readonly List<Note> notes = [];
    private float end;

    /// <summary>A loop is exactly as long as it is written; what rings past its end is heard at its start.</summary>
    public bool IsLoop { get; init; }

    /// <summary>How much of the room is heard, from 0 to 1.</summary>
    public float Echo { get; init; } = 0.2f;

    public float Length => IsLoop ? end : notes.Select(note => note.Start + note.Length + note.Instrument.Ring).Append(end).Max();

    /// <summary>Adds a line, which begins with the score.</summary>
    /// <exception cref="FormatException">The line is not written as above.</exception>
    public Score With(Instrument instrument, string line, float level = 1, int times = 1)
    {
        var time = 0f;
        var words = line.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var word in Enumerable.Repeat(words, times).SelectMany(bar => bar))
        {
            if (Word().Match(word) is not { Success: true, Groups: var parts })
                throw new FormatException($"'{word}' is not a note.");
            var beats = parts["beats"].Success ? float.Parse(parts["beats"].Value, CultureInfo.InvariantCulture) : 1;
            var length = 60 / beatsPerMinute * beats;
            var strokes = parts["roll"].Success ? Math.Max(1, (int)(length * RollStrokesPerSecond)) : 1;
            foreach (Capture pitch in parts["pitch"].Captures)
            {
                for (var stroke = 0; stroke < strokes; stroke++)
                {
                    var force = stroke == 0 ? level : level * (stroke % 2 == 0 ? 0.4f : 0.3f);
                    notes.Add(new(instrument, Frequency(pitch.Value), time + length * stroke / strokes, length / strokes, force));
                }
            }

            time += length;
        }

        end = Math.Max(end, time);
        return this;
    }

    /// <param name="level">
    /// The loudness, in the decibels of <see cref="Loudness"/>, that the clip is brought to: a loop's as a whole, any other
    /// sound's at its loudest moment. Without it the clip is as loud as it is written. Either way no sample goes above
    /// <see cref="Ceiling"/>.
    /// </param>
    /// <param name="keeps">Whether the clip keeps its samples once made: see <see cref="AudioClip"/>.</param>
    public AudioClip ToClip(string name, float? level = null, bool keeps = true) => new(name, Length, () => Render(level), keeps);

    [GeneratedRegex(@"^(?:-|(?<pitch>[A-G][#bp]?\d)(?:\+(?<pitch>[A-G][#bp]?\d))*)(?::(?<beats>\d*\.?\d+))?(?<roll>~)?$")]
    private static partial Regex Word();

    private static float Frequency(string pitch)
    {
        var semitones = "C D EF G A B".IndexOf(pitch[0]) + pitch[1] switch { '#' => 1, 'b' => -1, 'p' => -0.5f, _ => 0 };
        return 440 * MathF.Pow(2, pitch[^1] - '4' + (semitones - 9) / 12);
    }

    private static int Samples(float seconds) => (int)(seconds * Mixer.SampleRate);

    private float[] Render(float? level)
    {
        var mix = new float[Math.Max(1, Samples(Length))];
        var chance = new Random(notes.Count);

        // Music repeats its notes, so each is synthesised once.
        foreach (var alike in notes.GroupBy(note => (note.Instrument, note.Frequency, note.Length)))
        {
            var sound = new float[Samples(alike.Key.Length + alike.Key.Instrument.Ring)];
            alike.Key.Instrument.Play(sound, alike.Key.Frequency, chance);
            foreach (var note in alike)
                MixIn(mix, sound, Samples(note.Start), note.Level * (0.85f + 0.15f * chance.NextSingle()));
        }

        AddRoom(mix);
        var peak = mix.Max(Math.Abs);
        var gain = level is { } wanted && peak > 0
            ? Math.Min(Ceiling / peak, MathF.Pow(10, (wanted - (IsLoop ? Loudness.Whole(mix) : Loudness.Peak(mix))) / 20))
            : Ceiling / Math.Max(1, peak);
        var fade = IsLoop ? 0 : Math.Min(mix.Length / 4, Samples(0.1f));
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= gain * (i < mix.Length - fade ? 1 : (mix.Length - 1f - i) / fade);
        return mix;
    }

    private void MixIn(float[] mix, ReadOnlySpan<float> sound, int start, float level)
    {
        do
        {
            var count = Math.Clamp(mix.Length - start, 0, sound.Length);
            for (var i = 0; i < count; i++)
                mix[start + i] += sound[i] * level;
            sound = sound[count..];
            start = 0;
        }
        while (IsLoop && !sound.IsEmpty);
    }

    /// <summary>A handful of reflections at unrelated distances, which is enough to take the dryness off.</summary>
    private void AddRoom(float[] mix)
    {
        float[] dry = [.. mix];
        var level = Echo;
        foreach (var delay in (ReadOnlySpan<float>)[0.037f, 0.071f, 0.113f, 0.173f, 0.251f, 0.347f])
        {
            MixIn(mix, dry, Samples(delay), level);
            level *= -0.72f;
        }
    }

    private readonly record struct Note(Instrument Instrument, float Frequency, float Start, float Length, float Level);
}
