using Features.LayerOne.Sound;
using Kessik.Engine.Audio;
using Kessik.HostRun.Content;

namespace Kessik.Client.Content.Sound;

/// <summary>
/// The sounds that ship with the game. The cues keep their samples, made ahead, since they answer a press or mark a moment at
/// once; the narrator's lines and the music, over four fifths of what all of them would weigh, are made each time that they
/// are played.
/// </summary>
public static class SoundTable
{
    public static IReadOnlyList<SFXConfig> Effects { get; } =
    [
        .. Cues.Controls.Select(cue => Effect(cue.Sound, cue.Score, Levels.Control)),
        .. Cues.Moments.Select(cue => Effect(cue.Sound, cue.Score, Levels.Moment)),
        .. NarratorLines.All.Select(line => new SFXConfig(line.Key,
            [.. Motifs.For(line.Key, line.Value).Index().Select(motif => motif.Item.ToClip(Name(line.Key, motif.Index), Levels.Moment, keeps: false))])),
    ];

    public static IReadOnlyList<MusicConfig> Music { get; } =
    [
        .. Pieces.All.Select(piece =>
            new MusicConfig(piece.Sound, piece.Scene, piece.Score.ToClip(piece.Sound.ToString(), Levels.Music, keeps: false))),
    ];

    public static SoundConfigurer Configurer => new(Effects, Music);

    private static SFXConfig Effect(SoundType sound, Score score, float level) => new(sound, score.ToClip(sound.ToString(), level));

    private static string Name(SoundType sound, int variant) => variant == 0 ? sound.ToString() : $"{sound}-{variant + 1}";
}
