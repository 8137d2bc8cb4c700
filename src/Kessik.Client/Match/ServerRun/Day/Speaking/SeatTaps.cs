using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Seats;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

/// <summary>During a speaking turn a tap on another player's face opens that seat's bubble.</summary>
internal static class SeatTaps
{
    /// <summary>
    /// Gives every other seat's avatar the tap that opens its bubble. The game master's taps choose seats in their own selector,
    /// which these leave in place.
    /// </summary>
    public static void OpenBubblesOnAvatarTaps(GameModel gameModel, PlayerInfoViewFactory seats, PlayerInfoPresenter? seatPresenter)
    {
        if (seatPresenter is null)
            return;
        var me = gameModel.RequireGameStateAttribute<MyLogicalIdAttribute>().LogicalId;
        if (gameModel.GetGameStateAttribute<GameMasterIdAttribute>()?.LogicalId == me)
            return;
        foreach (var id in gameModel.GetGameStateAttribute<PlayerVisualAttributesContainer>()?.PlayersAttributes.Keys ?? Enumerable.Empty<int>())
        {
            if (id != me && seats.TryGetView<AvatarIconView>(id, out var avatar))
                avatar.SetOnClickAction(() => seatPresenter.ShowBubbleOption(id));
        }
    }
}
