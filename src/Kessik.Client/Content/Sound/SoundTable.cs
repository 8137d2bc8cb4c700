using Features.LayerOne.Sound;
using Kessik.HostRun.Content;

namespace Kessik.Client.Content.Sound;

/// <summary>The sounds that ship with the game.</summary>
public static class SoundTable
{
    public static IReadOnlyList<SFXConfig> Effects { get; } =
    [
        .. Cues.All.Select(cue => new SFXConfig(cue.Sound, cue.Score.ToClip(cue.Sound.ToString()))),
        .. NarratorLines.All.Select(
            line => new SFXConfig(line.Key, Motifs.For(line.Key, line.Value).ToClip(line.Key.ToString()))),
    ];

    public static IReadOnlyList<MusicConfig> Music { get; } =
        [.. Pieces.All.Select(piece => new MusicConfig(piece.Sound, piece.Scene, piece.Score.ToClip(piece.Sound.ToString())))];

    public static SoundConfigurer Configurer => new(Effects, Music);
}
