using Kessik.Client.Net;
using Layer_3.Advertisements.Scripts;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Services.Ads;

/// <summary>The common configuration, read only for the game screen's advert plan.</summary>
public sealed class GetGameScreenADRequest() : PlainRequest<GameScreenAdResponse>(
    HTTPRequestType.GET, "/api/common/configuration/", answer => new(answer));

/// <summary>
/// The "advertisement_table_images" entry of the configuration's "json_config"; missing keys read as false, 0 or empty. An
/// answer that cannot be read leaves the plan absent, with a warning.
/// </summary>
public sealed class GameScreenAdResponse : IData
{
    public const string EntryName = "advertisement_table_images";

    public GameScreenAdResponse(JsonNode? answer)
    {
        try
        {
            var entries = (answer as JsonArray)?.FirstOrDefault()?.GetJsonArray("json_config") ?? [];
            if (entries.FirstOrDefault(entry => entry.GetString("name") == EntryName)?.GetJsonNode("config") is { } config)
                Plan = Read(config);
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or KeyNotFoundException)
        {
            Log.Warning($"[GetGameScreenADRequest] The advert plan could not be read: {error.Message}");
        }
    }

    /// <summary>None when the configuration has no such entry.</summary>
    public GameScreenAdDTO? Plan { get; }

    private static GameScreenAdDTO Read(JsonNode config) => new(
        config.GetBoolean("is_active"), config.GetInt("ad_mode"), config.GetInt("start_time_in_seconds"),
        config.GetInt("interval_time_in_seconds"),
        [
            .. (config.GetJsonArray("advertisement_images") ?? []).OfType<JsonNode>().Select(image => new GameScreenAdData(
                image.GetString("ad_image_url") ?? "", image.GetInt("ad_image_timeout_in_seconds"),
                image.GetString("event_show") ?? "", image.GetString("event_show_first_time") ?? "")),
        ]);
}
