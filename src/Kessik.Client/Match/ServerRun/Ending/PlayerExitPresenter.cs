using GameRules.Application.Contract.Boundary.Input;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>Tells the game server that this player leaves the match for good.</summary>
public interface PlayerKillRequester
{
    void SendRequest(int requesterId);
}

/// <summary>Without a game server there is nobody to tell, and nothing is sent; the player still leaves.</summary>
public sealed class PlayerKillRequesterImplementation(GameServer? gameServer) : PlayerKillRequester
{
    public void SendRequest(int requesterId)
    {
        if (gameServer is null)
        {
            Log.Warning("[PlayerKillRequester] no game server to tell that the player leaves");
            return;
        }
        gameServer.SendRequest(new ExitGameRequestModel { requesterId = requesterId }).Observed();
    }
}

/// <summary>
/// Once the player is eliminated, the way out: an announcement, then a leave button whose popup, confirmed, tells the game
/// server, forgets the match and goes home. A rejoining player who is already out gets the button at once.
/// </summary>
public sealed class PlayerExitPresenter(
    PlayerExitPopupViewFactory playerExitPopupViewFactory, ViewConfigProvider configProvider, ViewManagerContainer viewManagerContainer,
    PlayerExitButtonViewFactory playerExitButtonViewFactory, MetaNavigator metaNavigator, UIStateCleaner uiStateCleaner,
    MatchDataCleaner matchDataCleaner, PlayerKillRequester playerKillRequester, GameModel gameModel, string matchUuid)
    : Presenter<GeneralResponseModel<PlayerDeathResponse>>, Presenter<RejoinResponseModel<PlayerDeathResponse>>
{
    private PlayerExitButtonView? playerExitButtonView;
    // The exit popup of the latest opening, kept with the presenter.
    private PlayerExitPopupView? playerExitPopupView;

    /// <summary>The match this presenter's player leaves.</summary>
    public string MatchUuid => matchUuid;

    public void Present(GeneralResponseModel<PlayerDeathResponse> data) => AnnounceThenShowButton().Observed();

    public void Present(RejoinResponseModel<PlayerDeathResponse> data) => ShowButton();

    private async Task AnnounceThenShowButton()
    {
        await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>()
            .PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.PlayerExit);
        ShowButton();
    }

    private void ShowButton()
    {
        playerExitButtonView = playerExitButtonViewFactory.Create(configProvider.RequireConfig<PlayerExitButtonViewConfig>());
        uiStateCleaner.RegisterViewToGetClean<PlayerExitState>(playerExitButtonView);
        playerExitButtonView.SetOnButtonClickedAction(OpenPopup);
        playerExitButtonView.Show();
    }

    private void OpenPopup()
    {
        var popup = playerExitPopupViewFactory.GetOrCreate(configProvider.RequireConfig<PlayerExitPopupViewConfig>());
        playerExitPopupView = popup;
        uiStateCleaner.RegisterViewToGetClean<PlayerExitState>(popup);
        popup.SetPopupButtonConfirmActions(Leave);
        popup.SetPopupButtonCloseActions(popup.ClosePopup);
        popup.OpenPopup();
    }

    // Whatever the game server does with the request, the player leaves: a failed send is logged and home is shown all the same.
    private void Leave()
    {
        var myId = gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()?.LogicalId ?? -1;
        try
        {
            playerKillRequester.SendRequest(myId);
        }
        catch (Exception error)
        {
            Log.Warning($"[PlayerExitPresenter] could not tell the game server that the player leaves: {error.Message}");
        }
        matchDataCleaner.CleanMatch();
        metaNavigator.NavigateToMeta();
    }
}
