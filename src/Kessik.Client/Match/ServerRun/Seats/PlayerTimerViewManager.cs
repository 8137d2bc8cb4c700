using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Seats;

/// <summary>The countdown rings of the seats: one per seat, made on first use and reused by every later turn.</summary>
public sealed class PlayerTimerViewManager(PlayerInfoViewFactory playerInfoViewFactory, ViewConfigProvider viewConfigProvider, Utility utility)
{
    private readonly PlayerInfoViewFactory playerInfoViewFactory = playerInfoViewFactory;
    private readonly ViewConfigProvider viewConfigProvider = viewConfigProvider;
    private readonly Dictionary<int, PlayerTimerView> playerTimerViews = [];
    private readonly Utility _utility = utility;

    /// <summary>Starts, or restarts, the countdown on the seat; the caller registers the ring with the stretch it belongs to.</summary>
    public PlayerTimerView StartPlayerTimer(DateTime startTime, DateTime endTime, int playerId, Action? timerFinishAction)
    {
        if (!playerTimerViews.TryGetValue(playerId, out var timer))
        {
            var config = viewConfigProvider.RequireConfig<PlayerTimerViewConfig>();
            playerTimerViews[playerId] = timer = playerInfoViewFactory.CreateView<PlayerTimerView>(config, playerId);
        }
        timer.SetFinishTimerAction(timerFinishAction);
        timer.SetUtility(_utility);
        timer.StartCountdown(startTime, endTime);
        return timer;
    }

    /// <summary>Hides the seat's ring, if it ever had one.</summary>
    public void HidePlayerTimer(int playerId)
    {
        if (playerTimerViews.TryGetValue(playerId, out var timer))
            timer.HideView();
    }
}
