/*
 * Builds the result page shared by the clan suggestions and the clan search. Page turns each
 * record into a ClanData made of attributes, using one ClanDataAdapter for policies, cosmetics and
 * tags. The caller's flag decides only where the tag stands among them.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;
using RequesterResult = Kessik.Client.Social.Clans.UseCases.RequesterResult;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>Clans as the suggestions and the search list them: a member count in place of the members.</summary>
internal static class ClanLists
{
    public static int Capacity => ServiceLocator.Find<ServerClanDataContainerService>().GetMaxMemberCount();

    public static RequesterResult Page(PagedRecord<ClanResultDto> page, bool tagBeforeCosmetics)
    {
        var adapter = new ClanDataAdapter();
        List<ClanData> clans =
        [
            .. (page.Results ?? throw new InvalidOperationException("The page lists no clans.")).Select(clan =>
            {
                // The record has only a number of members, so that many placeholders stand in: 3
                // gives three entries, each with id 0 and an empty user model. Only their count
                // means anything. Math.Max turns a negative count into none, since
                // Enumerable.Range would throw on it.
                List<ClanAttributeData> attributes =
                [
                    new ClanNameData(clan.Name ?? ""),
                    new ClanMembersData(
                        [.. Enumerable.Range(0, Math.Max(0, clan.Members)).Select(_ => new MemberData(0, null, new UserModelImplementation()))],
                        Capacity),
                    new ClanMemberAdditionPolicyData(ClanDataAdapter.PolicyOf(clan.ClanJoinState)),
                ];
                var cosmetics = new ClanCosmeticsData(adapter.CreateInventoryAssets(clan.inventoryAssets));
                var tag = clan.Tag is { } held ? adapter.CreateClanTagData(held) : null;
                // With the flag set the order is tag, cosmetics, identification; without it,
                // cosmetics, tag, identification. A clan without a tag gets no tag attribute.
                if (tagBeforeCosmetics && tag is not null)
                    attributes.Add(tag);
                attributes.Add(cosmetics);
                if (!tagBeforeCosmetics && tag is not null)
                    attributes.Add(tag);
                attributes.Add(new ClanIdentificationData(clan.Id, clan.ClanId ?? ""));
                return (ClanData)new ClanDataImplementation(attributes);
            }),
        ];
        return new RequesterResultImplementation<PaginatedData<ClanData>>(true, new(page.Previous, page.Next, clans));
    }
}
