using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>One pair of buttons per screen: while it lives it is handed back whatever is asked.</summary>
public sealed class NavigationOptionsUnityViewFactory : NavigationOptionsViewFactory
{
    private NavigationOptionsUnityView? built;

    public NavigationOptionsView GetOrCreateView(ViewConfig config, ViewPlacement viewPlacement)
    {
        if (built.IsAlive() && built.Node.IsAlive())
            return built;
        built = TemplateViews.Build<NavigationOptionsUnityView>(config, viewPlacement);
        return built;
    }
}
