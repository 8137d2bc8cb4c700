using Kessik.Client.Content.Sound;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Desktop;
using Kessik.Engine.Audio;

namespace Kessik.Dev.Sounds;

/// <summary>
/// Writes every sound that ships, as the mixer would play it, to WAV files to be measured or listened to: each effect and
/// narrator's line alone, each piece of music twice round, so that its seam can be heard, and the bots' voices. Beside each file it prints the
/// highest sample and the loudness, a cue's at its loudest moment and a piece's as a whole, in dB.
/// </summary>
internal static class SoundsCommand
{
    public const string Usage = "DIR [FILTER]";

    public static int Run(Arguments arguments)
    {
        var folder = arguments.Word() ?? throw new UsageException("Name a folder for the sounds.");
        var filter = arguments.Word() ?? "";
        arguments.End();

        var written = 0;
        foreach (var effect in SoundTable.Effects.Where(effect => Matches(effect.soundType)))
        {
            foreach (var clip in effect.audio)
            {
                var samples = clip.Samples;
                written += Write(folder, "effects", clip.Name, samples, Loudness.Peak(samples));
            }
        }

        foreach (var music in SoundTable.Music.Where(music => Matches(music.soundType)))
        {
            var once = music.audio.Samples;
            written += Write(folder, "music", music.audio.Name, [.. once, .. once], Loudness.Whole(once));
        }

        // The cues that only the server-run table has; the rest of its sounds are the game's own.
        foreach (var (id, clip) in TableSounds.OwnCues.Where(cue => Matches(cue.Id)))
            written += Write(folder, "table", clip.Name, clip.Samples, Loudness.Peak(clip.Samples));

        // The voices that bots speak with, low to high.
        foreach (var (index, pitch) in new[] { 110f, 150f, 210f }.Index().Where(_ => Matches("babble")))
        {
            var speech = new float[Mixer.SampleRate * 8];
            new Babble(index, pitch).Read(speech);
            written += Write(folder, "voices", $"babble-{pitch}", speech, Loudness.Whole(speech));
        }

        if (written == 0)
            throw new UsageException($"No sound's name holds '{filter}'.");
        return ExitCode.Success;

        bool Matches(object sound) => $"{sound}".Contains(filter, StringComparison.OrdinalIgnoreCase);
    }

    private static int Write(string folder, string kind, string name, ReadOnlySpan<float> samples, float loudness)
    {
        var path = Path.Join(folder, kind, $"{name}.wav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, WaveFile.Encode(samples));
        var peak = 20 * Math.Log10(Math.Max(1e-9, samples.ToArray().Max(Math.Abs)));
        Console.WriteLine(FormattableString.Invariant($"{path,-64} peak {peak,6:0.0}  loudness {loudness,6:0.0}"));
        return 1;
    }
}
