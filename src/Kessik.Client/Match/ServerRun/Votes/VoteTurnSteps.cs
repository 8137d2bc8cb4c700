using GameRules.Application.Contract.Boundary.Output.Responses.General;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Screen.Sound;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Ui.ViewPorts;
using Kessik.HostRun.Content;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>What the vote turns share: who may vote, the turn's seat timer and glow, and a voter's hand on a view.</summary>
internal static class VoteTurnSteps
{
    /// <summary>The fade of a seat's vote bubble.</summary>
    public const float OtherVoteFadeDuration = 0.5f;

    public static int MyId(GameModel gameModel) => gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;

    /// <summary>Each candidate's window is told by ear as well as on the seat, as the turns of the talk are.</summary>
    public static void SoundTheCandidate(ViewManagerContainer viewManagerContainer) =>
        viewManagerContainer.GetViewManager<SFXViewManager>().PlaySFXSound(SoundTypeAssetUniqueIdentifier.InterVotePhase).Observed();

    public static bool IsEliminated(GameModel gameModel, int playerId) =>
        gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(playerId) == true;

    /// <summary>An absent game master counts as -1, so only a match with one has a local game master.</summary>
    public static bool AmIGameMaster(GameModel gameModel) =>
        (gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1) == MyId(gameModel);

    /// <summary>
    /// The candidate's countdown and yellow glow, both filed under the turn's state. When the countdown ends the timer, the glow
    /// and the vote button go at once, before the server's next message. A turn that is already over when it arrives ends as
    /// its countdown starts: its glow is not lit, and the answer is false, so that no vote button is offered for it.
    /// </summary>
    public static bool ShowTurnOnSeat(
        PlayerTurnDto turn, PlayerTimerViewManager timers, PlayerInfoViewFactory seats, AssetProvider assetProvider,
        UIStateCleaner uiStateCleaner, Func<MyVoteOptionView?> voteButton)
    {
        var candidate = turn.CurrentTurn;
        PlayerHighlightView? highlight = null;
        var ended = false;
        var timer = timers.StartPlayerTimer(turn.TurnStartTime, turn.TurnEndTime, candidate, () =>
        {
            ended = true;
            timers.HidePlayerTimer(candidate);
            highlight?.HideHightlight();
            voteButton()?.Hide();
        });
        uiStateCleaner.RegisterViewToGetClean<VotingTurnState>(timer);
        var yellow = assetProvider.GetAssetContainer<PlayerHighlightAssetContainer>()?.GetAsset(PlayerHighLightAssetIdentifier.Yellow).AtOnce();
        highlight = seats.GetView<PlayerHighlightView>(candidate);
        if (yellow is not null)
            highlight.SetPlayerHighlightAsset(yellow);
        if (!ended)
            highlight.ShowHightlight();
        uiStateCleaner.RegisterViewToGetClean<VotingTurnState>(highlight);
        return !ended;
    }

    /// <summary>
    /// Names the candidate in the header at once, for the whole of a window of a few seconds, and counts down what is left of
    /// their turn, which the message's times give.
    /// </summary>
    public static void ShowTurnInHeader(PlayerTurnDto turn, ViewManagerContainer managers)
    {
        managers.GetViewManager<HeaderTitleViewManager>().SetTitleAtOnce(HeaderTitleTextKey.VotingForPlayer, SeatNumber.Shown(turn.CurrentTurn));
        managers.GetViewManager<HeaderTimerViewManager>().StartTimer(turn.TurnStartTime, turn.TurnEndTime);
    }

    /// <summary>Whether the turn's time has run out by the synchronized clock.</summary>
    public static bool IsOver(PlayerTurnDto turn, Utility utility) => turn.TurnEndTime <= utility.GetDateTimeUtc();

    /// <summary>Gives the player's hand cosmetic to the view when it arrives, without holding up the message.</summary>
    public static void FillHand(GameModel gameModel, AssetProvider assetProvider, int playerId, Action<HandItemAsset> setHand) =>
        HandItemResolver.FillHand(gameModel, assetProvider, playerId, setHand).Run("VoteHand");
}
