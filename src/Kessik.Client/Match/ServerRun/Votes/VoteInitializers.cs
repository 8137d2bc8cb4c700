using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>The start of the day's voting, and lets its announcement reach it.</summary>
public sealed class AnnounceStartVotingInitializer : FeatureInitializer
{
    private AnnounceStartVotingPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new AnnounceStartVotingPresenter(
        Kit.ViewManagers, Kit.StateCleaner, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), Kit.GameModel,
        Kit.Part<PlayerInfoViewFactory>())));

    public AnnounceStartVotingPresenter? GetAnnounceStartVotingPresenter() => presenter;

}

/// <summary>The defence vote's turns, and lets the server's turns and announced votes reach them.</summary>
public sealed class VotingTurnInitializer : FeatureInitializer
{
    private VotingTurnPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new VotingTurnPresenter(
        Kit.GameModel, Kit.ViewManagers, Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), Kit.Part<MyVoteOptionViewFactory>(),
        Kit.Assets, Kit.GameServer, Kit.StateCleaner, new GameplayUtility())));

    public VotingTurnPresenter? GetVotingTurnPresneter() => presenter;
}

/// <summary>The local player's vote button in the defence vote.</summary>
public sealed class MyVoteOptionInitializer : FeatureInitializer
{
    private MyVoteOptionPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new MyVoteOptionPresenter(
        Kit.GameServer, Kit.ViewConfigs, Kit.GameModel, Kit.Part<MyVoteOptionViewFactory>(), Kit.StateCleaner,
        new GameplayUtility())));

    public MyVoteOptionPresenter? GetMyVoteOptionPresenter() => presenter;
}

/// <summary>The judge's hammer on each new defendant.</summary>
public sealed class ProsecutionHammerInitializer : FeatureInitializer
{
    private ProsecutionHammerPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new ProsecutionHammerPresenter(
        Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), Kit.StateCleaner)));

    public ProsecutionHammerPresenter? GetProsecutionHammerPresenter() => presenter;
}

/// <summary>The mid-day elimination vote's dialog.</summary>
public sealed class VoteEliminationInitializer : FeatureInitializer
{
    private VoteEliminationPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new VoteEliminationPresenter(
        Kit.GameServer, Kit.GameModel, Kit.Popups, Kit.Assets, Kit.ViewConfigs, Kit.ViewManagers,
        Kit.StateCleaner, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), new GameplayUtility())));

    public VoteEliminationPresenter? GetVoteEliminationPresenter() => presenter;
}

/// <summary>The counts of the mid-day elimination vote, seat by seat.</summary>
public sealed class ElimminationVotingResultInitializer : FeatureInitializer
{
    private EliminationVotingResultPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(CreatePresenter()));

    public EliminationVotingResultPresenter? GetEliminationVotingResultPresenter() => presenter;

    private EliminationVotingResultPresenter CreatePresenter() => new(
        Kit.ViewManagers, Kit.Part<PlayerInfoViewFactory>(), Kit.ViewConfigs, Kit.StateCleaner, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat());
}

/// <summary>
/// The announcement of the coming elimination vote, kept for the developer tools, which hand it turns directly: it is left out
/// of the message registry, so the game server's turns reach the vote alone.
/// </summary>
public sealed class EliminationVoteAnnouncementInitializer : FeatureInitializer
{
    private EliminationVoteAnnouncementPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = new EliminationVoteAnnouncementPresenter(
        Kit.ViewManagers, Kit.StateCleaner, Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), new GameplayUtility()));

    public EliminationVoteAnnouncementPresenter? GetEliminationVoteAnnouncementPresenter() => presenter;
}

/// <summary>The elimination vote's turns.</summary>
public sealed class NormalEliminationVoteInitializer : FeatureInitializer
{
    private NormalEliminationVotePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new NormalEliminationVotePresenter(
        Kit.GameServer, Kit.GameModel, Kit.ViewConfigs, Kit.ViewManagers, Kit.Part<MyVoteOptionViewFactory>(),
        Kit.Part<PlayerInfoViewFactory>(), Kit.Assets, Kit.StateCleaner,
        Kit.OptionalPart<VoiceChatEngineFactory>()?.GetVoiceChat(), new GameplayUtility())));

    public NormalEliminationVotePresenter? GetNormalEliminationVotePresenter() => presenter;
}
