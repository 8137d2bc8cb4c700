using GameRules.Application.Contract.Boundary.Input.Requests.Vote;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>
/// The elimination vote, one candidate's turn at a time: the header names the candidate, their seat counts down in yellow, and
/// every other living player may raise a hand to vote them out. A press counts only for the candidate it was offered for.
/// </summary>
public sealed class NormalEliminationVotePresenter(
    GameServer? gameServer, GameModel gameModel, ViewConfigProvider viewConfigProvider, ViewManagerContainer viewManagerContainer,
    MyVoteOptionViewFactory myVoteOptionViewFactory, PlayerInfoViewFactory playerInfoViewFactory, AssetProvider assetProvider,
    UIStateCleaner uiStateCleaner, VoiceChat? voiceChat, Utility utility)
    : Presenter<GeneralResponseModel<NormalEliminationVotePlayerTurnResponse>>, Presenter<RejoinResponseModel<NormalEliminationVotePlayerTurnResponse>>
{
    private int myLogicId = -1;
    private int voteeId = -1;
    private MyVoteOptionView? myVoteOptionView;

    /// <summary>For the screens and tools: the voice of the match, which the vote leaves as the routing set it.</summary>
    public VoiceChat? VoiceChat => voiceChat;

    public void Present(GeneralResponseModel<NormalEliminationVotePlayerTurnResponse> data)
    {
        StartTurn(data.response);
        VoteTurnSteps.SoundTheCandidate(viewManagerContainer);
    }

    public void Present(RejoinResponseModel<NormalEliminationVotePlayerTurnResponse> data)
    {
        if (data.response.TurnDto.TurnEndTime < utility.GetDateTimeUtc())
            return;
        StartTurn(data.response);
    }

    private void StartTurn(NormalEliminationVotePlayerTurnResponse turn)
    {
        uiStateCleaner.CleanState<VotingTurnState>();
        uiStateCleaner.CleanState<GameMasterModeMessagesState>();
        uiStateCleaner.CleanState<PlayerDefendSpeakState>();
        uiStateCleaner.CleanState<DaySpeakingState>();
        // The vote after the defence is the day's second vote, and has its music, as the mid-day sleep's vote has; asked for
        // again at each candidate's turn, it goes on where it is.
        viewManagerContainer.GetViewManager<SFXViewManager>().PlayBackGroundSound(SoundTypeAssetUniqueIdentifier.MiddaySleepBGM);
        myLogicId = VoteTurnSteps.MyId(gameModel);
        voteeId = turn.TurnDto.CurrentTurn;
        VoteTurnSteps.ShowTurnInHeader(turn.TurnDto, viewManagerContainer);
        var running = VoteTurnSteps.ShowTurnOnSeat(
            turn.TurnDto, viewManagerContainer.GetViewManager<PlayerTimerViewManager>(), playerInfoViewFactory, assetProvider, uiStateCleaner,
            () => myVoteOptionView);
        if (!turn.IsVoteAvailable)
            return;
        var button = myVoteOptionView = myVoteOptionViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<MyVoteOptionViewConfig>());
        VoteTurnSteps.FillHand(gameModel, assetProvider, myLogicId, button.SetHand);
        uiStateCleaner.RegisterViewToGetClean<VotingTurnState>(button);
        if (VoteTurnSteps.IsEliminated(gameModel, myLogicId) || VoteTurnSteps.AmIGameMaster(gameModel) || myLogicId == voteeId || !running)
        {
            button.Hide();
            return;
        }
        var shown = voteeId;
        button.SetVoteClickAction(() => Vote(shown));
        button.Show();
    }

    // The button outlives its turn by a moment (its hide is a frame away from the next turn's message): a press made for a
    // candidate who is no longer the one up is dropped, and the request names the candidate so that the server can tell too.
    private void Vote(int shownCandidate)
    {
        if (myLogicId == -1 || shownCandidate != voteeId)
            return;
        gameServer?.SendRequest(new NormalEliminationVoteDemandRequest { requesterId = myLogicId, Candidate = shownCandidate })
            .Run(nameof(NormalEliminationVotePresenter));
    }
}
