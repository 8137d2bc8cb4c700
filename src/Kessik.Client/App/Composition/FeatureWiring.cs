using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Kessik.Client.App.CommonConfig;
using Kessik.Client.App.Home.Modes;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ports;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Client.Social.Supporters.Presenters;

namespace Kessik.Client.App.Composition;

/// <summary>
/// Hands one feature what another makes for it, before any page or table is built: the server-run match its shop, the
/// match's search pages the place of the supporters' carousel, the game master's admission the home page's word on cups, and
/// the link's reconnection the common configuration's reader.
/// </summary>
internal static class FeatureWiring
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A page or a table can be built before the boot has run, as the tools and tests build them.")]
    internal static void Wire()
    {
        MatchFeatures.Shop = [MatchFeatures.Feature<InGameShopInitializer>(), MatchFeatures.Feature<InGameShopPurchaseFlowHandlerInitializer>()];
        SupporterCarousel.MakePlace = page => new SupporterCarouselPlace(page).Node;
        GodAdmission.ShowInsufficientCup = () => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_GodInsufficientCup>().Setup();
        GameServerAddress.Reader = CommonConfigDataCollector.AskGameServerAddress;
    }
}
