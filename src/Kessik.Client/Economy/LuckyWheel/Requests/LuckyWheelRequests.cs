using Kessik.Client.Net;
using Newtonsoft.Json;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>The wheel and its sectors, in the order round the wheel.</summary>
public sealed class GetRewardsPopupLuckyWheelRequest() : PlainRequest<GetRewardsPopupLuckyWheelResponseData>(
    HTTPRequestType.GET, "/api/lucky_wheel/", answer => new(GetRewardsPopupLuckyWheelResponseData.Read(answer)));

/// <summary>Spins the wheel on the server, which draws, grants and sets the next spin's time.</summary>
public sealed class GetSingleClaimedRewardPopupLuckyWheelRequest(int luckyWheelId)
    : PlainRequest<GetSingleClaimedRewardPopupLuckyWheelResponseData>(
        HTTPRequestType.GET, $"/api/lucky_wheel/{luckyWheelId}/spin/", answer => new(answer))
{
    public int luckyWheelId { get; } = luckyWheelId;
}

public sealed class GetNextAvailableSpinTimePopupLuckyWheelRequest() : PlainRequest<GetNextAvailableSpinTimePopupLuckyWheelResponseData>(
    HTTPRequestType.GET, "/api/player/lucky_wheel/", answer => new(answer as JsonArray ?? []));

public sealed class GetRewardsPopupLuckyWheelResponseData(GetRewardsPopupLuckyWheelResponseDto dto) : IData
{
    public GetRewardsPopupLuckyWheelResponseDto Dto { get; } = dto;

    /// <summary>
    /// The wheel as the server sent it. A wheel without its sectors, or a sector without its items, can only have been damaged
    /// on its way: the answer cannot be read, and fails the request.
    /// </summary>
    public static GetRewardsPopupLuckyWheelResponseDto Read(JsonNode? answer)
    {
        var wheel = answer.ReadAs<GetRewardsPopupLuckyWheelResponseDto?>();
        if (wheel?.RewardPackages is not { } sectors || sectors.Any(sector => sector?.Items is null || sector.Items.Any(item => item is null)))
            throw new FormatException("The wheel's answer holds no sectors, or a sector without its items.");
        return wheel;
    }
}

public sealed class GetRewardsPopupLuckyWheelResponseDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("sector_number")]
    public int SectorNumber { get; set; }

    [JsonProperty("reward_packages")]
    public List<RewardsListDto> RewardPackages { get; set; } = [];
}

public sealed class RewardsListDto
{
    [JsonProperty("id")]
    public int ID { get; set; }

    [JsonProperty("image")]
    public RewardImageDto? ImageDto { get; set; }

    [JsonProperty("items")]
    public List<RewardItemsDto> Items { get; set; } = [];
}

public sealed class RewardImageDto
{
    [JsonProperty("id")]
    public string? ImageID { get; set; }
}

public sealed class RewardItemsDto
{
    [JsonProperty("currency")]
    public RewardCurrencyDto Currency { get; set; } = new();

    [JsonProperty("amount")]
    public int Amount { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }
}

public sealed class RewardCurrencyDto
{
    [JsonProperty("id")]
    public int Id { get; set; }

    [JsonProperty("type")]
    public int Type { get; set; }

    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("priority")]
    public int Priority { get; set; }
}

/// <summary>When the player may spin next; an empty answer, of a player who never spun, allows it now.</summary>
public sealed class GetNextAvailableSpinTimePopupLuckyWheelResponseData(JsonArray answer) : IData
{
    private readonly long deadline = answer is [var first, ..] ? first.GetLong("next_spin_time") : 0;
    private readonly DateTime nextAvailableSpin = answer is [_, ..]
        ? DateTime.UnixEpoch.AddSeconds(answer[0].GetLong("next_spin_time"))
        : LuckyWheelManager.ServerNow();

    public long Deadline => deadline;

    /// <summary>In UTC.</summary>
    public DateTime GetNextAvailableSpinTime() => nextAvailableSpin;
}

/// <summary>A sector's prize: "coin", "gem" or a coupon's name, its amount, and its picture's id.</summary>
public sealed record LuckyWheelPrize(string Name, int Amount, string ImageId);
