using System.Globalization;
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.Requests;

// The supporters' routes on the meta server, one request class each. Ids go into a path only as decimal integers, and a
// reaction's slug as one escaped segment, so that nothing a record or a player wrote can reach another route.

public sealed class ReactionsListGetterRequest()
    : SupporterRequest<ReactionsListGetterResponse>(GET, "/api/advance_supporter/reactions/", answer => new(answer));

public sealed class ReactionsListGetterResponse(JsonNode? answer) : IData
{
    public List<ReactionDto> Reactions { get; } = [.. answer.ReadAs<List<ReactionDto?>>().OfType<ReactionDto>()];
}

public sealed class ReactOnSupportBannerRequest(int supportBannerId, string reactionSlug) : SupporterRequest<ReactOnSupportBannerResponse>(
    POST, string.Format(CultureInfo.InvariantCulture, "/api/advance_supporter/{0}/react/{1}/", Decimal(supportBannerId), Segment(reactionSlug)), _ => new());

public sealed class ReactOnSupportBannerResponse : SupporterEmptyResponse;

public sealed class RemoveReactionFromSupportBannerRequest(int supportBannerId) : SupporterRequest<RemoveReactionFromSupportBannerResponse>(
    POST, string.Format(CultureInfo.InvariantCulture, "/api/advance_supporter/{0}/remove_reaction/", Decimal(supportBannerId)), _ => new());

public sealed class RemoveReactionFromSupportBannerResponse : SupporterEmptyResponse;

/// <summary>A player's report of a banner, kept for the moderators.</summary>
public sealed class ReportSupportBannerRequest(int supportBannerId)
    : SupporterRequest<ReportSupportBannerResponse>(POST, "/api/advance_supporter/" + Decimal(supportBannerId) + "/report/", _ => new());

public sealed class ReportSupportBannerResponse : SupporterEmptyResponse;
