using GameRules.Application.Contract.Boundary.Output.Responses.General;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Reactions;
using Kessik.Client.Match.ServerRun.Day.Speaking;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Views;

namespace Kessik.Client.Match.ServerRun.Votes;

/// <summary>What the vote turns share: who may vote, the turn's seat timer and glow, and a voter's hand on a view.</summary>
internal static class VoteTurnSteps
{
    /// <summary>The fade of a seat's vote bubble.</summary>
    public const float OtherVoteFadeDuration = 0.5f;

    public static int MyId(GameModel gameModel) => gameModel.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId;

    public static bool IsEliminated(GameModel gameModel, int playerId) =>
        gameModel.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(playerId) == true;

    /// <summary>An absent game master counts as -1, so only a match with one has a local game master.</summary>
    public static bool AmIGameMaster(GameModel gameModel) =>
        (gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId ?? -1) == MyId(gameModel);

    /// <summary>
    /// The candidate's countdown and yellow glow, both filed under the turn's state. When the countdown ends the timer, the glow
    /// and the vote button go at once, before the server's next message.
    /// </summary>
    public static void ShowTurnOnSeat(
        PlayerTurnDto turn, PlayerTimerViewManager timers, PlayerInfoViewFactory seats, AssetProvider assetProvider,
        UIStateCleaner uiStateCleaner, Func<MyVoteOptionView?> voteButton)
    {
        var candidate = turn.CurrentTurn;
        PlayerHighlightView? highlight = null;
        var timer = timers.StartPlayerTimer(turn.TurnStartTime, turn.TurnEndTime, candidate, () =>
        {
            timers.HidePlayerTimer(candidate);
            highlight?.HideHightlight();
            voteButton()?.Hide();
        });
        uiStateCleaner.RegisterViewToGetClean<VotingTurnState>(timer);
        var yellow = assetProvider.GetAssetContainer<PlayerHighlightAssetContainer>()?.GetAsset(PlayerHighLightAssetIdentifier.Yellow).AtOnce();
        highlight = seats.GetView<PlayerHighlightView>(candidate);
        if (yellow is not null)
            highlight.SetPlayerHighlightAsset(yellow);
        highlight.ShowHightlight();
        uiStateCleaner.RegisterViewToGetClean<VotingTurnState>(highlight);
    }

    /// <summary>Gives the player's hand cosmetic to the view when it arrives, without holding up the message.</summary>
    public static void FillHand(GameModel gameModel, AssetProvider assetProvider, int playerId, Action<HandItemAsset> setHand) =>
        HandItemResolver.FillHand(gameModel, assetProvider, playerId, setHand).Run("VoteHand");
}
