using Kessik.Client.Match.ServerRun.Day.Morning.Connection;
using Kessik.Client.Match.ServerRun.Day.Morning.Sleep;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.Screen;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// The features of the server-run match, in the order they are built. Each comes after those whose products it reads: the game
/// model, the register of stretches and the shared view managers first.
/// </summary>
public static class MatchFeatures
{
    public static FeatureInitializerRepository Repository { get; } = new(
    [
        Feature<SharedGameModelInitializer>(),
        Feature<UIStateCleanerInitializer>(),
        Feature<UnityAssetProvider>(),
        Feature<ViewManagerEngineContainer>(),

        // The shared screen: the sound player, the start's banner, the header.
        Feature<EngineSoundPlayerInitializer>(),
        Feature<PhaseAnnouncerInitializer>(),
        Feature<HeaderTimerInitializer>(),
        Feature<HeaderDayIndicatorInitializer>(),

        // The seats: who sits where, and what each seat shows of its player.
        Feature<Seats.PlayerInfoEngineInitializer>(),

        // The day at the table: speaking turns, defence, challenges, likes, stickers.
        Feature<Day.Speaking.PlayerSpeakInitializer>(),
        Feature<Day.Speaking.NextPlayerInitializer>(),
        Feature<Day.Speaking.PlayerDefendSpeakInitializer>(),
        Feature<Day.Challenges.PlayerChallengeInitializer>(),
        Feature<Day.Challenges.PlayerChallengeAcceptedInitializer>(),
        Feature<Day.Reactions.OtherLikeInitializer>(),
        Feature<Day.Reactions.OtherDislikeInitializer>(),
        Feature<Day.Reactions.PlayerStickerReactionInitializer>(),
        Feature<Day.Speaking.TeammatesConsulatingSpeakInitilizer>(),
        Feature<Day.Challenges.ChallengeRequestInitializer>(),

        // The day speaker's own microphone button, for the developer tools.
        Feature<Day.Speaking.MuteMicrophoneInitializer>(),

        // The match's story: the removed roles, the deal, the nights and their parts, the mornings, and the moves between phases.
        Feature<Start.InGameRolesAnnouncementInitializer>(),
        Feature<RoleDescription.RoleDescriptionInitializer>(),
        Feature<Start.RoleDistributionInitializer>(),
        Feature<Night.TeammatesIntroductionNightInitializer>(),
        Feature<Night.DayAndNightEngineInitializer>(),
        Feature<Day.Morning.DayAnnounceInitializer>(),
        Feature<Day.Morning.RotationalCosmeticItemsInitializer>(),
        Feature<Night.DayToNightTransitionInitializer>(),
        Feature<Night.NightPartOneToTwoTransitionInitializer>(),
        Feature<Night.NightPartTwoToThreeTransitionInitializer>(),
        Feature<Night.NightToDayTransitionInitializer>(),
        Feature<Night.NightPartsInitializer>(),
        Feature<Night.AnnounceIntroNightInitializer>(),
        Feature<Night.AnnounceStartNightInitializer>(),
        Feature<Day.Morning.AnnounceNightEventsInitializer>(),
        Feature<Day.Morning.AnnounceEliminatedPlayersInitializer>(),

        // The role plate, the sleeps at mid-day, the seats' connection marks, the dialogs, the match's end and leaving it.
        Feature<MidDaySleepAnnouncementInitilizer>(),
        Feature<EarlyMidDaySleepInitializer>(),
        Feature<AnnouncePlayerConnectionInitializer>(),
        Feature<MessageDialogInitializer>(),
        Feature<GameEndInitializer>(),
        Feature<FinishGameEngineInitializer>(),
        Feature<CancelGameInitializer>(),
        Feature<FailedResponseInitializer>(),
        Feature<PlayerExitInitializer>(),

        // The day's votes: the start of voting, the defence vote, the hammers, the mid-day vote and its counts, the elimination vote.
        Feature<Votes.AnnounceStartVotingInitializer>(),
        Feature<Votes.VotingTurnInitializer>(),
        Feature<Votes.MyVoteOptionInitializer>(),
        Feature<Votes.ProsecutionHammerInitializer>(),
        Feature<Votes.VoteEliminationInitializer>(),
        Feature<Votes.ElimminationVotingResultInitializer>(),
        Feature<Votes.NormalEliminationVoteInitializer>(),

        // The inquiry, the lottery of death and the chaos: its speech, handshakes and outcome.
        Feature<Votes.Inquiry.InquiryVoteFeatureInitializer>(),
        Feature<Votes.Inquiry.InsufficientInquiryVotesInitializer>(),
        Feature<Votes.Lottery.LotteryOfDeathInitializer>(),
        Feature<Votes.Chaos.ChaosSpeakingInitializer>(),
        Feature<Votes.Chaos.ChaosTargetSelectionInitializer>(),
        Feature<Votes.Chaos.ChaosHandshakingResultInitializer>(),
        Feature<Votes.Chaos.ChaosResultInitializer>(),
    ]);

    private static Template<FeatureInitializer> Feature<T>() where T : FeatureInitializer, new() => new(() => new T(), typeof(T).Name);
}
