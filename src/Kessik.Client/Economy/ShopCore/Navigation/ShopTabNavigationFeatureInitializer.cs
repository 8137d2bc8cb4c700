using Core.EventPropagators;
using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>Builds the shop's tab bar from the page's factories, once, and has its controller follow the shop's events.</summary>
public sealed class ShopTabNavigationFeatureInitializer(
    NavigationTabOptionViewFactory optionViewFactory,
    NavigationTabPanelViewFactory panelViewFactory,
    PageNavigatorFactory navigatorFactory,
    TabNavigationUnityController controller) : Component
{
    public NavigationTabPresenter? ShopTabUnityPresenter { get; private set; }

    /// <exception cref="FileNotFoundException">The shop's asset provider is not among the game's resources.</exception>
    public Task<NavigationTabPresenter> Initialize(EventPropagator eventPropagator)
    {
        var assets = Resources.Load<UnityAssetProvider>(UnityAssetProvider.ResourceName);
        var presenter = new NavigationTabPanelUnityPresenter(panelViewFactory, optionViewFactory, navigatorFactory, assets);
        ShopTabUnityPresenter = presenter;
        controller.SetNavigationTabPresenter(presenter);
        controller.InitializeEventListening(eventPropagator);
        return Task.FromResult<NavigationTabPresenter>(presenter);
    }
}
