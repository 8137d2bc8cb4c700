using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Kessik.Client.Economy.Inventory;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ports;
using Kessik.Client.Ports.Inventory;
using Kessik.Client.Social.Supporters.Presenters;

namespace Kessik.Client.App.Composition;

/// <summary>
/// Hands one feature what another makes for it, before any page or table is built: the server-run match its shop, the
/// match's search pages the place of the supporters' carousel, and the clan chat the player's stickers and their pictures.
/// </summary>
internal static class FeatureWiring
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A page or a table can be built before the boot has run, as the tools and tests build them.")]
    internal static void Wire()
    {
        MatchFeatures.Shop = [MatchFeatures.Feature<InGameShopInitializer>(), MatchFeatures.Feature<InGameShopPurchaseFlowHandlerInitializer>()];
        SupporterCarousel.MakePlace = page => new SupporterCarouselPlace(page).Node;
        StickerShelves.Shelf = new ShopStickerShelf();
    }
}
