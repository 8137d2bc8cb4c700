/*
 * Gives each listed narrator sound a mood and a length in seconds. The data is written as compact
 * rows, one mood and one length for several sounds, and is then turned once into a dictionary
 * keyed by sound, which is what callers read. The lengths are written by hand and not measured
 * from audio, so a changed recording does not alter the pace until its row is changed too.
 */
using Features.LayerOne.Sound;
using static Features.LayerOne.Sound.SoundType;

namespace Kessik.HostRun.Content;

/// <summary>
/// Mood says how a line is meant, not how long it lasts: Telling lines run from 1.5 to 3 seconds.
/// </summary>
public enum NarratorMood
{
    /// <summary>
    /// As the first member it has the value zero, so a default NarratorLine reads as Telling with a
    /// length of 0.
    /// </summary>
    Telling,
    Asking,
    Waking,
    /// <summary>
    /// Covers sending the city to sleep and also EnchantedPlayer, the line for a player whose power
    /// is taken.
    /// </summary>
    Hushing,
    Warning,
    Cheering,
}

/// <param name="Seconds">About as long as saying the line would take.</param>
public readonly record struct NarratorLine(NarratorMood Mood, float Seconds);

/// <summary>
/// The narrator's lines. Their lengths pace the match, so the screen's sounds and the bots both go by this table.
/// </summary>
public static class NarratorLines
{
    /// <summary>
    /// A sound may stand in one row only, since a repeat would make the dictionary below throw
    /// while the class initialises. Several rows may share mood and length, as the four Asking rows
    /// of 2 seconds do. The table must stay above All, because static initialisers run from top to
    /// bottom and All would otherwise read null.
    /// </summary>
    private static readonly (NarratorMood Mood, float Seconds, SoundType[] Sounds)[] Table =
    [
        (NarratorMood.Telling, 1.5f, [StoryTellerConfirm, GameStagesNextPlayer, OtherPlayer, ConfirmGun]),
        (NarratorMood.Telling, 1.5f, [Sim1Picked, Sim2Picked, Sim3Picked, Sim4Picked]),
        (NarratorMood.Telling, 2, [GameStagesStartVotes, GameStagesFinalSpeakerPlayer, DistributingCards, OnePlayerInDefence]),
        (NarratorMood.Telling, 2,
            [DeclareVertigo, DeclareGreenPath, DeclareRedCarpet, DeclareFinalShot, DeclareBeautifulMind, DeclareNoSleep]),
        (NarratorMood.Telling, 2.5f,
            [BeforeBlindDay, StartBlindDay, RandomExit, NoSacrificeGuardian, GuardianIntervenes, BlankBulletGunner]),
        (NarratorMood.Telling, 3,
            [DeclareNoSleepDetail, RizovNightSpeakingTimeOpportunity, WhenOceanFriendsTalk, BlanketGunAnnouncement]),
        (NarratorMood.Asking, 2, [AskActionsDetective, AskActionsDiehard, AskActionsDoctor, AskActionsMagician, AskActionsRizov]),
        (NarratorMood.Asking, 2,
            [AskActionsMayor, AskActionsProfessional, AskActionsPsychiatrist, AskActionOcean, AskActionsBomber]),
        (NarratorMood.Asking, 2, [AskAlCaponActions, AskActionsGunner, AskActionsGuardian, AskActionsRoriva, TellMeTonightShot]),
        (NarratorMood.Asking, 2, [WhoWantsToVote, SelectLastMove, AskBomberToChoosePassword, AskPasswordGuardian]),
        (NarratorMood.Asking, 3, [AskRizovWhenThereIsAFinalShot, GameStagesStartInquiryVotes]),
        (NarratorMood.Waking, 1.5f, [WakeupDetective, WakeupDiehard, WakeupDoctor, WakeupRizov, WakeupMayor, WakeupProfessional]),
        (NarratorMood.Waking, 1.5f, [WakeupPsychitrist, WakeupOcean, WakeupGunner, WakeupGuardian, WakeupRoriva]),
        (NarratorMood.Waking, 2.5f,
            [GameStagesEndOfTheNight, WakeupRizovInIntroNight, WakeupOceanFriends, WakeupFromMidDaySleep]),
        (NarratorMood.Hushing, 2, [SleepOceanFriends, EnchantedPlayer]),
        (NarratorMood.Hushing, 3,
            [GameStagesEndOfTheDay, GameStagesIntroNight, GameStagesStartMidDaySleep, GameStagesStartEarlyMidDaySleep]),
        (NarratorMood.Warning, 2,
            [BeCarefulSound, HalfTimeNotConfirmed, WrongPasswordGuardian, ProAfterWrongShot, BeatifulMindWrongAnswer]),
        (NarratorMood.Warning, 2.5f,
            [ShameReactionToInquiry, RorivaIsAliveReactionToInquiry, TonightIsRorivaNight, WeHaveBombing]),
        (NarratorMood.Warning, 3,
            [FirstRorivaNight, BulletGunAnnouncement, AnnounceNightDeads, LotsOfThingsHappenedInTheLastNight]),
        (NarratorMood.Cheering, 2,
            [GratefulReactionToInquiry, CorrectPasswordGuardian, ProAfterSuccsessShot, RizovGoodJob, RizovBrovo]),
        (NarratorMood.Cheering, 2.5f, [TobrikDialogue, TobrikJoke, WeDoNotHaveAnyDeadsLastNight]),
        (NarratorMood.Cheering, 3.5f, [FirstTimeGreeting, RizovWin, CityWin, RorivaWin, RizovCleanSheet, CityCleanSheet]),
    ];

    /// <summary>
    /// Flattens the rows into one entry per sound: RizovWin, in the last row, becomes Cheering with
    /// 3.5 seconds. Sounds that are not narration, such as ConfirmButton, have no entry, so
    /// indexing with one throws; use TryGetValue where the sound may be of any kind.
    /// </summary>
    public static IReadOnlyDictionary<SoundType, NarratorLine> All { get; } = Table
        .SelectMany(row => row.Sounds, (row, sound) => KeyValuePair.Create(sound, new NarratorLine(row.Mood, row.Seconds)))
        .ToDictionary();
}
