/*
 * Posts the given id as referral_code to claim an invitation, and reads the reward from the
 * answer.
 */
using Kessik.Client.Net;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Referral;

public sealed class SendReferralInvitationRequest(string quorvelID)
    : PlainRequest<ReferralDeepLinkResponse>(
        POST, "/api/player/referral/use/", answer => new(answer), new() { ["referral_code"] = quorvelID });
