/*
 * Requests the common configuration and turns the JSON answer into a CommonConfigDto. The
 * constructor does all the work: it fills the record from the root's own keys, stores the markets,
 * then walks the servers and the feature entries in the order they were sent. ReadEntry handles
 * entries that need conversion, a service or the device's preferences, and passes the others to
 * ReadValues. Because some entries act on services at once, building this object has effects
 * beyond the record it returns.
 */
using Features.Core.DataManagement;
using Features.LayerTwo.GameStartupFlowHandler;
using Kessik.Client.Economy.GameModes;
using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Client.Net;
using Kessik.Client.Player.MetaData;
using Kessik.Client.Services.Ads;
using Kessik.Client.Services.Stores;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Layer_3.Advertisements.Scripts;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.App.CommonConfig;

/// <summary>
/// The token is left out, so the request does not depend on a login. The lambda builds the response
/// object, so whatever its constructor throws surfaces while the answer is being read.
/// </summary>
public sealed class GetCommonConfigsRequest() : PlainRequest<GetCommonConfigsResponseData>(
    HTTPRequestType.GET, "/api/common/configuration/", answer => new(answer), sendsToken: false);

/// <summary>
/// Reads the common configuration into its record. The markets, the find-match button and the screen adverts are not part of
/// the record: they take effect as they are read. An answer that cannot be read throws, which fails its request.
/// </summary>
public sealed partial class GetCommonConfigsResponseData : IData
{
    public GetCommonConfigsResponseData(JsonNode? answer)
    {
        // The configuration is the first element of an array: [] and [5] are refused, as is a bare
        // object. Elements after the first are ignored.
        if (answer is not JsonArray { Count: > 0 } array || array[0] is not JsonObject root)
            throw new FormatException("The answer holds no configuration.");

        // The record must be assigned before the loops below, because ReadServer and ReadEntry
        // write into it.
        commonConfig = new()
        {
            isGuestActive = root.GetBoolean("is_guest_mode_available"),
            serverConfAppName = root.GetString("app_name"),
            serverConfPackageName = root.GetString("game_package_name"),
            minimumSupportedBundleVersion = root.GetInt("minimum_supported_bundle_version"),
            lastBundleVersion = root.GetInt("last_bundle_version"),
            serverTimeout = root.GetInt("request_expiration_time", -1),
            serverTimeZone = root.GetString("server_time_zone"),
            isFriendlyMatchAvailable = root.GetBoolean("is_friendly_available"),
            AvailableAvatarsIDs =
                [.. Each(root, "currencies").Where(each => Text(each, "name").Contains("avatar")).Select(ImageId)],
            socialMedia = [.. Each(root, "social_media").Select(ReadSocialMedia)],
        };
        // Written even when the answer names no markets, in which case an empty list replaces what
        // was stored before.
        DataStore.Set<SupportedMarketsData>(StoredJson.Write(Each(root, "supported_markets").Select(ReadMarket)));
        foreach (var server in Each(root, "servers"))
            ReadServer(Text(server, "name"), Text(server, "url"));
        foreach (var entry in Each(root, "json_config"))
            ReadEntry(entry, entry.GetJsonNode("config") ?? "");
    }

    public CommonConfigDto commonConfig { get; }

    /// <summary>
    /// Stores a market as a configuration's reading stores them: the serializer's contracts for what it writes, made by
    /// reflection at the first writing, took a millisecond or more of the frame that reads the configuration.
    /// </summary>
    public static void WarmUp()
    {
        var markets = JsonNode.ParseJsonString("""{"supported_markets":[{"id":1,"name":"","uuid":""}]}""");
        // Goes through the same calls as the constructor, so that the serializer meets the same
        // types; if one changes, the other must follow. The text is discarded, so the stored
        // markets are not touched.
        _ = StoredJson.Write(Each(markets!, "supported_markets").Select(ReadMarket));
    }

    public static string ExtractSponsoredAdImageUrl(JsonNode? node) => Text(node, "ad_image_url");

    /// <summary>
    /// A missing array yields nothing and null elements are dropped, so callers can loop without
    /// checks.
    /// </summary>
    private static IEnumerable<JsonNode> Each(JsonNode node, string key) => (node.GetJsonArray(key) ?? []).OfType<JsonNode>();

    /// <summary>
    /// Turns a missing text into an empty one, so the results can be searched or compared without a
    /// null check.
    /// </summary>
    private static string Text(JsonNode? node, string key) => node.GetString(key) ?? "";

    /// <summary>
    /// For {"image": {"id": "a7"}} this gives "a7"; a missing currency or image gives empty text,
    /// not an error.
    /// </summary>
    private static string ImageId(JsonNode? currency) => Text(currency?["image"], "id");

    private static SocialMediaModel ReadSocialMedia(JsonNode page) =>
        new(Text(page, "name"), Text(page, "url"), Text(page, "image"));

    private static SupportedMarket ReadMarket(JsonNode market) =>
        new(market.GetInt("id"), Text(market, "name"), Text(market, "uuid"));

    /// <summary>
    /// The place ignores case, so "Main-Menu" is the main menu; anything else, a missing place
    /// included, falls to start-up. No decline text is read, so it keeps the record's null.
    /// </summary>
    private static MessagePopupFromServer ReadNotice(JsonNode notice) => new(
        Text(notice, "title"),
        Text(notice, "message"),
        notice.GetString("confirm-button-text", "باشه"),
        notice.GetBoolean("should-halt"),
        Text(notice, "place").ToLowerInvariant() == "main-menu"
            ? MessagePopupFromServerPlace.MainMenu : MessagePopupFromServerPlace.Startup);

    /// <summary>Modes that do not read as their record are left as they were, with a warning: the rest still holds.</summary>
    private static GameConfigDto? ReadGameServerModes(JsonNode config)
    {
        try
        {
            return config.ReadAs<GameConfigDto>();
        }
        catch (JsonException error)
        {
            Log.Warning($"The game server's modes cannot be read, and are left as they were: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Unreadable flags become ForceAllMarkets false and still replace the service's current ones,
    /// unlike the game server's modes, where a failure keeps the old value.
    /// </summary>
    private static FallbackMarketFlagsDTO ReadMarketFlags(JsonNode config)
    {
        try
        {
            return config.ReadAs<FallbackMarketFlagsDTO>();
        }
        catch (JsonException)
        {
            return new(ForceAllMarkets: false);
        }
    }

    private void ReadServer(string name, string url)
    {
        switch (name)
        {
            case "nakama":
                commonConfig.nakamaServerIp = url["http://".Length..];
                break;
            case "socket":
                commonConfig.socketServerIp = url;
                break;
            case "game_server":
                var address = new Uri(url);
                (commonConfig.gameServerIp, commonConfig.gameServerPort) = (address.Host, address.Port);
                break;
            case "matchmaker_server":
                commonConfig.matchmakerSocketUrl = url;
                break;
        }
    }

    private void ReadEntry(JsonNode entry, JsonNode config)
    {
        var preferences = Device.Preferences;
        switch (entry.GetString("name"))
        {
            case "GameServerMode_activation_controller_v3":
                // A failed reading returns null, and the value already in the record is then kept.
                commonConfig.gameServerConfigDto = ReadGameServerModes(config) ?? commonConfig.gameServerConfigDto;
                break;
            case "clan_socketio_config":
                var url = Text(config, "url");
                // A blank address would otherwise overwrite the default that the record started
                // with.
                commonConfig.ClanChatSocketUrl = string.IsNullOrWhiteSpace(url) ? CommonConfigDto.DefaultClanChatSocketUrl : url;
                break;
            case "startup_popups":
                // Appended, so several entries of this name add up, whereas the authentication
                // methods below are replaced by the last entry.
                commonConfig.messagePopups.AddRange(Each(config, "data").Select(ReadNotice));
                break;
            case "authentication_methods_config":
                commonConfig.authenticationMethods =
                    [.. Each(config, "authentication_methods").Select(method => method.ToString())];
                break;
            case "default_avatars":
                commonConfig.defaultAvatars.AddRange(Each(config, "avatar").Select(avatar => ImageId(avatar["currency"])));
                break;
            case "find_match_button":
                // Takes effect now, not when the record is applied, so the service has to be
                // registered before the answer is read.
                ServiceLocator.Find<MatchmakerCallerService>()
                    .SetFindMatchButtonConfig(
                        FindMatchButtonDataAdapter.ToFindButtonMatchModel(config.ReadAs<FindButtonMatchData>()));
                break;
            case "fallback_market_config":
                // Finding the service, reading the config and setting it all happen inside the
                // guarded action.
                Log.Guard(() => ServiceLocator.Find<FallbackMarketService>()
                    .SetFallbackMarketApplicationMetaDataConfig(config.ReadAs<FallbackMarketApplicationMetaDataConfigDTO>()));
                break;
            case "fallback_market_override":
                ServiceLocator.Find<FallbackMarketService>()._fallbackMarketFlagsDto = ReadMarketFlags(config);
                break;
            case "advance_Notification":
                // The presence of the entry is the whole signal; its config is not looked at.
                commonConfig.isAdvanceNotificationAvailable = true;
                break;
            case "googleplay_market":
                // Only the exact text "HILLA" selects Website; a missing or different market means
                // Googleplay.
                commonConfig.googleplayMarketType = Text(config, "market") == "HILLA"
                    ? MarketType.Website : MarketType.Googleplay;
                break;
            case "advertiesement_Loading_screen":
                // The switch sits on the entry itself, beside its config, while the image address
                // is inside the config. It is stored as 1 or 0 under an integer key.
                preferences.SetInt("IsLoadingScreenADActive", entry.GetBoolean("is_active") ? 1 : 0);
                preferences.SetString("ImageLoadingUrl", ExtractSponsoredAdImageUrl(config));
                break;
            case "loading_screen_ad":
                // This entry feeds the splash keys, although its name says loading screen; the
                // case above feeds the loading-screen keys.
                preferences.SetInt("IsSplashScreenADActive", entry.GetBoolean("is_active") ? 1 : 0);
                preferences.SetString("ImageUrl", ExtractSponsoredAdImageUrl(config));
                preferences.SetString("ImagePlace", Text(config, "ad_image_place"));
                preferences.SetString("ShowSplashAdAnalytics", Text(config, "show_analytics_event"));
                preferences.SetString("ShowSplashAnalytics", Text(config, "show_analytics_event"));
                break;
            case "advertisement_table_images":
                ReadTableAdverts(config);
                break;
            // Matches every remaining name, null included, so it must stay the last case.
            case var name:
                ReadValues(name, config, commonConfig);
                break;
        }
    }

    private void ReadTableAdverts(JsonNode config)
    {
        commonConfig.GameScreenAdDatas =
        [
            .. Each(config, "advertisement_images").Select(advert => new GameScreenAdData(
                ExtractSponsoredAdImageUrl(advert), advert.GetInt("ad_image_timeout_in_seconds"),
                Text(advert, "event_show"), Text(advert, "event_show_first_time"))),
        ];
        // Built from the list above, so position n in both lists is the same advert.
        commonConfig.SponsoredAdsImageUrls = commonConfig.GameScreenAdDatas.ConvertAll(advert => advert.AdImageUrl ?? "");
        commonConfig.AdsStartTimeout = config.GetInt("ad_image_timeout_in_seconds");
        commonConfig.AdsTimeOut = config.GetInt("interval_time_in_seconds");
        // The service is optional here: without it the adverts remain in the record only. The
        // record's lists and times must be set first, as they are passed on from there.
        ServiceLocator.FindOrNull<GameScreenAdService>()?.GameScreenAdDto = new(
            config.GetBoolean("is_active"), config.GetInt("ad_mode"), commonConfig.AdsStartTimeout, commonConfig.AdsTimeOut,
            commonConfig.GameScreenAdDatas);
    }
}
