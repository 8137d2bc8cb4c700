/*
 * Turns a request for a view interface into a live view: the configuration provider yields the
 * config for that interface, and Make instantiates its template inside the given placement.
 * SetViewConfigProvider must therefore be called before the first section or sub-section is
 * created. Layout requests are gathered into one rebuild of the page root at the end of the frame.
 * Taking a view down first announces the cards inside it through the event propagator, then
 * destroys its node.
 */
using Core.EventPropagators;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Economy.ShopCore.Sections;

/// <summary>Builds the shop's section views from their templates, lays the page out, and takes sections down.</summary>
public sealed class SectionUnityViewFactory(Node rootShopPageRect) : Component, SectionViewFactory
{
    private ViewConfigContainerProvider? viewConfigContainerProvider;
    private EventPropagator? eventPropagator;

    public Node rootShopPageRect { get; } = rootShopPageRect;

    public bool isRebuilding { get; private set; }

    public void SetViewConfigProvider(ViewConfigContainerProvider viewConfigContainerProvider) =>
        this.viewConfigContainerProvider = viewConfigContainerProvider;

    public void SetEventPropagator(EventPropagator eventPropagator) => this.eventPropagator = eventPropagator;

    /// <exception cref="InvalidOperationException">No template serves <typeparamref name="T"/>.</exception>
    public T CreateSection<T>(ViewPlacement sectionViewPlacement) where T : class, ShopSectionView =>
        Make<T>(Provider().GetContainer<ShopSectionViewConfigContainer>()?.GetViewConfig<T>(), sectionViewPlacement);

    /// <exception cref="InvalidOperationException">No template serves <typeparamref name="T"/>.</exception>
    public T CreateSubSection<T>(ViewPlacement subSectionViewPlacement) where T : class, ShopSubSectionView =>
        Make<T>(Provider().GetContainer<ShopSubSectionViewConfigContainer>()?.GetViewConfig<T>(), subSectionViewPlacement);

    public void UpdateSectionsLayout()
    {
        // While a rebuild is pending, further calls add nothing: three sections filled in one
        // frame cost one rebuild.
        if (isRebuilding)
            return;
        isRebuilding = true;
        After(Yield.EndOfFrame, () =>
        {
            // The flag drops before the rebuild and even when the page is gone, so a later request
            // can always be scheduled.
            isRebuilding = false;
            if (!rootShopPageRect.IsDestroyed)
                rootShopPageRect.RebuildLayout();
        });
    }

    /// <exception cref="InvalidOperationException">The view is not a component.</exception>
    public void ResetView(object? viewInstance)
    {
        if (viewInstance is null)
        {
            Log.Warning("Attempted to reset a null view instance.");
            return;
        }

        var view = viewInstance as Component
            ?? throw new InvalidOperationException("The view to reset is not a component, or was already destroyed.");
        // Either the component or its node may have been destroyed first, so both are checked; a
        // repeated reset only logs a warning.
        if (view.IsDestroyed || view.Node.IsDestroyed)
        {
            Log.Warning("View instance was already destroyed before ResetView was called.");
            return;
        }

        // The cards are gathered and announced before the destroy, while they still sit under the
        // view and a handler can take them out.
        List<ShopPackageUnityView> packages = [.. view.Node.FindAll<ShopPackageUnityView>()];
        eventPropagator?.Propagate(new ResetShopPackageViewEvent(packages));
        view.Node.Destroy();
    }

    /// <exception cref="InvalidOperationException">The view is not a component.</exception>
    public bool IsViewInstanceValid(object? viewInstance)
    {
        if (viewInstance is null)
        {
            Log.Warning("view instance is null.");
            return false;
        }

        // Null and destroyed views answer false, but an object of another kind throws.
        var view = viewInstance as Component ?? throw new InvalidOperationException("The view is not a component.");
        if (view.IsDestroyed || view.Node.IsDestroyed)
        {
            Log.Warning("View instance is destroyed");
            return false;
        }

        return true;
    }

    private ViewConfigContainerProvider Provider() =>
        viewConfigContainerProvider ?? throw new InvalidOperationException("The section views have no configuration provider.");

    /// <summary>
    /// The placement must be a ViewTransformPlacement, since its container becomes the parent; any
    /// other kind fails the cast.
    /// </summary>
    private static T Make<T>(ViewConfig? config, ViewPlacement placement) where T : class
    {
        var template = (config as UnityViewConfig ?? throw new InvalidOperationException($"No template serves {typeof(T).Name}.")).ViewPrefab;
        var made = template.InstantiateUntyped(((ViewTransformPlacement)placement).container);
        // A template may make a bare node or a component. The made object itself is tried as T
        // first, then a T found on its node.
        var node = made as Node ?? ((Component)made).Node;
        return made as T ?? node.Get<T>() ?? throw new InvalidOperationException($"The template {template.Name} makes no {typeof(T).Name}.");
    }
}
