namespace Kessik.Client.Economy.ShopCore.Navigation;

public interface NavigationTabOptionViewFactory
{
    NavigationTabOptionView CreateView();
}

public interface NavigationTabPanelViewFactory
{
    NavigationTabPanelView CreateView();
}

public interface NavigationViewFactory
{
    NavigationView GetOrCreate();
}

public interface PageNavigatorFactory
{
    PageNavigator GetOrCreate();
}

/// <summary>Makes a tab from its template, at the end of the tab bar.</summary>
public sealed class NavigationTabOptionUnityViewFactory(Node viewTransform, NavigationTabOptionUnityViewConfig navigationTabOptionUnityViewConfig)
    : NavigationTabOptionViewFactory
{
    public NavigationTabOptionView CreateView() =>
        NavigationTemplates.Make<NavigationTabOptionView>(navigationTabOptionUnityViewConfig, viewTransform);
}

/// <summary>Makes a section's panel from its template, at the end of the page.</summary>
public sealed class NavigationTabPanelUnityViewFactory(Node viewTransform, NavigationTabPanelUnityViewConfig navigationTabPanelUnityViewConfig)
    : NavigationTabPanelViewFactory
{
    public NavigationTabPanelView CreateView() =>
        NavigationTemplates.Make<NavigationTabPanelView>(navigationTabPanelUnityViewConfig, viewTransform);
}

/// <summary>Hands out the page's one background view.</summary>
public sealed class NavigationViewUnityFactory(NavigationUnityView navigationUnityView) : NavigationViewFactory
{
    public NavigationView GetOrCreate() => navigationUnityView;
}

/// <summary>Hands out the page's one navigator.</summary>
public sealed class PageNavigatorUnityFactory(UnityPageNavigator unityPageNavigator) : PageNavigatorFactory
{
    public PageNavigator GetOrCreate() => unityPageNavigator;
}
