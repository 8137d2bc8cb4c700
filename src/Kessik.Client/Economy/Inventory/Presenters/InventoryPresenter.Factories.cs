/*
 * Fills the map from tab type to page factory that CreateBinding consults for each loaded tab. The
 * key is the tab's exact runtime type, so a type derived from a registered one would not match,
 * and CreateBinding throws for a type without an entry.
 */
using Core.EventPropagators;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Tabs;
using Kessik.Client.Economy.Inventory.Views;

namespace Kessik.Client.Economy.Inventory.Presenters;

// Which page each kind of tab gets. Each page takes its view from the panel when it is made.
public sealed partial class InventoryPresenter
{
    /// <summary>
    /// Passes an empty map to the internal constructor and fills it in the body, where the
    /// factories can use the fields already set.
    /// </summary>
    public InventoryPresenter(
        Repository repository,
        AssetProvider assetProvider,
        InventoryPanelView inventoryPanelView,
        TabContainerView tabContainer,
        EventPropagator? eventPropagator)
        : this(repository, assetProvider, inventoryPanelView, tabContainer, eventPropagator, [])
    {
        presenterFactories[typeof(CouponTab)] = (tab, view) =>
            new CouponPresenter((CouponTab)tab, panelView.CouponPageView, view, this.repository, this.assetProvider);
        // Of these pages, only the sticker page is given the event propagator, which may be null.
        presenterFactories[typeof(StickerTab)] = (tab, view) => new StickerPresenter(
            (StickerTab)tab, panelView.StickerPageView, view, this.repository, this.assetProvider, this.eventPropagator);
        presenterFactories[typeof(DecorativeTab)] = (tab, view) =>
            new DecorativePresenter((DecorativeTab)tab, panelView.DecorativePageView, view, this.repository, this.assetProvider);
        presenterFactories[typeof(TableItemTab)] = (tab, view) =>
            new TableItemPresenter((TableItemTab)tab, panelView.TableItemPageView, view, this.repository, this.assetProvider);
    }

}
