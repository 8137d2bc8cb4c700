/*
 * Separates the event's presenter from the concrete screens. The factory hands out the icon, the
 * main page and the standings' rows, and the presenter pushes data into them; taps come back
 * through the actions it sets.
 */
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.LiveOps.Events;

// What the event's presenter sees of its screens.

public interface LiveOpsViewFactory
{
    LiveOpsIconView GetLiveOpsIconView();

    LiveOpsMainPageView CreateLiveOpsMainPageView();

    /// <summary>
    /// Called once per row, with the placement that the main page provides.
    /// </summary>
    LiveOpsLeaderboardStandingView CreateLiveOpsLeaderboardStandingView(ViewPlacement placement);
}

public interface LiveOpsIconView
{
    void SetActivation(bool isActive);

    void SetIcon(ViewAsset? viewAsset);

    void SetTitle(string? title);

    void SetOnClickAction(Action? action);
}

public interface CarouselView
{
    void AddViewAsset(ViewAsset? viewAsset);
}

public interface LiveOpsLeaderboardStandingView
{
    void SetData(PlayerLeaderboardData playerLeaderboardData);

    void SetCurrencyViewAsset(ViewAsset? viewAsset);

    void SetTicketViewAsset(ViewAsset? viewAsset);
}
