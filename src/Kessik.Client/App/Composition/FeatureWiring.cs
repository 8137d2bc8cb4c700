using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Kessik.Client.App.CommonConfig;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Economy.Inventory;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ports;
using Kessik.Client.Ports.Inventory;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Supporters;
using Kessik.Client.Social.Supporters.Presenters;

namespace Kessik.Client.App.Composition;

/// <summary>
/// Hands one feature what another makes for it, before any page or table is built: the server-run match its shop, the match's
/// search pages the place of the supporters' carousel, the older event page the board of its standings, the shop's supporter
/// packages the supporters' tiers and pictures, the shop's dialogs the match's faces of buttons, the clan chat the player's
/// stickers and their pictures, the game master's admission the home page's word on cups, and the link's reconnection the
/// common configuration's reader.
/// </summary>
internal static class FeatureWiring
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A page or a table can be built before the boot has run, as the tools and tests build them.")]
    internal static void Wire()
    {
        MatchFeatures.Shop = [MatchFeatures.Feature<InGameShopInitializer>(), MatchFeatures.Feature<InGameShopPurchaseFlowHandlerInitializer>()];
        SupporterCarousel.MakePlace = page => new SupporterCarouselPlace(page).Node;
        EventStandings.Make = () => new LeaderboardGeneralController();
        ShopSupporters.Answering = new SupportersInTheShop();
        MatchButtonFaces.Make = () => new UnityAssetProvider();
        StickerShelves.Shelf = new ShopStickerShelf();
        GodAdmission.ShowInsufficientCup = () => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_GodInsufficientCup>().Setup();
        GameServerAddress.Reader = CommonConfigDataCollector.AskGameServerAddress;
    }
}
