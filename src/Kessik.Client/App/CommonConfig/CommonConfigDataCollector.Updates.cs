/*
 * Decides from the bundle version whether start-up may go on, and works out the link to a newer
 * build. HandleForceUpdateIfItsNeccessary takes its limits from SupportedVersions, and its buttons
 * go through VisitStore, which gets its link from UpdateLinkOf. Limits and links are read from
 * DataStore at call time, so those fields must be filled before these methods run.
 */
using Features.Core.DataManagement;
using Kessik.Client.App.Boot.Layers;
using Kessik.Client.App.Startup;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Services.Stores;
using Kessik.Core.Data;
using Newtonsoft.Json;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.App.CommonConfig;

// Whether this installation is too old to go on, and where a newer one is to be had.
public static partial class CommonConfigDataCollector
{
    /// <summary>
    /// The result is a lookup key into both the version overrides and the store links, so the
    /// strings must match the server's keys exactly. A market not listed here shares the "default"
    /// entry.
    /// </summary>
    public static string GetStoreKey(MarketType marketType) => marketType switch
    {
        MarketType.Bazaar => "bazaar",
        MarketType.Myket => "myket",
        MarketType.Website => "website",
        MarketType.Googleplay => "googleplay",
        _ => "default",
    };

    /// <param name="mustForceUpdate">Gets false when start-up may go on, true when the player chose to update, and nothing
    /// when there is no choice.</param>
    public static void HandleForceUpdateIfItsNeccessary(Action<bool> mustForceUpdate)
    {
        var metaData = LayerTwoManager.GetApplicationMetaDataContainer();
        var (minimum, last) = SupportedVersions(GetStoreKey(metaData.GetMarketType()));
        // With minimum 125 and last 130, version 120 must update, 127 is offered a choice and 130
        // goes on. Both comparisons are strict, so a version equal to a limit passes it.
        if (metaData.GetBundleVersion() < minimum)
        {
            // No path here calls mustForceUpdate, so the caller's start-up stays halted even after
            // the store visit.
            ServerNotices.OpenInsistent().Setup(
                title_ForceUpdate, message_ForceUpdate, confirmButtonTitle_ForceUpdate, confirmButtonAction: () =>
                    VisitStore(metaData));
        }
        else if (metaData.GetBundleVersion() < last)
        {
            ServerNotices.OpenInsistent().Setup(
                title_HaveNewUpdate, message_HaveNewUpdate, confirmButtonTitle_HaveNewUpdate, cancelButtonTitle_HaveNewUpdate,
                Update, () => mustForceUpdate(false));
        }
        else
        {
            mustForceUpdate(false);
        }

        void Update()
        {
            VisitStore(metaData);
            mustForceUpdate(true);
        }
    }

    private static (int Minimum, int Last) SupportedVersions(string storeKey)
    {
        var overrides = Parse<OverrideForceUpdateConfig>(DataStore.Field<OverrideForceUpdateData>().Text, "OverrideForceUpdate");
        // A missing config, store entry or is_override flag ends in the stored limits. An override
        // replaces both numbers together, never one alone.
        if (overrides?.versions?.GetValueOrDefault(storeKey) is not { is_override: true } own)
        {
            return (DataStore.Field<ApplicationMinimumSupportedBundleVersion>().value,
                DataStore.Field<ApplicationLastBundleVersion>().value);
        }

        Log.Info(
            $"[Override] Using override values for {storeKey}: min={own.minimum_supported_version}, last={own.last_version}");
        return (own.minimum_supported_version, own.last_version);
    }

    /// <summary>
    /// The server's link for this installation's store, where it gives one that is a web or store address, else the game's
    /// page at the market.
    /// </summary>
    public static string UpdateLinkOf(ApplicationMetaDataContainer metaData)
    {
        var stores = Parse<ForceUpdateConfig>(DataStore.Field<ForceUpdateLink>().Text, "ForceUpdate")?.stores;
        // A gap at any level of the parsed config gives null, which the next check treats like an
        // empty link.
        var link = stores?.GetValueOrDefault(GetStoreKey(metaData.GetMarketType()))?.link;
        if (string.IsNullOrEmpty(link))
            return BasicStoreFunctionalityManager.GamePageOf(metaData);
        if (BasicStoreFunctionalityManager.IsWebOrStoreLink(link))
            return link;
        Log.Warning($"[CommonConfigDataCollector] The update link is not a web or store address; the game's page is opened: {link}");
        return BasicStoreFunctionalityManager.GamePageOf(metaData);
    }

    /// <summary>
    /// When there is no store functionality for the market, Of gives null and the visit is skipped
    /// without a message.
    /// </summary>
    private static void VisitStore(ApplicationMetaDataContainer metaData) =>
        BasicStoreFunctionalityManager.Of(metaData.GetMarketType())?.RequestVisitPage(UpdateLinkOf(metaData));

    /// <summary>
    /// Malformed JSON is logged and becomes null, the same result as empty text, so callers need
    /// only one fallback.
    /// </summary>
    private static T? Parse<T>(string json, string name) where T : class
    {
        try
        {
            return json == "" ? null : JsonConvert.DeserializeObject<T>(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"Failed to parse {name} config: {error.Message}");
            return null;
        }
    }
}
