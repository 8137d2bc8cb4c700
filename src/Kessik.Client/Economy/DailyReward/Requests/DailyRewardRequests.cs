using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.DailyReward;

public sealed class DailyRewardDataGetterRequest()
    : PlainRequest<DailyRewardDataGetterResponse>(HTTPRequestType.GET, "/api/daily_reward/", answer => new(answer));

/// <summary>Claims today's steps. The server takes the day as its own and pays each step once.</summary>
public sealed class DailyRewardClaimRequest()
    : PlainRequest<DailyRewardClaimResponse>(HTTPRequestType.GET, "/api/daily_reward/claim/", answer => new(answer));

/// <summary>One track for each element of the answer's array.</summary>
public sealed class DailyRewardDataGetterResponse(JsonNode? answer) : IData
{
    public List<DailyRewardDto> dailyRewardDto { get; } = answer.ReadAs<List<DailyRewardDto>>();
}

/// <summary>The tracks after the claim, which the client does not apply: it maps the server's data at the next start.</summary>
public sealed class DailyRewardClaimResponse(JsonNode? answer) : IData
{
    public List<DailyRewardDto> dailyRewardDto { get; } = answer is JsonArray ? answer.ReadAs<List<DailyRewardDto>>() : [];
}
