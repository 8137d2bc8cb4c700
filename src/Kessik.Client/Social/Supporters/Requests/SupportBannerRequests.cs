using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.Requests;

// The supporters' routes on the meta server, one request class each. Ids go into a path only as decimal integers, and a
// reaction's slug as one escaped segment, so that nothing a record or a player wrote can reach another route.

public sealed class SupportsDataGetterRequest(int pageNumber, int tierFilterLevel) : SupporterRequest<SupportDataGetterResponse>(
    GET, string.Format(CultureInfo.InvariantCulture, "/api/advance_supporter/?page={0}&&tier_gte={1}", pageNumber, tierFilterLevel), answer => new(answer));

public sealed class SupportDataGetterResponse(JsonNode? answer) : IData
{
    public SupportDtos SupportDtos { get; } = answer.ReadAs<SupportDtos>();
}

public sealed class SpecificSupportDataGetterRequest(string supportId) : SupporterRequest<SpecificSupportDataGetterResponse>(
    GET, "/api/advance_supporter/" + Decimal(supportId) + "/", answer => new(answer));

public sealed class SpecificSupportDataGetterResponse(JsonNode? answer) : IData
{
    public SupportBannerDto SupportBannerDto { get; } = answer.ReadAs<SupportBannerDto>();
}

/// <param name="query">Empty for every unused package, or a query of reasons as "?reason=honorary&amp;reason=reward".</param>
public sealed class UnusedSupportBannersGetterRequest(string query = "")
    : SupporterRequest<UnusedSupportBannersGetterResponse>(GET, "/api/advance_supporter/unused/" + Query(query), answer => new(answer))
{
    /// <summary>The query of the packages that were given rather than bought.</summary>
    public const string GivenQuery = "?reason=honorary&reason=reward";

    private static string Query(string query) => query is "" or GivenQuery
        ? query
        : throw new ArgumentException($"'{query}' is not a query of unused supports.", nameof(query));
}

public sealed class UnusedSupportBannersGetterResponse(JsonNode? answer) : IData
{
    public SupportDtos SupportUsageRootDto { get; } = answer.ReadAs<SupportDtos>();
}
