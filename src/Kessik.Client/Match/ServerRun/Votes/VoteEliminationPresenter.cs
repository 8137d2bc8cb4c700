using GameRules.Application.Contract.Boundary.Input.Requests.Vote;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>
/// The mid-day elimination vote: a dialog with its countdown over the table, on which the player picks one defendant's seat
/// and confirms. The other seats shrink away while it is open. Players who may not vote get only the header's title.
/// </summary>
public sealed class VoteEliminationPresenter(
    GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider, ViewConfigProvider viewConfigProvider,
    ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, VoiceChat? voiceChat, Utility utility)
    : Presenter<GeneralResponseModel<MidDayEliminationVotingResponse>>, Presenter<RejoinResponseModel<MidDayEliminationVotingResponse>>
{
    // The popup of the latest opening, kept with the presenter.
    private GameplayPopupView? _popupView;

    /// <summary>For the screens and tools: the voice of the match, which the vote leaves as the routing set it.</summary>
    public VoiceChat? VoiceChat => voiceChat;

    public void Present(GeneralResponseModel<MidDayEliminationVotingResponse> data)
    {
        uiStateCleaner.CleanState<PlayerDefendSpeakState>();
        uiStateCleaner.CleanState<InGameReportState>();
        uiStateCleaner.CleanState<DaySpeakingState>();
        OpenVote(data.response);
        viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.DefenseVotePhase).Run(nameof(VoteEliminationPresenter));
    }

    // A rejoining player whose vote was already taken is told so by the server's availability, as a live one is: the window
    // is offered only to a player who may still vote.
    public void Present(RejoinResponseModel<MidDayEliminationVotingResponse> data)
    {
        if (data.response.EndTime < utility.GetDateTimeUtc())
            return;
        uiStateCleaner.CleanState<PlayerDefendSpeakState>();
        uiStateCleaner.CleanState<InGameReportState>();
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<DaySpeakingState>();
        OpenVote(data.response);
    }

    private void OpenVote(MidDayEliminationVotingResponse vote)
    {
        var me = VoteTurnSteps.MyId(gameModel);
        var selector = viewManagerContainer.GetViewManager<PlayerSelectorViewManager>();
        selector.SetSelectorIndicator(PlayerSelectorAssetIdentifier.Default);
        var defendants = vote.Defendants ?? [];
        // Whoever votes and whoever only watches sees the window's time left in the header.
        viewManagerContainer.GetViewManager<HeaderTimerViewManager>().StartTimer(vote.StartTime, vote.EndTime);
        if (!vote.IsVoteAvailable || VoteTurnSteps.IsEliminated(gameModel, me) || defendants.Contains(me))
        {
            viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.GoingToEliminationVote);
            return;
        }
        selector.HighlightPlayersInSelection(defendants, SelectionHighlightMode.HideOthers);
        GameplayPopupView? popup = null;
        var sent = false;
        void CloseAndReset()
        {
            popup?.ClosePopup();
            selector.ResetSelection();
        }
        void Send()
        {
            if (sent || selector.GetSelectedPlayer() is var candidate && candidate == -1)
                return;
            sent = true;
            gameServer?.SendRequest(new MidDayEliminationVoteDemandRequest { requesterId = VoteTurnSteps.MyId(gameModel), Candidate = candidate })
                .Run(nameof(VoteEliminationPresenter));
        }
        popupFactory.SetButtonsActions([() => { Send(); CloseAndReset(); }, CloseAndReset]);
        popupFactory.SetStartTime(vote.StartTime);
        popupFactory.SetEndTime(vote.EndTime);
        popupFactory.SetTimeoutAction(() => { Send(); CloseAndReset(); });
        var asset = assetProvider.RequireAssetContainer<GameplayPopupAssetContainer>().GetAsset(GameplayPopupIdentifier.EliminationVotePopup)
            .RequireAtOnce(GameplayPopupIdentifier.EliminationVotePopup);
        popup = _popupView = popupFactory.Create(viewConfigProvider.RequireConfig<GameplayPopupViewConfig>(), asset);
        if (popup.GetButtons() is [var confirm, ..])
        {
            confirm.SetIntractableState(false);
            selector.OnPlayerSelectionChanged += selected => confirm.SetIntractableState(selected != -1);
        }
        popup.OpenPopup();
    }
}
