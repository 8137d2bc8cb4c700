/*
 * Fetches the invitation slots with a GET and wraps the JSON answer in GetReferralRowsResponse.
 */
using Kessik.Client.Net;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Referral;

public sealed class GetReferralRowsRequest()
    : PlainRequest<GetReferralRowsResponse>(GET, "/api/player/referral/rewards/", answer => new(answer));
