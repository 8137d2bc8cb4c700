using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.UseCases;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Social.Clans.Requests;

// The clan use cases' way to the server. Every operation answers with a RequesterResult and never throws; a refusal the
// server explains carries the failure result its code means.

/// <summary>Another clan, its members showing its tag, with the crown for its leader.</summary>
public sealed class OthersClanGetterRequester : OthersClanGetterRequesterSecondaryPort
{
    private readonly ClanDataAdapter clanDataAdapter = new();

    public Task<RequesterResult> RequestToGetOthersClan(int clanID) => ClanCall.Read(
        new GetClanRequest(clanID), answer => new RequesterResultImplementation<ClanData>(true, Convert(answer.GetClanDto())));

    private ClanDataImplementation Convert(ClanDto clan)
    {
        var members = clanDataAdapter.CreateMembersData(clan.Members);
        List<ClanAttributeData> attributes =
        [
            new ClanNameData(clan.Name ?? ""),
            new ClanMembersData(members, ClanLists.Capacity),
            new ClanMemberAdditionPolicyData(ClanDataAdapter.PolicyOf(clan.ClanJoinState)),
            new ClanCosmeticsData(clanDataAdapter.CreateInventoryAssets(clan.inventoryAssets)),
            new ClanIdentificationData(clan.Id, clan.ClanId ?? ""),
        ];
        if (clan.Tag is { } tag)
        {
            attributes.Add(clanDataAdapter.CreateClanTagData(tag));
            foreach (var member in members)
            {
                var userModel = member.GetUserModelReadAccess();
                if (userModel is UserModelWriteAccess writable)
                    writable.AddUserAttribute(new UserTagImplementation(
                        userModel.GetUserAttributes().FirstOrDefault()?.GetID() ?? 0, tag.Tag, false,
                        ClanDataAdapter.CreateTagCosmetic(member.GetClanRole())));
            }
        }

        return new ClanDataImplementation(attributes);
    }
}
