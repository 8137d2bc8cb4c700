/*
 * Makes or hands out the views that the shop's tab navigation is built from. The tab and panel
 * factories build a new view on every call, both through NavigationTemplates.Make, which
 * instantiates the config's template under a fixed parent node. The background view and navigator
 * factories create nothing and return the one instance they were given, so their callers share its
 * state. Separate config types keep a tab's template from being passed where a panel's is
 * expected.
 */
using Kessik.Client.Ui.Views;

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

public interface NavigationTabOptionViewConfig : ViewConfig;

public interface NavigationTabPanelViewConfig : ViewConfig;

public sealed class NavigationTabOptionUnityViewConfig : UnityViewConfig, NavigationTabOptionViewConfig;

public sealed class NavigationTabPanelUnityViewConfig : UnityViewConfig, NavigationTabPanelViewConfig;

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

internal static class NavigationTemplates
{
    /// <exception cref="InvalidOperationException">The template makes no <typeparamref name="T"/>.</exception>
    public static T Make<T>(UnityViewConfig config, Node parent) where T : class
    {
        // A template may yield a node or a component, so either is first reduced to its node. The
        // view is then the instance itself if it has the wanted type, or else what the node's own
        // lookup finds.
        var made = config.ViewPrefab.InstantiateUntyped(parent);
        var node = made as Node ?? ((Component)made).Node;
        if ((made as T ?? node.Get<T>()) is { } view)
            return view;
        // The instance was already made under the parent, so it is destroyed before the throw;
        // otherwise each failed call would leave a stray child there.
        node.DestroyNow();
        throw new InvalidOperationException($"The template {config.ViewPrefab.Name} makes no {typeof(T).Name}.");
    }
}
