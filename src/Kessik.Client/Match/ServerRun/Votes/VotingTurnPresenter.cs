/*
 * Runs the defence vote from two kinds of message: a turn message opens one defendant's window,
 * and a vote message raises a voter's hand. StartTurn first cleans VotingTurnState, then files the
 * new turn's timer, glow and button under it; RaiseHand files the hands there too, so the next
 * turn clears them all together. The local id and the vote button are refreshed at each turn.
 * Rejoin messages take the same paths, but skip an expired turn and first raise the hands of
 * earlier voters.
 */
using GameRules.Application.Contract.Boundary.Input.Requests.Vote;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>
/// The defence vote, one defendant's turn at a time: the header names the defendant, their seat counts down in yellow, the
/// others may raise a hand once, and every raised hand shows on the voter's own seat, the local player's too: a hand on the
/// candidate's seat would read as if the candidate had voted.
/// </summary>
public sealed class VotingTurnPresenter(
    GameModel gameModel, ViewManagerContainer viewManagerContainer, ViewConfigProvider viewConfigProvider, PlayerInfoViewFactory playerInfoViewFactory,
    MyVoteOptionViewFactory myVoteOptionViewFactory, AssetProvider assetProvider, GameServer? gameServer, UIStateCleaner uiStateCleaner, Utility utility)
    : Presenter<GeneralResponseModel<DefenseVotePlayerTurnResponse>>, Presenter<RejoinResponseModel<DefenseVotePlayerTurnResponse>>,
        Presenter<GeneralResponseModel<VoteDemandResponse>>, Presenter<RejoinResponseModel<VoteDemandResponse>>
{
    public const float OTHER_VOTE_FADE_DURATION = VoteTurnSteps.OtherVoteFadeDuration;

    /// <summary>
    /// Keyed by the voter's seat and kept across turns, so a player who votes again in a later turn
    /// gets the same bubble back.
    /// </summary>
    private readonly Dictionary<int, OtherVoteView> _otherVoteViews = [];
    private int _myLogicId = -1;
    private MyVoteOptionView? _myVoteOptionView;

    public void Present(GeneralResponseModel<DefenseVotePlayerTurnResponse> data)
    {
        StartTurn(data.response);
        VoteTurnSteps.SoundTheCandidate(viewManagerContainer);
    }

    public void Present(RejoinResponseModel<DefenseVotePlayerTurnResponse> data)
    {
        // An expired turn is dropped before StartTurn, so it cleans no state and leaves the header
        // alone.
        if (data.response.TurnDto.TurnEndTime < utility.GetDateTimeUtc())
            return;
        StartTurn(data.response);
    }

    public void Present(GeneralResponseModel<VoteDemandResponse> data) => ShowVoter(data.response);

    public void Present(RejoinResponseModel<VoteDemandResponse> data)
    {
        foreach (var voter in data.response.PreviousVoters)
        {
            var seat = voter;
            OtherVoteView view;
            try
            {
                view = playerInfoViewFactory.GetView<OtherVoteView>(seat);
            }
            catch (KeyNotFoundException)
            {
                view = playerInfoViewFactory.CreateView<OtherVoteView>(viewConfigProvider.RequireConfig<OtherVoteViewConfig>(), seat);
            }
            RaiseHand(view, voter);
        }
        ShowVoter(data.response);
    }

    private void StartTurn(DefenseVotePlayerTurnResponse turn)
    {
        // This has to precede the registrations below, or it would clear the views of the turn
        // being opened.
        uiStateCleaner.CleanState<VotingTurnState>();
        uiStateCleaner.CleanState<PlayerDefendSpeakState>();
        _myLogicId = VoteTurnSteps.MyId(gameModel);
        var defendant = turn.TurnDto.CurrentTurn;
        VoteTurnSteps.ShowTurnInHeader(turn.TurnDto, viewManagerContainer);
        // The callback reads the field when the countdown ends, not now, because the button is
        // only fetched on the next step. If the turn is already over, the callback runs before
        // that, so the result is checked again below to hide the button.
        var running = VoteTurnSteps.ShowTurnOnSeat(
            turn.TurnDto, viewManagerContainer.GetViewManager<PlayerTimerViewManager>(), playerInfoViewFactory, assetProvider, uiStateCleaner,
            () => _myVoteOptionView);
        var button = _myVoteOptionView = myVoteOptionViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<MyVoteOptionViewConfig>());
        VoteTurnSteps.FillHand(gameModel, assetProvider, _myLogicId, button.SetHand);
        uiStateCleaner.RegisterViewToGetClean<VotingTurnState>(button);
        if (!turn.IsVoteAvailable || VoteTurnSteps.IsEliminated(gameModel, _myLogicId) || VoteTurnSteps.AmIGameMaster(gameModel))
            return;
        // Defendants cannot vote on themselves, and a finished turn offers no vote.
        if (defendant == _myLogicId || !running)
        {
            button.Hide();
            return;
        }
        var me = _myLogicId;
        // The action holds this turn's defendant and replaces the previous one: once seat 3's turn
        // gives way to seat 5's, a tap sends candidate 5. Without a game server a tap sends
        // nothing.
        button.SetVoteClickAction(() => gameServer?.SendRequest(new DefenseVoteDemandRequest { requesterId = me, Candidate = defendant }).Run(nameof(VotingTurnPresenter)));
        button.Show();
    }

    private void ShowVoter(VoteDemandResponse vote)
    {
        uiStateCleaner.CleanState<PlayerDefendSpeakState>();
        // An id of -1 means there is no voter to show, so no bubble is made; the defence speech is
        // cleaned up even then.
        if (vote.LastVoterId == -1)
            return;
        var seat = vote.LastVoterId;
        if (!_otherVoteViews.TryGetValue(seat, out var view))
            _otherVoteViews[seat] = view = playerInfoViewFactory.CreateView<OtherVoteView>(viewConfigProvider.RequireConfig<OtherVoteViewConfig>(), seat);
        RaiseHand(view, vote.LastVoterId);
    }

    private void RaiseHand(OtherVoteView view, int voter)
    {
        VoteTurnSteps.FillHand(gameModel, assetProvider, voter, view.SetHand);
        // The bubble rises without waiting for the hand cosmetic, which may arrive later.
        view.ShowVote(OTHER_VOTE_FADE_DURATION);
        uiStateCleaner.RegisterViewToGetClean<VotingTurnState>(view);
    }
}
