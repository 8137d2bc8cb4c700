/*
 * Names what the presenter may do to the event's main page: open it, then fill in counts,
 * pictures, state and countdown.
 */
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.LiveOps.Events;

public interface LiveOpsMainPageView
{
    void OpenPopup();

    void ClosePopup();

    void SetOnShowTickets(Action? action);

    CarouselView GetCarouselView();

    ViewPlacement GetLeaderBoardViewPlacement();

    void SetMotto(string? motto);

    void SetState(LiveOpsState state);

    /// <summary>
    /// The presenter passes start minus now, which is negative if the clock is already past the
    /// start.
    /// </summary>
    void StartUpcomingTimerCountdown(TimeSpan remainingTime);

    void StartActiveTimerCountdown(TimeSpan remainingTime);

    void SetCurrencyViewAsset(ViewAsset? viewAsset);

    void SetTicketViewAsset(ViewAsset? viewAsset);

    void SetLiveOpsCurrencyCount(int count);

    void SetTicketsCount(int count);
}
