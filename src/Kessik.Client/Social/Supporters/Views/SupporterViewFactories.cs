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

    TPopup? ClosePopup<TPopup>() where TPopup : class;
}

public interface LoadingViewFactory
{
    void OpenLoading(string message, int targetDurationTimespan, Action? targetActionAfterTimerFinish);

    void CloseLoading();
}

/// <summary>Makes a view from a configuration's template as the last child of the placement's node.</summary>
internal static class TemplateViews
{
    /// <exception cref="InvalidCastException">The configuration or the placement is not of the engine's kind.</exception>
    public static TView? Build<TView>(object config, ViewPlacement viewPlacement) where TView : class
    {
        var template = ((UnityViewConfig)config).ViewPrefab;
        var container = ((ViewTransformPlacement)viewPlacement).container;
        var made = template.InstantiateUntyped(container);
        return made as TView ?? (made as Node ?? ((Component)made).Node).Get<TView>();
    }
}

public sealed class SupportBannerViewFactoryImplementation : SupportBannerViewFactory
{
    public SupportBannerView Create(SupportBannerViewConfig config, ViewPlacement viewPlacement) =>
        TemplateViews.Build<SupportBannerView>(config, viewPlacement)!;

    public bool CheckIsViewActive(SupportBannerView? currentBannerView)
    {
        try
        {
            return currentBannerView is SceneObject view && view.IsAlive() && (view is not Component component || component.Node.IsAlive());
        }
        catch (Exception)
        {
            return false;
        }
    }
}

public sealed class SupportInfoBannerViewFactoryImplementation : SupportInfoBannerViewFactory
{
    public SupportInfoBannerView CreateSupportInfoPopupView(SupportInfoBannerViewConfig config, ViewPlacement viewPlacement) =>
        TemplateViews.Build<SupportInfoBannerView>(config, viewPlacement)!;
}

/// <summary>Makes a new tab each time, one place before the last, and remembers the latest.</summary>
public sealed class SupporterTabViewFactoryImplementation : SupporterTabViewFactory
{
    private SupporterTabView? _supporterTabView;

    public SupporterTabView GetOrCreateView(SupporterTabViewConfig config, ViewPlacement viewPlacement)
    {
        _supporterTabView = TemplateViews.Build<SupporterTabView>(config, viewPlacement)!;
        _supporterTabView.SetAsLastSibling();
        return _supporterTabView;
    }
}

public sealed class SupportersPageViewFactoryImplementation : SupportersPageViewFactory
{
    // The page of the latest call, kept with the factory.
    private SupportersPageView? _supportersPageView;

    public SupportersPageView GetOrCreateView(SupportersPageViewConfig config, ViewPlacement viewPlacement) =>
        _supportersPageView = TemplateViews.Build<SupportersPageView>(config, viewPlacement)!;
}

/// <summary>One pair of buttons per screen: while it lives it is handed back whatever is asked.</summary>
public sealed class NavigationOptionsUnityViewFactory : NavigationOptionsViewFactory
{
    private NavigationOptionsUnityView? built;

    public NavigationOptionsView GetOrCreateView(ViewConfig config, ViewPlacement viewPlacement)
    {
        if (built.IsAlive() && built.Node.IsAlive())
            return built;
        built = TemplateViews.Build<NavigationOptionsUnityView>(config, viewPlacement)!;
        return built;
    }
}

public sealed class PopupUnityViewFactory : PopupViewFactory
{
    /// <exception cref="InvalidOperationException">No popup implements that interface.</exception>
    public TPopup OpenPopup<TPopup>() where TPopup : class
    {
        var type = PopupViewRegistry.Resolve(typeof(TPopup));
        var page = GeneralPurposePopupAndStateManager.Instance.OpenPopupUntyped(type);
        return page is null ? null! : (TPopup)(object)page;
    }

    public TPopup? ClosePopup<TPopup>() where TPopup : class
    {
        var type = PopupViewRegistry.Resolve(typeof(TPopup));
        if (Stage.FindAll<Page>(includeInactive: true).FirstOrDefault(page => page.GetType() == type && page.IsAlive()) is not { } open)
            return null;
        GeneralPurposePopupAndStateManager.Instance.ClosePopup(open, -1);
        return (TPopup)(object)open;
    }
}

public sealed class LoadingUnityViewFactory : LoadingViewFactory
{
    public void OpenLoading(string message, int targetDurationTimespan, Action? targetActionAfterTimerFinish) =>
        ServiceLocator.Find<LoadingOverlay>().StartShowingLoadingOverlay(message, targetDurationTimespan, targetActionAfterTimerFinish);

    public void CloseLoading() => ServiceLocator.Find<LoadingOverlay>().StopShowingLoadingOverlay();
}

/// <summary>
/// Which popup class implements which view interface, read from the classes' <see cref="PopupImplementsAttribute"/> once, on
/// first use; a later class overrides an earlier one for the same interface.
/// </summary>
public static class PopupViewRegistry
{
    private static Dictionary<Type, Type>? _map;

    public static void Initialize()
    {
        var map = new Dictionary<Type, Type>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.IsAbstract || !type.IsAssignableTo(typeof(Page)))
                    continue;
                foreach (var attribute in type.GetCustomAttributes(typeof(PopupImplementsAttribute), inherit: true).Cast<PopupImplementsAttribute>())
                    map[attribute.InterfaceType] = type;
            }
        }

        _map = map;
    }

    /// <exception cref="InvalidOperationException">No popup is registered for the interface.</exception>
    public static Type Resolve(Type interfaceType)
    {
        if (_map is null)
            Initialize();
        return _map!.TryGetValue(interfaceType, out var popup)
            ? popup
            : throw new InvalidOperationException("No popup registered for interface " + interfaceType.Name);
    }

    private static IEnumerable<Type> TypesOf(System.Reflection.Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }
}

public interface RelationIconToggleViewFactory
{
    Submit.RelationIconToggleView Create(RelationIconToggleContainerViewConfig config, ViewPlacement viewPlacement);
}

/// <summary>A new relation icon of the submit panel for each call.</summary>
public sealed class RelationIconToggleViewFactoryImplementation : RelationIconToggleViewFactory
{
    public Submit.RelationIconToggleView Create(RelationIconToggleContainerViewConfig config, ViewPlacement viewPlacement) =>
        TemplateViews.Build<Submit.RelationIconToggleView>(config, viewPlacement)!;
}
