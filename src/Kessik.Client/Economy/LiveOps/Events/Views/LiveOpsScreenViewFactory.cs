/*
 * Each method instantiates one template under its own parent. The icon's parent is fixed when the
 * factory is made, the page's is asked for anew at each call, and a row's comes with the
 * placement.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>Makes the event's views from their templates: the icon among home's left-side icons, each page, each row.</summary>
public sealed class LiveOpsScreenViewFactory(Node metaLeftSideIcons, Func<Node> liveOpsMainPageViewParent) : LiveOpsViewFactory
{
    public Template<LiveOpsIconScreenView> liveOpsIconScreenView { get; init; } = new(() => new());

    public Template<LiveOpsMainPageScreenView> liveOpsMainPageScreenView { get; init; } = new(() => new());

    public Template<LiveOpsLeaderboardStandingScreenView> liveOpsLeaderboardStandingScreenView { get; init; } = new(() => new());

    public LiveOpsIconView GetLiveOpsIconView() => liveOpsIconScreenView.Instantiate(metaLeftSideIcons);

    public LiveOpsMainPageView CreateLiveOpsMainPageView() => liveOpsMainPageScreenView.Instantiate(liveOpsMainPageViewParent());

    /// <summary>
    /// The placement must be a ViewTransformPlacement, as
    /// LiveOpsMainPageScreenView.GetLeaderBoardViewPlacement returns; the cast throws on another
    /// kind.
    /// </summary>
    public LiveOpsLeaderboardStandingView CreateLiveOpsLeaderboardStandingView(ViewPlacement placement) =>
        liveOpsLeaderboardStandingScreenView.Instantiate(((ViewTransformPlacement)placement).container);
}
