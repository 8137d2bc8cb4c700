using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend.GameServer.Link;
using Kessik.Backend.Meta.Players;
using Kessik.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Kessik.Backend.Meta.Configuration;

/// <summary>What a client asks before it signs in: the time, and which features, versions and notices are in force.</summary>
public sealed class CommonConfiguration(
    StoredSettings settings, TimeProvider time, GameServerLink? gameServer = null, Images? images = null)
{
    /// <summary>Whether the choice of engines offers the server-run table; otherwise the host-run table is the only one.</summary>
    public bool OffersServerRunMatches { get; init; }

    /// <summary>Whether home offers the daily reward by itself once a day; its routes answer either way.</summary>
    public bool OffersDailyReward { get; init; } = true;

    private const string SwitchesSetting = "switches";

    private readonly Dictionary<string, Uri> servers = [];

    // Published once, the first time a configuration names them.
    private readonly Lazy<IReadOnlyList<string>> sponsorArt =
        new(() => images is null ? [] : [.. Adverts.SponsorArt.All.Select(images.PublishSvg)]);

    /// <summary>The game's own pages, which the gift popup lists while the switches set no pages.</summary>
    public Func<IReadOnlyList<OutsidePage>> OwnPages { get; init; } = () => [];

    /// <summary>The pages that the configuration lists now, and whose visit pays its reward.</summary>
    public IReadOnlyList<OutsidePage> SocialPages => Switches.SocialPages ?? OwnPages();

    /// <summary>The address of the clan chat's socket namespace, which the configuration names when it is set.</summary>
    public Uri? ClanSocket { get; set; }

    /// <summary>
    /// Configurations that clients cache by a version of their own, beside the common one: each by its slug and name, with
    /// what it serves, whose content its version follows.
    /// </summary>
    public Func<IEnumerable<(string Slug, string Name, Func<JsonNode> Content)>>? VersionedFeatures { get; set; }

    /// <summary>Stored, and in force from the next request.</summary>
    public ServiceSwitches Switches
    {
        get => settings.Get(SwitchesSetting) is { } json
            ? JsonSerializer.Deserialize<ServiceSwitches>(json, WireJson.Options)! : new();
        set => settings.Set(SwitchesSetting, JsonSerializer.Serialize(value, WireJson.Options));
    }

    /// <summary>
    /// The servers that clients reach besides the meta server, by the names that clients know them by, such as
    /// "matchmaker_server" and "game_server"; each with its address.
    /// </summary>
    public IReadOnlyDictionary<string, Uri> Servers
    {
        get
        {
            lock (servers)
            {
                // The game server by its IP literal, which the client connects to without resolving a name.
                var named = new Dictionary<string, Uri>(servers);
                if (gameServer is not null)
                    named.TryAdd("game_server", new($"udp://{gameServer.Address}"));
                return named;
            }
        }
    }

    /// <summary>Names a server in the configuration from the next request, in place of one of the same name.</summary>
    public void Name(string server, Uri address)
    {
        lock (servers)
            servers[server] = address;
    }

    internal void Map(Routes routes)
    {
        routes.Get("/api/common/configuration/time", _ => new JsonObject { ["time"] = time.GetUtcNow().ToUnixTimeSeconds() });
        routes.Get("/api/common/configuration/", _ => Switches is { IsInMaintenance: false } switches
            ? new JsonArray(Describe(switches))
            : throw new ApiException(
                StatusCodes.Status503ServiceUnavailable, "maintenance_mode", "The server is being updated."));
        routes.SignedIn.Get("/api/common/feature-version/", _ => new[] { ("CommonConfig", "Common configuration", Version()) }
            .Concat((VersionedFeatures?.Invoke() ?? []).Select(feature => (feature.Slug, feature.Name, VersionOf(feature.Content()))))
            .Select(feature => new FeatureVersion(feature.Item1, feature.Item2, feature.Item3)).ToList());
    }

    private JsonObject Describe(ServiceSwitches switches)
    {
        var features = FeatureEntries.Standing(OffersServerRunMatches);
        features["daily_reward_popup_activation"] = new JsonObject { ["is_active"] = OffersDailyReward };
        if (gameServer is not null)
            features["lite_net_lib_config"] = GameServerTimings(gameServer.Heartbeat);
        features["game_is_available"] = new JsonObject { ["is_available"] = !switches.IsGameDown };
        features["startup_popups"] = new JsonObject { ["data"] = ArrayOf(switches.Notices, Describe) };
        features["default_avatars"] =
            new JsonObject { ["avatar"] = ArrayOf(Avatars.Default, id => new() { ["currency"] = Avatar(id) }) };
        features["sponsored_ads"] = new JsonObject
        {
            ["is_active"] = switches.Sponsors.Count > 0,
            ["ads"] = ArrayOf(switches.Sponsors, page => Describe(page, "title")),
        };
        features["advertisement_table_images"] = Describe(switches.TableAdverts);
        if (ClanSocket is { } clanSocket)
            features["clan_socketio_config"] = new JsonObject { ["url"] = clanSocket.AbsoluteUri.TrimEnd('/') };
        if (switches.UpdateLink != "")
        {
            var stores = new JsonObject { ["website"] = new JsonObject { ["link"] = switches.UpdateLink } };
            features["force_update_link"] = new JsonObject { ["force_update"] = new JsonObject { ["stores"] = stores } };
        }

        return new()
        {
            ["app_name"] = "Kessik",
            ["game_package_name"] = "com.quorvel.kessik",
            ["is_guest_mode_available"] = true,
            ["is_friendly_available"] = true,
            ["minimum_supported_bundle_version"] = switches.MinimumBundleVersion,
            ["last_bundle_version"] = switches.LastBundleVersion,
            ["request_expiration_time"] = 20,
            ["server_time_zone"] = "Asia/Tehran",
            ["currencies"] = ArrayOf(Avatars.Active, Avatar),
            ["servers"] = ArrayOf(Servers.OrderBy(server => server.Key, StringComparer.Ordinal),
                server => new() { ["name"] = server.Key, ["url"] = server.Value.AbsoluteUri.TrimEnd('/') }),
            ["social_media"] = ArrayOf(switches.SocialPages ?? OwnPages(), page => Describe(page, "name")),
            ["json_config"] =
                ArrayOf(features, feature => new() { ["name"] = feature.Key, ["config"] = feature.Value?.DeepClone() }),
        };
    }

    private static JsonObject GameServerTimings(GameServerHeartbeat heartbeat) => new()
    {
        ["network_tick"] = (int)heartbeat.Tick.TotalMilliseconds,
        ["ping_interval"] = (int)heartbeat.PingInterval.TotalMilliseconds,
        ["timeout"] = (int)heartbeat.Timeout.TotalMilliseconds,
    };

    private static JsonObject Describe(Notice notice) => new()
    {
        ["place"] = notice.OnMainMenu ? "main-menu" : "startup",
        ["title"] = notice.Title,
        ["message"] = notice.Message,
        ["should-halt"] = notice.Halts,
    };

    private JsonObject Describe(TableAdverts adverts) => new()
    {
        ["is_active"] = adverts.IsActive,
        ["ad_mode"] = adverts.Mode,
        ["start_time_in_seconds"] = adverts.StartSeconds,
        // The start-up's reader takes the wait before the first banner under this name.
        ["ad_image_timeout_in_seconds"] = adverts.StartSeconds,
        ["interval_time_in_seconds"] = adverts.IntervalSeconds,
        ["advertisement_images"] = ArrayOf(adverts.Images ?? sponsorArt.Value, image => new()
        {
            ["ad_image_url"] = image,
            ["ad_image_timeout_in_seconds"] = adverts.ShowSeconds,
            ["event_show"] = "SponsoredAd:Table:Show",
            ["event_show_first_time"] = "SponsoredAd:Table:FirstShow",
        }),
    };

    private static JsonObject Describe(OutsidePage page, string titleKey) =>
        new() { [titleKey] = page.Title, ["url"] = page.Url, ["image"] = page.Image };

    private static JsonObject Avatar(string id) =>
        new() { ["name"] = $"avatar_{id}", ["image"] = new JsonObject { ["id"] = id } };

    private static JsonArray ArrayOf<T>(IEnumerable<T> items, Func<T, JsonObject> describe) => new([.. items.Select(describe)]);

    /// <summary>
    /// Describes the configuration once, for nobody: the first client asks for it as soon as the web host serves, and would
    /// otherwise wait for its art to be published and its code to be run for the first time.
    /// </summary>
    internal void WarmUp() => Version();

    /// <summary>Follows from the content, so it changes with a switch and with a new build alike.</summary>
    private int Version() => VersionOf(new JsonArray(Switches.IsInMaintenance, Describe(Switches)));

    private static int VersionOf(JsonNode content) =>
        BitConverter.ToInt32(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(content, MetaJson.Default.JsonNode))) & int.MaxValue;

    internal sealed record FeatureVersion(string FeatureSlug, string FeatureName, int Version);
}
