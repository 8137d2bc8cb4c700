/*
 * Fetches the player's own packages and reduces them to the last unused one, or an empty row.
 */
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class GetSelfSupporterRequest() : OlderSupporterRequest<GetSelfSupporterResponseData>(
    GET, "/api/player/support_package/", answer => new(SupporterRows.Single(answer)), null, loading: false);
