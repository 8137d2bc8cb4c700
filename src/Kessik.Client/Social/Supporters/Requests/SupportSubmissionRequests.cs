using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.Requests;

// The supporters' routes on the meta server, one request class each. Ids go into a path only as decimal integers, and a
// reaction's slug as one escaped segment, so that nothing a record or a player wrote can reach another route.

public sealed class CancelSupportRequest(string supportId)
    : SupporterRequest<CancelSupportResponse>(POST, "/api/advance_supporter/unused/" + Decimal(supportId) + "/cancel_supporter/", _ => new());

public sealed class CancelSupportResponse : SupporterEmptyResponse;
