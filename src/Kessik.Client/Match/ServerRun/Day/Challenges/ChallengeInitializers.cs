using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;

namespace Kessik.Client.Match.ServerRun.Day.Challenges;

/// <summary>Builds the raised hands of the challenge demands and lets the demands and acceptances reach them.</summary>
public sealed class PlayerChallengeInitializer : FeatureInitializer
{
    private PlayerChallengePresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public override Task Initialize()
    {
        try
        {
            var gameServer = DayFeatures.FindGameServer();
            presenter = new PlayerChallengePresenter(
                gameServer, viewConfigProvider!, playerInfoViewFactory!, sharedGameModelInitializer!.GetGameModel(),
                uiStateCleanerInitializer!.GetUIStateCleaner(), assetProvider!);
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public PlayerChallengePresenter? GetPlayerChallengePresenter() => presenter;
}

/// <summary>Builds the mark of an accepted challenge and lets the acceptances reach it.</summary>
public sealed class PlayerChallengeAcceptedInitializer : FeatureInitializer
{
    private PlayerChallengeAcceptedPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public PlayerInfoViewFactory? playerInfoViewFactory { get; set; }

    public UIStateCleanerInitializer? uiStateCleanerInitializer { get; set; }

    public override Task Initialize()
    {
        try
        {
            presenter = new PlayerChallengeAcceptedPresenter(viewConfigProvider!, playerInfoViewFactory!, uiStateCleanerInitializer!.GetUIStateCleaner());
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public PlayerChallengeAcceptedPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the stand-alone challenge-request button for the developer tools; no message reaches it.</summary>
public sealed class ChallengeRequestInitializer : FeatureInitializer
{
    private ChallengeRequestPresenter? presenter;

    public EngineViewConfigProvider? viewConfigProvider { get; set; }

    public ChallengeRequestViewFactory? challengeRequestViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public override Task Initialize()
    {
        try
        {
            var gameServer = DayFeatures.FindGameServer();
            presenter = new ChallengeRequestPresenter(
                gameServer, viewConfigProvider!, challengeRequestViewFactory ??= DayFeatures.ChallengeButton(),
                sharedGameModelInitializer!.GetGameModel(), new GameplayUtility(), assetProvider!);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    public ChallengeRequestPresenter? GetPresenter() => presenter;
}
