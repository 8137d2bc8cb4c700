/*
 * Holds the game's looping music as scores written in note text, each tied to the scene it belongs
 * to. Loop makes an empty looping score at a given tempo, and each With call adds one instrument's
 * part to it. SoundTable.Music reads the finished array once and turns every entry into a clip at
 * Levels.Music. The level given to each part therefore serves to balance the instruments within a
 * piece, not to set how loud that piece is against the others.
 */
using Features.LayerOne.Sound;
using Kessik.Engine.Audio;
using static Kessik.Engine.Audio.Instrument;

namespace Kessik.Client.Content.Sound;

/// <summary>
/// The music: quiet loops, most of them in six-eight. A beat is an eighth note, and each loop lasts over half a minute.
/// </summary>
internal static class Pieces
{
    /// <summary>
    /// Within a piece, every part must come to the same number of beats once its repeats are
    /// counted, or the parts would not end together at the loop point. In the first piece the
    /// santur plays 20 bars of 6, the lute 24 beats 5 times and each drum 6 beats 20 times: 120
    /// beats, or about 42 s at 170 a minute. Rests count too, so a closing "-:3" must stay. A note
    /// with no number lasts one beat, and a bar line adds no time.
    /// </summary>
    public static (SoundType Sound, SceneName Scene, Score Score)[] All { get; } =
    [
        (SoundType.MainmenuMusics, SceneName.Meta, Loop(170)
            .With(Santur, """
                D4:2 Ep4 F4:2 G4 | A4:3~ G4 F4 G4 | F4:2 Ep4 G4 F4 Ep4 | D4:4~ -:2 |
                A4:2 A4 Bb4 A4 G4 | A4:3~ C5 Bb4 A4 | G4:2 F4 A4 G4 F4 | G4:4~ -:2 |
                D5:3~ C5 Bb4 A4 | C5:2 Bb4 A4:2 G4 | Bb4 A4 G4 A4 G4 F4 | G4:3~ F4 Ep4 F4 |
                G4:2 A4 F4:2 G4 | Ep4:2 F4 D4:2 C4 | D4 Ep4 F4 G4 F4 Ep4 | D4:4~ -:2 |
                -:6 | -:3 A4 G4 F4 | Ep4:3~ F4 Ep4 C4 | D4:3~ -:3
                """, 0.3f)
            .With(Lute, "D3:3 A2:3 | D3:3 F3:3 | C3:3 G2:3 | D3:3 A2:3", 0.26f, times: 5)
            .With(Drum, "D2:3 D2:3", 0.18f, times: 20)
            .With(Drum, "-:2 A3:2 A3 A3", 0.06f, times: 20)),
        (SoundType.MatchmakingBGM, SceneName.MatchMaking, Loop(216)
            .With(Santur, """
                D4 A4 G4 A4 F4 G4 | D4 A4 G4 Bb4:3~ | A4 G4 F4 G4 F4 Ep4 | F4 Ep4 D4 A4:3~ |
                D5 C5 Bb4 C5 Bb4 A4 | Bb4 A4 G4 A4:3~ | G4 F4 Ep4 F4 Ep4 C4 | D4:3~ -:3
                """, 0.26f, times: 3)
            .With(Lute, "D3:3 D3:3 | D3:3 G2:3 | C3:3 C3:3 | D3:3 A2:3", 0.26f, times: 6)
            .With(Drum, "D2:2 A3 A2 A3 A3", 0.14f, times: 24)),
        (SoundType.SpeakingMusic, SceneName.GamePlay, Loop(120)
            .With(Santur, """
                -:2 A4 G4:3 | F4 G4 A4:4~ | -:6 | -:2 C5 Bb4:2 A4 | G4:4~ -:2 | -:6 | -:2 F4 G4:2 F4 | Ep4:3 D4:3 |
                -:6 | -:3 D5:3 | C5 Bb4 A4:4~ | -:6 | G4:2 F4 Ep4:2 F4 | D4:4~ -:2 | -:6 | -:6
                """, 0.24f)
            .With(Lute, "D3:6 | A2:6 | G2:6 | A2:6", 0.26f, times: 4)),
        (SoundType.CityNightBGM, SceneName.GamePlay, Loop(100)
            .With(Ney, "A4:6 | G4:2 F4:4 | Ep4:3 F4:3 | D4:6 | -:6 | C5:4 Bb4:2 | A4:6 | G4:3 Ep4:3 | D4:6 | -:6 | -:6 | -:6",
                0.4f)
            .With(Chime, "-:15 D6:9 | -:3 A5:6 F5:15 | -:8 A5:4 D6:6 G5:6", 0.12f)
            .With(Lute, "D2:12 | A2:12", 0.3f, times: 3)),
        (SoundType.RizovNightBGM, SceneName.GamePlay, Loop(120)
            .With(Lute, "D3:2 D3 Eb3:3 | D3:2 C3 D3:3 | F#3:2 G3 F#3:2 Eb3 | D3:3 A2:3", 0.34f, times: 4)
            .With(Ney, "-:24 | A4:6 Bb4:3 A4:3 F#4:6 Eb4:3 D4:3", 0.3f, times: 2)
            .With(Drum, "D2 A1:5", 0.22f, times: 16)),
        (SoundType.HandshakeSpeakingBGM, SceneName.GamePlay, Loop(150)
            .With(Santur, "D4:6~ | Eb4:6~ | D4:3~ F#4:3~ | Eb4:6~ | G4:6~ | F#4:3~ Eb4:3~ | C4:6~ | D4:3~ -:3", 0.2f, times: 2)
            .With(Lute, "D2:12", 0.3f, times: 8)
            .With(Drum, "D2 A1:2", 0.22f, times: 32)),
        (SoundType.SecondVoteBGM, SceneName.GamePlay, Loop(190)
            .With(Lute, "D3 D3 A3 D3 Bb3 A3 | D3 D3 G3 D3 F#3 Eb3", 0.24f, times: 10)
            .With(Santur, "-:12 | D5:6~ Eb5:3~ D5:3~ | -:12 | A4:6~ Bb4:3~ A4:3~ | F#4:6~ Eb4:3~ D4:3", 0.18f, times: 2)
            .With(Drum, "D2:2 A3 D2:3", 0.2f, times: 20)),
        (SoundType.WinBGM, SceneName.GamePlay, Loop(250)
            .With(Santur, """
                D4 F#4 A4 D5:3~ | C#5 B4 A4 B4:2 A4 | G4 A4 B4 A4 G4 F#4 | E4 F#4 G4 A4:3~ |
                D5:2 A4 B4:2 F#4 | G4 A4 B4 A4:3~ | G4 F#4 E4 F#4 E4 C#4 | D4:3~ -:3
                """, 0.3f, times: 3)
            .With(Lute, "D3:3 A2:3 | G2:3 D3:3 | G2:3 D3:3 | A2:3 A2:3", 0.28f, times: 6)
            .With(Drum, "D2:2 A3 A2 A3 A3", 0.18f, times: 24)),
    ];

    /// <summary>
    /// The tempo counts eighth notes, so a beat lasts 60 / beatsPerMinute seconds: 0.5 s at 120 and
    /// 0.24 s at 250.
    /// </summary>
    private static Score Loop(float beatsPerMinute) => new(beatsPerMinute) { IsLoop = true, Echo = 0.3f };
}
