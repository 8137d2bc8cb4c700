using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;

namespace Kessik.Client.Match.ServerRun.Day.Challenges;

/// <summary>Builds the raised hands of the challenge demands and lets the demands and acceptances reach them.</summary>
public sealed class PlayerChallengeInitializer : FeatureInitializer
{
    private PlayerChallengePresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new PlayerChallengePresenter(
        Kit.GameServer, Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), Kit.GameModel, Kit.StateCleaner, Kit.Assets)));

    public PlayerChallengePresenter? GetPlayerChallengePresenter() => presenter;
}

/// <summary>Builds the mark of an accepted challenge and lets the acceptances reach it.</summary>
public sealed class PlayerChallengeAcceptedInitializer : FeatureInitializer
{
    private PlayerChallengeAcceptedPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = Register(new PlayerChallengeAcceptedPresenter(
        Kit.ViewConfigs, Kit.Part<PlayerInfoViewFactory>(), Kit.StateCleaner)));

    public PlayerChallengeAcceptedPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the stand-alone challenge-request button for the developer tools; no message reaches it.</summary>
public sealed class ChallengeRequestInitializer : FeatureInitializer
{
    private ChallengeRequestPresenter? presenter;

    public override Task Initialize() => FeatureTask.Of(() => presenter = new ChallengeRequestPresenter(
        Kit.GameServer, Kit.ViewConfigs, Kit.OptionalPart<ChallengeRequestViewFactory>() ?? DayFeatures.ChallengeButton(),
        Kit.GameModel, new GameplayUtility(), Kit.Assets));

    public ChallengeRequestPresenter? GetPresenter() => presenter;
}
