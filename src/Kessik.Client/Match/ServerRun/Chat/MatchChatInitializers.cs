using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Social;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Chat;

/// <summary>Builds the chat panel's presenter over the stored match and the player's id on the server.</summary>
public sealed class MatchChatPanelInitializer : FeatureInitializer
{
    private MatchChatPanelPresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }

    public MatchChatPaneUnityViewFactory? paneViewFactory { get; set; }

    public MatchChatMessageUnityViewFactory? messageViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public PlayerVisualUnityViewFactory? playerVisualViewFactory { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public override Task Initialize()
    {
        try
        {
            var gameServer = ServiceLocator.Find<GameServerConnectionService>();
            var submitter = SocialServices.Submit;
            var reasons = SocialServices.Reasons;
            var matchId = DataStore.Field<SagaMatchId>().Text;
            var myServerId = DataStore.Field<ID>().Text;
            presenter = new MatchChatPanelPresenter(paneViewFactory!, configProvider!, gameServer, messageViewFactory!,
                sharedGameModelInitializer!.GetGameModel(), playerVisualViewFactory!, submitter, reasons, viewManagerContainer!, matchId,
                myServerId, assetProvider!);
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public MatchChatPanelPresenter? GetPresenter() => presenter;
}

/// <summary>Builds the presenter of the lines that the game server relays to the chat room.</summary>
public sealed class MatchChatMessageInitializer : FeatureInitializer
{
    private MatchChatMessagePresenter? presenter;

    public EngineViewConfigProvider? configProvider { get; set; }

    public MatchChatMessageUnityViewFactory? messageViewFactory { get; set; }

    public MatchChatPaneUnityViewFactory? paneViewFactory { get; set; }

    public SharedGameModelInitializer? sharedGameModelInitializer { get; set; }

    public PlayerVisualUnityViewFactory? playerVisualViewFactory { get; set; }

    public UnityAssetProvider? assetProvider { get; set; }

    public ViewManagerEngineContainer? viewManagerContainer { get; set; }

    /// <summary>Comes earlier: a new line leaves the send button as the panel's input has it.</summary>
    public MatchChatPanelInitializer? panelInitializer { get; set; }

    public override Task Initialize()
    {
        try
        {
            var myServerId = DataStore.Field<ID>().Text;
            var matchId = DataStore.Field<SagaMatchId>().Text;
            var submitter = SocialServices.Submit;
            var reasons = SocialServices.Reasons;
            var panel = panelInitializer;
            presenter = new MatchChatMessagePresenter(paneViewFactory!, messageViewFactory!, configProvider!,
                sharedGameModelInitializer!.GetGameModel(), playerVisualViewFactory!, assetProvider!, submitter, viewManagerContainer!,
                matchId, myServerId, reasons, () => panel?.GetPresenter()?.HasTextToSend == true);
            PresenterRegistry.Register(presenter);
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }

    /// <summary>None before <see cref="Initialize"/>.</summary>
    public MatchChatMessagePresenter? GetPresenter() => presenter;
}
