using Kessik.Client.App.MetaData;
using Kessik.Client.Net;

namespace Kessik.Client.Services.Stores;

/// <summary>The place that this installation came from, where it is updated and rated.</summary>
public abstract class BasicStoreFunctionalityManager(string gamePage)
{
    /// <summary>Null for a market that has no page for the game.</summary>
    public static BasicStoreFunctionalityManager? Of(ApplicationMetaDataContainer metaData) => metaData.GetMarketType() switch
    {
        MarketType.Bazaar => new CafeBazaarFunctionalityManager(metaData.GetPackageName()),
        MarketType.Myket => new MyketFunctionalityManager(metaData.GetPackageName()),
        MarketType.Website => new WebsiteFunctionalityManager(),
        MarketType.Googleplay => new GooglePlayFunctionalityManager(metaData.GetPackageName()),
        _ => null,
    };

    /// <summary>Opens the link, or the game's own page when it is not fit to be opened.</summary>
    public void RequestVisitPage(string? link = null) => Device.OpenLink(IsWebOrStoreLink(link) ? link : gamePage);

    /// <summary>The link is the server's word, and the system would open a file or start a program just as readily.</summary>
    private static bool IsWebOrStoreLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https" or "market" or "bazaar" or "myket";
}

public sealed class CafeBazaarFunctionalityManager(string packageName)
    : BasicStoreFunctionalityManager($"bazaar://details?id={packageName}");

public sealed class MyketFunctionalityManager(string packageName)
    : BasicStoreFunctionalityManager($"myket://details?id={packageName}");

public sealed class WebsiteFunctionalityManager() : BasicStoreFunctionalityManager(ClientSettings.Current.DownloadPage);

public sealed class GooglePlayFunctionalityManager(string packageName)
    : BasicStoreFunctionalityManager(ClientSettings.Current.StorePagePrefix + packageName);
