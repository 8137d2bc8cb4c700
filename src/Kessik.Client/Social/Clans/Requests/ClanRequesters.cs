using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;
using Codes = System.Collections.Generic.Dictionary<string, System.Func<string, Kessik.Client.Social.Clans.Domain.ClanActionFailureResult?>>;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;
using RequesterResultImplementation = Kessik.Client.Social.Clans.UseCases.RequesterResultImplementation;

namespace Kessik.Client.Social.Clans.Requests;

// The clan use cases' way to the server. Every operation answers with a RequesterResult and never throws; a refusal the
// server explains carries the failure result its code means.

public sealed class ClanDisbandRequester : ClanDisbandRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToDisbandClan(Clan clan) => ClanCall.Act(new ClanDisbanderRequest(clan.GetID()));
}

public sealed class ClanChangeMemberAdditionPolicyRequester : ClanChangeMemberAdditionPolicyRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToChangeMemberAdditionPolicy(Clan clan, ClanMemberAdditionPolicy newPolicy) =>
        ClanCall.Act(new ClanJoinStateChangerRequest(clan.GetID(), ClanJoinStates.TextOf(newPolicy)));
}

/// <summary>Renames the clan; the server's own words say what is wrong with a name.</summary>
public sealed class ClanEditNameRequester : ClanNameEditionRequesterSecondaryPort
{
    public Task<RequesterResult> RequestToEditClanName(Clan clan, string newClanName) => ClanCall.Act(
        new ClanNameChangerRequest(clan.GetID(), newClanName), _ => new RequesterResultImplementation(true),
        new Codes
        {
            ["insufficient_funds"] = _ => new NotEnoughCreditError(),
            ["invalid_length"] = detail => new RequesterFailureError(detail),
            ["invalid_name"] = detail => new RequesterFailureError(detail),
        },
        body => ClanCall.FirstFieldMessage<ErrorClanNameInBody>(body, read => read.Name) is { } message
            ? new RequesterFailureError(message)
            : null);
}
