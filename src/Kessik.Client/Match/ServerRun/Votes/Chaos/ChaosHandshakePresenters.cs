/*
 * Runs the chaos handshake on the table in three stages, one presenter for each kind of server
 * response. The first opens a timed dialog over the seat selector and sends the picked seat to the
 * game server; the second writes each announced choice on the header and on the voter's seat; the
 * third clears those seat numbers and shows the outcome. The presenters never call one another:
 * they meet through the states of the shared UIStateCleaner, where the second registers its views
 * under ChaosHandshakingResultState and the third cleans that state.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Chaos;
using GameRules.Application.Contract.Boundary.Output.Responses.Chaos;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Announcer;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Selector;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Votes.Chaos;

/// <summary>
/// The handshake: a dialog with its countdown, in which the player taps one of the other chaos players' seats and confirms.
/// Confirm waits for a pick; the time-out sends the pick if there is one. One choice is sent per dialog.
/// </summary>
public sealed class ChaosTargetSelectionPresenter(
    GameServer? gameServer, GameModel gameModel, GameplayPopupViewFactory popupFactory, AssetProvider assetProvider, ViewConfigProvider viewConfigProvider,
    ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, VoiceChat? voiceChat, Utility utility)
    : Presenter<GeneralResponseModel<ChaosHandshakingResponse>>, Presenter<RejoinResponseModel<ChaosHandshakingResponse>>
{
    /// <summary>
    /// Replaced by each handshake but not cleared when its dialog closes, so it can hold a closed
    /// dialog, and the next Open calls ClosePopup on that one again. It is null only before the
    /// first dialog is made.
    /// </summary>
    private GameplayPopupView? _popupView;

    /// <summary>For the tools: the voice of the match, which the handshake leaves as the routing set it.</summary>
    public VoiceChat? VoiceChat => voiceChat;

    public GameplayPopupView? OpenDialog => _popupView;

    public void Present(GeneralResponseModel<ChaosHandshakingResponse> data) => Open(data.response);

    public void Present(RejoinResponseModel<ChaosHandshakingResponse> data)
    {
        // A replayed handshake that has ended leaves the table untouched. The comparison is
        // strict: with an end at 12:00:30, a rejoin at 12:00:31 is dropped, while one at exactly
        // 12:00:30 still opens the dialog.
        if (data.response.EndTime < utility.GetDateTimeUtc())
            return;
        Open(data.response);
    }

    private void Open(ChaosHandshakingResponse handshake)
    {
        viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.HandshakePhase).Run(nameof(ChaosTargetSelectionPresenter));
        // Takes away the speech's rings and microphone button, which ChaosSpeakingPresenter
        // registered under this state, without waiting for that presenter's own cleaning at the
        // speech's end.
        uiStateCleaner.CleanState<ChaosSpeakingState>();
        uiStateCleaner.CleanState<InGameReportState>();
        // A missing list counts as empty: no seat is highlighted, and the header says that a
        // handshake is in progress, as it does for a player who is not among the candidates.
        var candidates = handshake.CandidatePlayers ?? [];
        var me = VoteTurnSteps.MyId(gameModel);
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>()
            .SetTitle(candidates.Contains(me) ? HeaderTitleTextKey.ChaosSelectCitizen : HeaderTitleTextKey.ChaosHandshakeInProgress);
        // The header counts the handshake down with its dialog, as it does every timed step.
        viewManagerContainer.GetViewManager<HeaderTimerViewManager>().StartTimer(handshake.StartTime, handshake.EndTime);
        popupFactory.SetStartTime(handshake.StartTime);
        popupFactory.SetEndTime(handshake.EndTime);

        // An older dialog still open is closed with its selection, so that its buttons can never act on this one's seats.
        _popupView?.ClosePopup();
        var selector = viewManagerContainer.GetViewManager<PlayerSelectorViewManager>();
        selector.ResetSelection();
        selector.SetSelectorIndicator(PlayerSelectorAssetIdentifier.Default);
        selector.HighlightPlayersInSelection(candidates, SelectionHighlightMode.DontHideOthers);

        // Declared before the local function that captures it, because the factory is given the
        // button and time-out actions before Create returns the dialog; until then it is null.
        GameplayPopupView? popup = null;
        var done = false;
        // The single way out for both the confirm button and the time-out. The flag is set before
        // anything else, so whichever comes second does nothing. With seat 4 picked, confirm sends
        // selectedPlayer 4 and a later time-out returns at once; with no pick the selector gives
        // -1, so the time-out closes the dialog without sending a request.
        void SendAndClose(bool send)
        {
            if (done)
                return;
            done = true;
            if (send && selector.GetSelectedPlayer() is var chosen && chosen != -1)
                gameServer?.SendRequest(new ChaosHandshakingSelectionRequest { requesterId = VoteTurnSteps.MyId(gameModel), selectedPlayer = chosen })
                    .Run(nameof(ChaosTargetSelectionPresenter));
            popup?.ClosePopup();
            // Comes after the pick has been read and sent, since it wipes the selection; the flag
            // is already set, so a selection change raised here leaves the confirm button alone.
            selector.ResetSelection();
        }
        popupFactory.SetButtonsActions([() => SendAndClose(send: true)]);
        popupFactory.SetTimeoutAction(() => SendAndClose(send: true));
        var asset = assetProvider.RequireAssetContainer<GameplayPopupAssetContainer>().GetAsset(GameplayPopupIdentifier.ChaosHandshakePopup)
            .RequireAtOnce(GameplayPopupIdentifier.ChaosHandshakePopup);
        popup = _popupView = popupFactory.Create(viewConfigProvider.RequireConfig<GameplayPopupViewConfig>(), asset);
        // The first button is taken as confirm, matching the one action given to the factory. It
        // starts disabled because the selection was reset above, and follows the selection from
        // then on: a seat enables it, -1 disables it again. A dialog without buttons skips this
        // and can send only through its time-out.
        if (popup.GetButtons() is [var confirm, ..])
        {
            confirm.SetIntractableState(false);
            selector.OnPlayerSelectionChanged += selected =>
            {
                if (!done)
                    confirm.SetIntractableState(selected != -1);
            };
        }
        popup.OpenPopup();
    }
}

/// <summary>Each announced handshake: the header names who chose whom, and the chooser's seat shows the chosen seat's number.</summary>
public sealed class ChaosHandshakingResultPresenter(
    ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory, ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner,
    VoiceChat? voiceChat, GameModel gameModel)
    : Presenter<GeneralResponseModel<ChaosHandshakeSelectResponse>>, Presenter<RejoinResponseModel<ChaosHandshakeSelectResponse>>
{
    /// <summary>
    /// Keyed by the voter's id, not the chosen one's, so each voter has one number view on their
    /// own seat.
    /// </summary>
    private readonly Dictionary<int, ChaosHandshakingResultView> resultViews = [];

    /// <summary>For the tools: what the presenter leaves alone.</summary>
    public (VoiceChat? Voice, GameModel Model) Collaborators => (voiceChat, gameModel);

    public void Present(GeneralResponseModel<ChaosHandshakeSelectResponse> data) => Show(data.response);

    public void Present(RejoinResponseModel<ChaosHandshakeSelectResponse> data)
    {
        uiStateCleaner.CleanState<ChaosSpeakingState>();
        Show(data.response);
    }

    private void Show(ChaosHandshakeSelectResponse choice)
    {
        uiStateCleaner.CleanState<ChaosSpeakingState>();
        viewManagerContainer.GetViewManager<HeaderTitleViewManager>().SetTitle(HeaderTitleTextKey.ChaosPlayerChose, SeatNumber.Shown(choice.VoterId), SeatNumber.Shown(choice.CandidateId));
        // A voter's first choice creates the view and registers it for cleaning; a later choice by
        // the same voter finds it here, shows it again and overwrites its number.
        if (!resultViews.TryGetValue(choice.VoterId, out var view))
        {
            view = resultViews[choice.VoterId] = playerInfoViewFactory.CreateView<ChaosHandshakingResultView>(
                configProvider.RequireConfig<ChaosHandshakingResultViewConfig>(), choice.VoterId);
            uiStateCleaner.RegisterViewToGetClean<ChaosHandshakingResultState>(view);
        }
        view.Show();
        view.SetNumber(SeatNumber.Shown(choice.CandidateId));
    }
}

/// <summary>The handshake's outcome: the chaos players agreed, or nobody was left out and the chaos is repeated.</summary>
public sealed class ChaosResultPresenter(ViewManagerContainer viewManagerContainer, UIStateCleaner uiStateCleaner, VoiceChat? voiceChat, GameModel gameModel)
    : Presenter<GeneralResponseModel<ChaosHandshakingResultResponse>>, Presenter<RejoinResponseModel<ChaosHandshakingResultResponse>>
{
    /// <summary>For the tools: what the presenter leaves alone.</summary>
    public (VoiceChat? Voice, GameModel Model) Collaborators => (voiceChat, gameModel);

    public void Present(GeneralResponseModel<ChaosHandshakingResultResponse> data) => Show(data.response).Run(nameof(ChaosResultPresenter));

    public void Present(RejoinResponseModel<ChaosHandshakingResultResponse> data) => Show(data.response).Run(nameof(ChaosResultPresenter));

    /// <summary>
    /// Live and replayed outcomes take the same path. The chosen numbers go first, whatever the
    /// outcome. An agreement only changes the title; without one the title is set before the banner
    /// is awaited, so the header already tells of the retry while the banner plays.
    /// </summary>
    private async Task Show(ChaosHandshakingResultResponse outcome)
    {
        uiStateCleaner.CleanState<ChaosHandshakingResultState>();
        var title = viewManagerContainer.GetViewManager<HeaderTitleViewManager>();
        if (outcome.IsOver)
        {
            title.SetTitle(HeaderTitleTextKey.ChaosAgreementReached);
            return;
        }
        title.SetTitle(HeaderTitleTextKey.ChaosNoAgreementRetry);
        await viewManagerContainer.GetViewManager<PhaseAnnouncerViewManager>().PresentPhaseAnnouncerAsync(PhaseAnnouncerAssetUniqueIdentifiers.ChaosShouldBeRepeated);
    }
}
