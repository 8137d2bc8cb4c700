/*
 * Fetches the general supporters' list, whose rows also carry the support type and profile theme.
 */
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class GetSupportersDataRequest() : OlderSupporterRequest<GetSupportersDataResponseData>(
    GET, "/api/supporter/", answer => new(SupporterRows.List(answer, withTypeAndTheme: true)), null, loading: false);
