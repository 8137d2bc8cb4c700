/*
 * Declares the factories through which the supporters' screens obtain their views, with
 * implementations for several of them. The view-building ones hand a configuration and a placement
 * to TemplateViews.Build, which instantiates the template under the placement's node and finds the
 * wanted view on it. The loading factory builds nothing and forwards to the LoadingOverlay
 * registered in the ServiceLocator.
 */
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Views;

public interface SupportBannerViewFactory
{
    SupportBannerView Create(SupportBannerViewConfig config, ViewPlacement viewPlacement);

    /// <summary>Whether the card is still there, not destroyed; never fails.</summary>
    bool CheckIsViewActive(SupportBannerView? currentBannerView);
}

public interface SupportInfoBannerViewFactory
{
    SupportInfoBannerView CreateSupportInfoPopupView(SupportInfoBannerViewConfig config, ViewPlacement viewPlacement);
}

public interface SupporterTabViewFactory
{
    SupporterTabView GetOrCreateView(SupporterTabViewConfig config, ViewPlacement viewPlacement);
}

public interface SupportersPageViewFactory
{
    SupportersPageView GetOrCreateView(SupportersPageViewConfig config, ViewPlacement viewPlacement);
}

public interface NavigationOptionsViewFactory
{
    NavigationOptionsView GetOrCreateView(ViewConfig config, ViewPlacement viewPlacement);
}

/// <summary>Opens and closes popups by the view interface they implement.</summary>
public interface PopupViewFactory
{
    TPopup OpenPopup<TPopup>() where TPopup : class;

    /// <summary>
    /// The result may be null, so callers must check it before using the closed popup.
    /// </summary>
    TPopup? ClosePopup<TPopup>() where TPopup : class;
}

public interface LoadingViewFactory
{
    void OpenLoading(string message, int targetDurationTimespan, Action? targetActionAfterTimerFinish);

    void CloseLoading();
}

public sealed class SupportInfoBannerViewFactoryImplementation : SupportInfoBannerViewFactory
{
    /// <summary>
    /// Build casts both arguments to the engine's kinds, so another implementation of either
    /// interface throws InvalidCastException, and a template without this view throws
    /// MissingLookupException.
    /// </summary>
    public SupportInfoBannerView CreateSupportInfoPopupView(SupportInfoBannerViewConfig config, ViewPlacement viewPlacement) =>
        TemplateViews.Build<SupportInfoBannerView>(config, viewPlacement);
}

/// <summary>Makes a new tab each time, one place before the last, and remembers the latest.</summary>
public sealed class SupporterTabViewFactoryImplementation : SupporterTabViewFactory
{
    private SupporterTabView? _supporterTabView;

    public SupporterTabView GetOrCreateView(SupporterTabViewConfig config, ViewPlacement viewPlacement)
    {
        _supporterTabView = TemplateViews.Build<SupporterTabView>(config, viewPlacement);
        // Has to follow Build, which appends the tab as the last child of the container; only then
        // does the tab have siblings to be ordered among.
        _supporterTabView.SetAsLastSibling();
        return _supporterTabView;
    }
}

public sealed class SupportersPageViewFactoryImplementation : SupportersPageViewFactory
{
    // The page of the latest call, kept with the factory.
    private SupportersPageView? _supportersPageView;

    /// <summary>
    /// The assignment is also the returned value. Each call instantiates another page, and a page
    /// from an earlier call is not removed here.
    /// </summary>
    public SupportersPageView GetOrCreateView(SupportersPageViewConfig config, ViewPlacement viewPlacement) =>
        _supportersPageView = TemplateViews.Build<SupportersPageView>(config, viewPlacement);
}

public sealed class LoadingUnityViewFactory : LoadingViewFactory
{
    /// <summary>
    /// The overlay is looked up on each call rather than kept, so the one registered at that moment
    /// is used. Message, duration and callback pass through unchanged.
    /// </summary>
    public void OpenLoading(string message, int targetDurationTimespan, Action? targetActionAfterTimerFinish) =>
        ServiceLocator.Find<LoadingOverlay>().StartShowingLoadingOverlay(message, targetDurationTimespan, targetActionAfterTimerFinish);

    public void CloseLoading() => ServiceLocator.Find<LoadingOverlay>().StopShowingLoadingOverlay();
}

public interface RelationIconToggleViewFactory
{
    Submit.RelationIconToggleView Create(RelationIconToggleContainerViewConfig config, ViewPlacement viewPlacement);
}

/// <summary>A new relation icon of the submit panel for each call.</summary>
public sealed class RelationIconToggleViewFactoryImplementation : RelationIconToggleViewFactory
{
    /// <summary>
    /// Returns the submit panel's view type, so the configured template must carry that one.
    /// </summary>
    public Submit.RelationIconToggleView Create(RelationIconToggleContainerViewConfig config, ViewPlacement viewPlacement) =>
        TemplateViews.Build<Submit.RelationIconToggleView>(config, viewPlacement);
}
