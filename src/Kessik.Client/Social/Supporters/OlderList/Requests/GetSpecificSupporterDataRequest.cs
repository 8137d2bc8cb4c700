/*
 * Fetches one player's support history by id; its rows have an empty type and no profile theme,
 * unlike the general list's.
 */
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class GetSpecificSupporterDataRequest(int supporterId) : OlderSupporterRequest<GetSpecificSupporterDataResponseData>(
    GET, $"/api/player/{Decimal(supporterId)}/support_package", answer => new(SupporterRows.List(answer, withTypeAndTheme: false)), null, loading: false);
