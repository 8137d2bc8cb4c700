using GameRules.Application.Contract.Boundary.Input.Requests.Vote;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>
/// The local player's vote button in the defence vote: offered at the start of a turn to whoever may vote against that
/// defendant, and withdrawn once the server has announced the local player's vote.
/// </summary>
public sealed class MyVoteOptionPresenter(
    GameServer? gameServer, ViewConfigProvider viewConfigProvider, GameModel gameModel, MyVoteOptionViewFactory myVoteOptionViewFactory,
    UIStateCleaner uiStateCleaner, Utility utility)
    : Presenter<GeneralResponseModel<DefenseVotePlayerTurnResponse>>, Presenter<RejoinResponseModel<DefenseVotePlayerTurnResponse>>,
        Presenter<GeneralResponseModel<VoteDemandResponse>>, Presenter<RejoinResponseModel<VoteDemandResponse>>
{
    public void Present(GeneralResponseModel<DefenseVotePlayerTurnResponse> data)
    {
        var button = Button();
        var me = VoteTurnSteps.MyId(gameModel);
        var defendant = data.response.TurnDto.CurrentTurn;
        // A turn that came after its end offers nothing: its seat's countdown has already taken the button away.
        if (!data.response.IsVoteAvailable || me == defendant || VoteTurnSteps.IsOver(data.response.TurnDto, utility))
        {
            button.Hide();
            return;
        }
        button.SetVoteClickAction(() => gameServer?.SendRequest(new DefenseVoteDemandRequest { requesterId = me, Candidate = defendant }).Run(nameof(MyVoteOptionPresenter)));
        if (VoteTurnSteps.IsEliminated(gameModel, me) || VoteTurnSteps.AmIGameMaster(gameModel))
            button.Hide();
        else
            button.Show();
    }

    /// <summary>A replayed turn is offered by the turn's own presenter, which checks the turn's end against the clock.</summary>
    public void Present(RejoinResponseModel<DefenseVotePlayerTurnResponse> data)
    {
    }

    public void Present(GeneralResponseModel<VoteDemandResponse> data) => Withdraw(data.response);

    public void Present(RejoinResponseModel<VoteDemandResponse> data) => Withdraw(data.response);

    private void Withdraw(VoteDemandResponse vote)
    {
        var me = VoteTurnSteps.MyId(gameModel);
        var button = Button();
        if (me == vote.LastVoterId || vote.PreviousVoters.Contains(me) || VoteTurnSteps.IsEliminated(gameModel, me) || VoteTurnSteps.AmIGameMaster(gameModel))
            button.Hide();
    }

    private MyVoteOptionView Button()
    {
        var button = myVoteOptionViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<MyVoteOptionViewConfig>());
        uiStateCleaner.RegisterViewToGetClean<MyVoteOptionState>(button);
        return button;
    }
}
