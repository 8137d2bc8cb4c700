using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;

namespace Kessik.Client.Services.Stores;

/// <summary>The place that this installation came from, where it is updated and rated.</summary>
/// <param name="developerId">The maker's id at the store; empty where the game names none.</param>
public abstract class BasicStoreFunctionalityManager(string developerId)
{
    public string DeveloperId { get; } = developerId ?? "";

    /// <summary>What follows every link that the manager opens; empty when unset.</summary>
    public string gameURL { get; set; } = "";

    /// <summary>The manager of the market, made with an empty developer id; none for a market that has no store.</summary>
    public static BasicStoreFunctionalityManager? Of(MarketType marketType) => marketType switch
    {
        MarketType.Bazaar => new CafeBazaarFunctionalityManager(""),
        MarketType.Myket => new MyketFunctionalityManager(""),
        MarketType.Website => new WebsiteFunctionalityManager(""),
        MarketType.Googleplay => new GooglePlayFunctionalityManager(""),
        _ => null,
    };

    /// <summary>
    /// The game's own page at the installation's market: where it is updated when the server names no other, and rated.
    /// Empty for a market that has none.
    /// </summary>
    public static string GamePageOf(ApplicationMetaDataContainer metaData) => metaData.GetMarketType() switch
    {
        MarketType.Bazaar => "bazaar://details?id=" + metaData.GetPackageName(),
        MarketType.Myket => "myket://details?id=" + metaData.GetPackageName(),
        MarketType.Website => ClientSettings.Current.DownloadPage,
        MarketType.Googleplay => ClientSettings.Current.StorePagePrefix + metaData.GetPackageName(),
        _ => "",
    };

    /// <summary>
    /// Opens the link, followed by <see cref="gameURL"/>, with the device's opener. What is not a web or store address is
    /// not opened: a link comes from the server, and the system would open a file or start a program just as readily.
    /// </summary>
    public void RequestVisitPage(string link)
    {
        var page = (link ?? "") + gameURL;
        if (!IsWebOrStoreLink(page))
        {
            Log.Warning($"[{GetType().Name}]: refused to open a link that is not a web or store address: {page}");
            return;
        }

        Device.OpenLink(page);
    }

    public static bool IsWebOrStoreLink(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https" or "market" or "bazaar" or "myket";
}

public sealed class CafeBazaarFunctionalityManager(string developerId) : BasicStoreFunctionalityManager(developerId);

public sealed class MyketFunctionalityManager(string developerId) : BasicStoreFunctionalityManager(developerId);

public sealed class WebsiteFunctionalityManager(string developerId) : BasicStoreFunctionalityManager(developerId);

public sealed class GooglePlayFunctionalityManager(string developerId) : BasicStoreFunctionalityManager(developerId);
