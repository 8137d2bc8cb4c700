using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Services.Ads;

/// <summary>
/// Whether the server allows a rewarded video now. One that it allows opens a grant on the server, which the claim of that
/// video consumes: no claim pays without it.
/// </summary>
public sealed class SeeIfYouCanWatchAdRequest()
    : PlainRequest<SeeIfYouCanWatchAdResponse>(HTTPRequestType.GET, "/api/reward/package/can_watch_video/", answer => new(answer));

public sealed class SeeIfYouCanWatchAdResponse : IData
{
    private readonly bool isAdAvailable;
    private readonly int adsCount;
    private readonly DateTime nextAvailableAdTime = DateTime.MinValue;

    public SeeIfYouCanWatchAdResponse(JsonNode? answer)
    {
        if (answer is not JsonObject)
            throw new FormatException("The can-watch answer is no object.");
        if (answer.ContainsKey("next_ads_video_time") && answer["next_ads_video_time"] is { } next)
        {
            nextAvailableAdTime = DateTimeOffset.FromUnixTimeSeconds((long)next).UtcDateTime;
            PackageId = -1;
            return;
        }

        isAdAvailable = true;
        adsCount = answer.ContainsKey("ads_count") && answer["ads_count"] is { } count ? (int)count : 0;
        if (DataStore.IsOpen)
            DataStore.Set<AdsCount>(adsCount);
        PackageId = answer.ContainsKey("id") && answer["id"] is { } id ? (int)id : -1;
    }

    /// <summary>The package the server names; -1 when it names none.</summary>
    public int PackageId { get; }

    public bool IsAdAvailable() => isAdAvailable;

    public int GetAdsCount() => adsCount;

    public DateTime GetNextAvailableAdTime() => nextAvailableAdTime;

    /// <summary>From now on the game's clock to the next allowed video; zero or less when one is allowed.</summary>
    public TimeSpan GetTimeRemaining() => isAdAvailable ? TimeSpan.Zero : nextAvailableAdTime - Clock.UtcNow;
}

/// <summary>Claims a video package; the server pays it only against the grant that its can-watch answer opened.</summary>
public sealed class ClaimVideoAdRewardRequest(int packageId)
    : PlainRequest<ClaimVideoAdRewardResponse>(HTTPRequestType.GET, $"/api/reward/package/{packageId}/claim_watch_video/", answer => new(answer));

/// <summary>The wallet after a claim: the coin and gem totals.</summary>
public sealed class ClaimVideoAdRewardResponse : IData
{
    public ClaimVideoAdRewardResponse(JsonNode? answer)
    {
        if (answer is not JsonObject || !answer.ContainsKey("wallet") || answer["wallet"] is not JsonArray wallet)
            throw new FormatException("The claim's answer holds no wallet.");
        foreach (var entry in wallet)
        {
            var name = entry.GetJsonNode("currency").GetString("name") ?? "";
            if (name.Equals("coin", StringComparison.OrdinalIgnoreCase))
                Coins = entry.GetInt("amount");
            else if (name.Equals("gem", StringComparison.OrdinalIgnoreCase))
                Gems = entry.GetInt("amount");
        }
    }

    public int? Coins { get; }

    public int? Gems { get; }
}
