using Features.LayerOne.Sound;
using Kessik.Engine.Audio;
using static Features.LayerOne.Sound.SoundType;
using static Kessik.Engine.Audio.Instrument;

namespace Kessik.Client.Content.Sound;

/// <summary>
/// The effects. They are all in D, like the music, so that nothing clashes. A beat is a tenth of a second. How loud each is
/// heard is not written here but measured, and evened out by <see cref="Levels"/>.
/// </summary>
internal static class Cues
{
    /// <summary>How long a flight's whoosh lasts at its own pitch.</summary>
    public const float WhooshSeconds = 0.65f;

    /// <summary>Controls and popups: heard under whatever else is going on.</summary>
    public static (SoundType Sound, Score Score)[] Controls { get; } =
    [
        (ButtonClick, Dry(Wood, "A5:0.3", 0.6f)),
        (ConfirmButton, Dry(Wood, "D5:0.5 A5:0.5", 0.6f).With(Chime, "-:0.5 D6", 0.2f)),
        (CancelButton, Dry(Wood, "A5:0.6 D5:0.5", 0.55f)),
        (switchTab, Dry(Wood, "D6:0.3", 0.4f).With(Air, "A6:1.2", 0.15f)),
        (OpenPopup, Dry(Air, "D6:1.6", 0.2f).With(Santur, "-:0.6 A4:0.6 D5", 0.35f)),
        (ClosePopup, Dry(Air, "A5:1.4", 0.2f).With(Lute, "D4:0.6 A3", 0.3f)),
        (ComingSoonButton, Cue(Santur, "G4 Ep4 G4:2", 0.4f)),
        (InquiryButton, Cue(Santur, "G4:0.8 C5:2", 0.5f)),
        (ReportButton, Dry(Wood, "D4 D4", 0.7f)),
        (ErrorSound, Cue(Lute, "Eb3:1.4 D3:2", 0.7f)),
        (HardError, Cue(Lute, "Ab3 Eb3 D3+Ab2:3", 0.6f).With(Drum, "-:2 D2", 0.5f)),
        (PlayError, Cue(Lute, "F3 Eb3 D3:2", 0.65f)),
        (TypingSound, new Score(600) { Echo = 0 }.With(Wood, "D6:0.7 Eb6:0.6 D6:0.8 C6:0.7 D6:1.2", 0.16f, times: 15)),
        (HandWriting, new Score(600) { Echo = 0 }.With(Air, "A7:1.2 F7:0.8 B7:1.6 -:0.6 G7 A7:2 -:1.2", 0.16f, times: 6)),
    ];

    /// <summary>The moments of the table, and the choices that lead to one, each as loud as a narrator's line.</summary>
    public static (SoundType Sound, Score Score)[] Moments { get; } =
    [
        (PlayButton, Cue(Drum, "D2", 0.5f).With(Santur, "D4:0.6 A4:0.6 D5+A5:2", 0.55f)),
        (MatchFound, Cue(Drum, "D2:2 A3 A3 D2", 0.6f).With(Santur, "D4 G4 A4 C5 D5+A4:6~", 0.5f)),
        (StartGame, Cue(Drum, "D2:3 D2:2 A3 D2:3", 0.7f).With(Santur, "D4:3 A4:2 G4 D5+D4:9~", 0.5f)),
        (CardPlace, Dry(Air, "D7:0.9", 0.35f).With(Wood, "-:0.7 G3", 0.4f)),
        (SeeCityRoles, Cue(Santur, "D4 G4 A4 D5:8~", 0.5f).With(Chime, "-:3 A5:4", 0.4f)),
        (SeeRizovRoles, Cue(Lute, "D3:2 Eb3:2 F#3:2 D3+D2:8", 0.6f).With(Drum, "D2:6 D2", 0.5f)),
        (SelectPlayer, Dry(Santur, "A4", 0.5f).With(Wood, "A5:0.3", 0.3f)),
        (SelectPlayerError, Dry(Wood, "Eb4 D4", 0.7f)),
        (Vote, Cue(Drum, "A2", 0.4f).With(Wood, "D5:0.3", 0.2f).With(Santur, "-:0.4 A4+D5:2", 0.45f)),
        (YourTurn, Cue(Chime, "D5:1.5 A5:1.5 D6:4", 0.7f)),
        (EndTurnWarning, Dry(Wood, "A5:5 D5:5 A5:5 D5:5 A5:5 D5", 0.45f)),
        (EndOfTurn, Cue(Chime, "A5:1.5 D5:3", 0.55f)),
        (DetectCity, Cue(Chime, "A4 D5 F#5:4", 0.6f)),
        (DetectRizov, Cue(Santur, "D4+Eb4:5~ Ab3+D3:4", 0.5f).With(Drum, "-:5 D2", 0.5f)),
        (DoctorOnHeal, Cue(Chime, "D5 F#5 A5 D6:4", 0.45f).With(Ney, "D5:8", 0.5f)),
        (OnSilencePlayer, Dry(Air, "D8:6", 0.25f)),
        (TargetToKill, Cue(Drum, "D2:2 A1:5 D2:2 A1", 0.7f)),
        (CreepySound, Cue(Ney, "D4+Eb4:12 Ab3+D4:12", 0.6f).With(Drum, "A1:12 A1", 0.4f)),
        (reload, Dry(Wood, "G4:0.4 D6:1.6 A4:0.4 A6", 0.6f).With(Air, "-:0.5 D7:1.3", 0.2f)),
        (Shot, Cue(Blast, "D2:3", 0.55f)),
        (GunFire, Cue(Blast, "A1:6", 0.65f).With(Wood, "D6:0.3", 0.3f)),
        (Fart, new Score(600) { Echo = 0 }.With(Drum, "G2:2~ F2:1.6~ D2:2.4~", 0.6f)),
        (Win, Cue(Santur, "D4 F#4 A4 D5:2 A4 D5 F#5+A5:10~", 0.5f).With(Drum, "D2:3 A3:2 A3 A3 D2", 0.6f)),
        (Lose, Cue(Santur, "A4:3 G4:3 F4:2 Ep4:3 D4:8~", 0.45f).With(Lute, "D3:11 D2:8", 0.5f)),

        // Purchases and rewards
        (BuyAvatar, Cue(Chime, "A5:0.7 D6:0.7 F#6:3", 0.5f)),
        (BuySticker, Cue(Chime, "D6:0.7 A5:0.7 D6:3", 0.5f)),
        (BuyGem, Cue(Chime, "D6:0.6 F#6:0.6 A6:0.6 D7:3", 0.4f)),
        (OnPurchaseComplete, Cue(Chime, "A5:0.6 D6:2 A6:0.6 D7:3", 0.4f).With(Santur, "D4+A4:2.6 D5+F#5:4", 0.4f)),
        (OnLoadClaimReward, Cue(Santur, "D4:0.7 F#4:0.7 A4:0.7 D5:0.7 F#5:5~", 0.45f)),
        (LeaderboardReward, Cue(Santur, "A4 A4 D5:2 A4 D5 F#5+A5:7~", 0.45f).With(Drum, "A3 A3 D2:4 D2", 0.55f)),
        (PrizeSFX, Cue(Chime, "D6:0.5 A6:0.5 F#6:0.5 D7:0.5 A6:3", 0.38f)),
        (RewardReceiverMagic, Cue(Chime, "A5:0.5 B5:0.5 D6:0.5 E6:0.5 F#6:0.5 A6:0.5 D7:3", 0.32f)),
        // A flight: it gathers as the reward is drawn back, is loudest as it rushes to its place, and ends as it lands, over
        // the reward screen's flight of 0.65 s; other flights play it faster or slower to fit theirs.
        (RewardReceiverWhoosh, Dry(Air, "D5:6.5", 0.12f).With(Air, "-:2.5 A5:4", 0.3f).With(Air, "-:4 D6:2.5", 0.35f)),
        // The push that sets the wheel going: a rush of air and a low string, and no clicks of its own, which the pointer's
        // ticks would be heard against.
        (LuckywheelSpinStart, Dry(Air, "D5:4 A5:6", 0.35f).With(Lute, "D3:6", 0.3f)),
        (LuckywheelSpinLoop, new Score(600) { Echo = 0, IsLoop = true }.With(Wood, "A5:0.6 G5:0.6", 0.35f, times: 10)),
        (LuckywheelSpinFinish, Dry(Wood, "A5:0.7 A5 A5:1.4 A5:2 A5:2.8 A5:3.8 D5", 0.45f)),
        (LuckywheelSpinWin, Cue(Santur, "D5 F#5 A5 D6:7~", 0.4f).With(Chime, "-:3 D6+A6:5", 0.35f).With(Drum, "D2:3 D2", 0.5f)),
    ];

    private static Score Cue(Instrument instrument, string line, float level) => new Score(600).With(instrument, line, level);

    private static Score Dry(Instrument instrument, string line, float level) =>
        new Score(600) { Echo = 0 }.With(instrument, line, level);
}
