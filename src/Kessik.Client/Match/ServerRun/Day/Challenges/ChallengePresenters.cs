using GameRules.Application.Contract.Boundary.Input.Requests.Challenge;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Challenge;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Challenges;

/// <summary>
/// Raises a hand on the seat of each player who asks the speaker for a challenge, on every client; only on the speaker's own
/// device can a hand be tapped, which accepts that player's demand. An acceptance lowers every hand.
/// </summary>
public sealed class PlayerChallengePresenter(
    GameServer? gameServer, ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory, GameModel gameModel,
    UIStateCleaner uiStateCleaner, AssetProvider assetProvider)
    : Presenter<GeneralResponseModel<ChallengeDemandResponse>>, Presenter<RejoinResponseModel<ChallengeDemandResponse>>,
        Presenter<GeneralResponseModel<ChallengeAcceptResponse>>, Presenter<RejoinResponseModel<ChallengeAcceptResponse>>
{
    private readonly List<int> challengeRequestedPlayerIds = [];
    private readonly Dictionary<int, PlayerChallengeView> playerChallengeViews = [];

    /// <remarks>
    /// The game server takes a demand only in a day's speaking turn, so a demand with no turn stored comes to a client that
    /// missed the turn's start, as one whose link came back in the middle of it does before its rejoin has caught it up:
    /// it cannot tell whose device may accept it, and shows nothing.
    /// </remarks>
    public void Present(GeneralResponseModel<ChallengeDemandResponse> data)
    {
        var id = data.response.playerId;
        if (gameModel.GetGameStateAttribute<DaySpeakingAttribute>() is not { } speaker)
        {
            Log.Info($"A challenge was demanded by {id} while no speaking turn is stored; no hand is raised.");
            return;
        }
        var me = gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;
        if (!playerChallengeViews.TryGetValue(id, out var view))
            playerChallengeViews[id] = view = playerInfoViewFactory.CreateView<PlayerChallengeView>(configProvider.RequireConfig<PlayerChallengeViewConfig>(), id);
        HandItemResolver.FillHand(gameModel, assetProvider, id, view.SetHand).Run("PlayerChallenge");
        view.SetIntractableState(speaker.CurrentSpeakerId == me);
        view.ConfigureChallengeBtn(() => gameServer?.SendRequest(new ChallengeAcceptRequest { requesterId = me, challengeDemandant = id }).Run("PlayerChallenge"));
        challengeRequestedPlayerIds.Add(id);
        view.Show();
        uiStateCleaner.RegisterViewToGetClean<DaySpeakingState>(view);
    }

    /// <summary>A demand made in a turn that ended before the rejoin finds no turn stored, and shows nothing.</summary>
    public void Present(RejoinResponseModel<ChallengeDemandResponse> data)
    {
        if (gameModel.GetGameStateAttribute<DaySpeakingAttribute>() is not null)
            Present(new GeneralResponseModel<ChallengeDemandResponse>(data.response));
    }

    public void Present(GeneralResponseModel<ChallengeAcceptResponse> data) => LowerEveryHand();

    public void Present(RejoinResponseModel<ChallengeAcceptResponse> data) => LowerEveryHand();

    private void LowerEveryHand()
    {
        foreach (var id in challengeRequestedPlayerIds)
        {
            if (playerChallengeViews.TryGetValue(id, out var view))
                view.Hide();
        }
        challengeRequestedPlayerIds.Clear();
    }
}

/// <summary>Marks, on every client, the seat of the player whose challenge the speaker accepted.</summary>
public sealed class PlayerChallengeAcceptedPresenter(
    ViewConfigProvider configProvider, PlayerInfoViewFactory playerInfoViewFactory, UIStateCleaner uiStateCleaner)
    : Presenter<GeneralResponseModel<ChallengeAcceptResponse>>, Presenter<RejoinResponseModel<ChallengeAcceptResponse>>
{
    private readonly Dictionary<int, PlayerChallengeAcceptedView> challengeAcceptedViews = [];

    public void Present(GeneralResponseModel<ChallengeAcceptResponse> data)
    {
        var id = data.response.playerId;
        if (!challengeAcceptedViews.TryGetValue(id, out var view))
            challengeAcceptedViews[id] = view = playerInfoViewFactory.CreateView<PlayerChallengeAcceptedView>(configProvider.RequireConfig<PlayerChallengeAcceptedViewConfig>(), id);
        uiStateCleaner.RegisterViewToGetClean<DaySpeakingState>(view);
        view.Show();
    }

    public void Present(RejoinResponseModel<ChallengeAcceptResponse> data) => Present(new GeneralResponseModel<ChallengeAcceptResponse>(data.response));
}

/// <summary>
/// The challenge-request button on its own, for the developer tools: shown to everyone but the speaker, it sends the demand
/// when tapped. In a match the speaking-turn presenter drives the button, honouring the server's availability.
/// </summary>
public sealed class ChallengeRequestPresenter(
    GameServer? gameServer, ViewConfigProvider viewConfigProvider, ChallengeRequestViewFactory challengeRequestViewFactory,
    GameModel gameModel, Utility utility, AssetProvider assetProvider)
    : Presenter<GeneralResponseModel<DayPlayerSpeakingResponse>>, Presenter<RejoinResponseModel<DayPlayerSpeakingResponse>>
{
    private ChallengeRequestView? challengeRequestView;

    public void Present(GeneralResponseModel<DayPlayerSpeakingResponse> data)
    {
        var turn = data.response.PlayerTurnDto;
        var view = challengeRequestView ??= challengeRequestViewFactory.GetOrCreate(viewConfigProvider.RequireConfig<ChallengeRequestViewConfig>());
        var me = gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;
        SetHandItem(me, view);
        var visible = me != turn.CurrentTurn;
        view.SetChallengeButtonVisibility(visible);
        if (!visible)
            return;
        view.SetChallengeClickAction(() =>
        {
            gameServer?.SendRequest(new ChallengeDemandRequest { requesterId = me }).Run("ChallengeRequest");
            view.SetChallengeButtonVisibility(false);
        });
    }

    public void Present(RejoinResponseModel<DayPlayerSpeakingResponse> data)
    {
        if (data.response.PlayerTurnDto.TurnEndTime < utility.GetDateTimeUtc())
            return;
        Present(new GeneralResponseModel<DayPlayerSpeakingResponse>(data.response));
    }

    private void SetHandItem(int playerLogicalId, ChallengeRequestView view) =>
        HandItemResolver.FillHand(gameModel, assetProvider, playerLogicalId, view.SetHand).Run("ChallengeRequest");
}
