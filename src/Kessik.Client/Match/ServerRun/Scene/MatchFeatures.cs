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

        // The day's votes: the start of voting, the defence vote, the hammers, the mid-day vote and its counts, the elimination vote.
        Feature<Votes.AnnounceStartVotingInitializer>(),
        Feature<Votes.VotingTurnInitializer>(),
        Feature<Votes.MyVoteOptionInitializer>(),
        Feature<Votes.ProsecutionHammerInitializer>(),
        Feature<Votes.VoteEliminationInitializer>(),
        Feature<Votes.ElimminationVotingResultInitializer>(),
        Feature<Votes.NormalEliminationVoteInitializer>(),
    ]);

    private static Template<FeatureInitializer> Feature<T>() where T : FeatureInitializer, new() => new(() => new T(), typeof(T).Name);
}
