/*
 * Turns a NavigateToSectionEvent from the propagator into a move to one panel: the section's class
 * is looked up in the mapping, and the panel id found there goes to the presenter. The presenter
 * must be set before SetupTabNavigation, which throws without it.
 */
using Core.EventPropagators;
using Kessik.Client.Ui.Navigation;

namespace Kessik.Client.Economy.ShopCore.Navigation;

/// <summary>Sends the shop's page to the panel of a kind of section when the shop asks for one.</summary>
public sealed class TabNavigationUnityController : Component, TabNavigationController, EventListener
{
    private NavigationTabPresenter? navigationTabPresenter;
    private Dictionary<Type, int> sectionTypeMapping = [];
    private EventPropagator? eventPropagator;

    public void SetNavigationTabPresenter(NavigationTabPresenter presenter) => navigationTabPresenter = presenter;

    public void SetupTabNavigation(NavigationModel model) =>
        (navigationTabPresenter ?? throw new InvalidOperationException("The tab bar has no presenter yet.")).Present(model);

    /// <summary>From the class of a kind of section to its panel's id.</summary>
    public void SetupSectionTypeMapping(Dictionary<Type, int> mapping) => sectionTypeMapping = mapping;

    public void InitializeEventListening(EventPropagator eventPropagator)
    {
        this.eventPropagator = eventPropagator;
        eventPropagator.RegisterListener(this);
    }

    public void OnEvent(Event propagatedEvent)
    {
        if (propagatedEvent is not NavigateToSectionEvent navigate)
            return;
        // Until a mapping with entries is set, a request is logged and dropped, not kept for
        // later.
        if (sectionTypeMapping is not { Count: > 0 })
        {
            Log.Error("[TabNavigationSetupController] can't navigate there is no Section Type Mapping");
            return;
        }

        // The key is the section object's runtime class, and the lookup matches it exactly: a
        // class derived from a mapped one is not found. A null section ends in the error below.
        var kind = navigate.SectionType?.GetType();
        if (kind is null || !typeof(SectionType).IsAssignableFrom(kind))
        {
            Log.Error("[TabNavigationSetupController] can't navigate type is not Section Type");
            return;
        }

        if (sectionTypeMapping.TryGetValue(kind, out var panelId))
            navigationTabPresenter?.NavigateToPanel(panelId);
        else
            Log.Error("[TabNavigationSetupController] can't navigate section type not mapped");
    }

    /// <summary>
    /// Leaves the propagator so that it stops calling a destroyed component; does nothing if
    /// listening never began.
    /// </summary>
    protected override void OnDestroy() => eventPropagator?.UnregisterListener(this);
}
