/*
 * Contract for setting up tab navigation: the model, the section-to-panel mapping and the
 * propagator to listen on.
 */
using Core.EventPropagators;

namespace Kessik.Client.Economy.ShopCore.Navigation;

public interface TabNavigationController
{
    void SetupTabNavigation(NavigationModel model);

    void SetupSectionTypeMapping(Dictionary<Type, int> mapping);

    void InitializeEventListening(EventPropagator eventPropagator);
}
