/*
 * Connects the leaderboard's two placement nodes to the presenter that fills them with the
 * supporters' tab and page. Initialize wraps whatever nodes are set at that moment and passes them
 * on. While the presentation service is not registered, Initialize does nothing and both getters
 * return null.
 */
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>The leaderboard's hold on the supporters' tab and page: where they go, and which presenter fills them.</summary>
public sealed class SupportersPageController : Component
{
    public Node supporterTabViewPlacementNode { get; set; } = new Row();

    public Node supportersPageViewPlacementNode { get; set; } = new Stack();

    public ViewPlacement supporterTabViewPlacement => new ViewTransformPlacement(supporterTabViewPlacementNode);

    public ViewPlacement supportersPageViewPlacement => new ViewTransformPlacement(supportersPageViewPlacementNode);

    public void Initialize(Action? action) =>
        Presenter?.Present(supporterTabViewPlacement, supportersPageViewPlacement, action);

    public SupporterTabView? GetSupporterTab() => Presenter?.GetSupporterTab();

    public SupportersPageView? GetSupportersPageView() => Presenter?.GetSupportersPageView();

    protected override Node Layout() => new Node().Named("SupportersPageController");

    /// <summary>
    /// Looked up on every access and not kept, so a service registered after this component was
    /// built is still found.
    /// </summary>
    private static SupportersPagePresenter? Presenter =>
        ServiceLocator.FindOrNull<AdvanceSupporterBannerPresentationService>()?.RetrievePresenter<SupportersPagePresenter>();
}
