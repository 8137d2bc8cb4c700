using Features.LayerOne.Sound;
using Kessik.Engine.Audio;
using Kessik.HostRun.Content;

namespace Kessik.Client.Content.Sound;

/// <summary>
/// The narrator speaks through the santur. A mood gives a line its scale and its shape, rising for a question and
/// falling for sleep; the line's own number varies the steps, so that each is recognisable and always the same. A line that
/// comes round many times a day is said in a few ways, as a person would not say it the same way twelve times over.
/// </summary>
internal static class Motifs
{
    private const float SyllableSeconds = 0.2f;

    private static readonly string[] Plain = ["A3", "C4", "D4", "Ep4", "F4", "G4", "A4", "Bb4", "C5", "D5"];
    private static readonly string[] Bright = ["A3", "B3", "D4", "E4", "F#4", "G4", "A4", "B4", "C#5", "D5"];
    private static readonly string[] Dark = ["A2", "C3", "D3", "Eb3", "F#3", "G3", "A3", "Bb3", "C4", "D4"];

    private const int Ways = 4;

    private static readonly HashSet<SoundType> Recurring = [SoundType.GameStagesNextPlayer, SoundType.WhoWantsToVote, SoundType.OtherPlayer];

    public static IReadOnlyList<Score> For(SoundType sound, NarratorLine line) =>
        [.. Enumerable.Range(0, Recurring.Contains(sound) ? Ways : 1).Select(way => Say(sound, line, way))];

    private static Score Say(SoundType sound, NarratorLine line, int way)
    {
        var (scale, from, to, opener, opening) = line.Mood switch
        {
            NarratorMood.Asking => (Plain, 2, 7, Instrument.Lute, "G3"),
            NarratorMood.Waking => (Plain, 4, 9, Instrument.Chime, "D5"),
            NarratorMood.Hushing => (Plain, 8, 2, Instrument.Lute, "D2"),
            NarratorMood.Warning => (Dark, 7, 2, Instrument.Drum, "D2"),
            NarratorMood.Cheering => (Bright, 2, 9, Instrument.Drum, "A2"),
            _ => (Plain, 6, 2, Instrument.Lute, "D3"),
        };

        // The last note is rolled for two syllables, and rings out to the line's full length.
        var beats = (line.Seconds - Instrument.Santur.Ring) / SyllableSeconds;
        var syllables = (int)(beats + 0.01f) - 2;
        var chance = new Random((int)sound + 1000 * way);
        var notes = Enumerable.Range(0, syllables).Select(i =>
            scale[Math.Clamp(from + (to - from) * i / syllables + chance.Next(-2, 3), 0, scale.Length - 1)]);
        return new Score(60 / SyllableSeconds)
            .With(Instrument.Santur, $"{string.Join(' ', notes)} {scale[to]}:{beats - syllables:0.###}~", 0.6f)
            .With(opener, opening, 0.4f);
    }
}
