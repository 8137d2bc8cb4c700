/*
 * Fills the group roadmap popup for three amounts of experience, each giving one catalogue entry.
 * Roadmap looks up the level reached and the one after it in GroupNumbers, builds a group from
 * them, and hands it to the presenter with the whole level table converted by Row.
 */
using Features.LayerThree.Group;
using Kessik.Backend.Meta.Groups;
using Kessik.Client.Content.Rewards;
using Kessik.Client.Net.Assets;
using Kessik.Client.Social.Groups.Roadmap;
using Kessik.Client.Social.Presenters;

namespace Kessik.Dev.Catalogue;

/// <summary>The roadmap of a group's levels, from the backend's own table: a group on its way, and one just made.</summary>
internal sealed class GroupRoadmapEntries : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Roadmap("group-roadmap", xp: 1250),
        Roadmap("group-roadmap-new", xp: 0),
        Roadmap("group-roadmap-top", xp: 9000),
    ];

    private static CatalogueEntry Roadmap(string name, int xp) => OverWall(name, popups =>
    {
        // Installed before the popup is opened, so that the asset service is in place when the
        // popup and its presenter run.
        new AssetManagerServiceImplementation_Installer().Install();
        var popup = popups.OpenPopup<Popup_GroupRoadmap>();
        var reached = GroupNumbers.LevelOf(GroupNumbers.GroupLevels, xp);
        // After the last level there is no next one; the null is carried into NextLevel, which is
        // how the presenter learns that the group is at the top.
        var next = GroupNumbers.After(GroupNumbers.GroupLevels, reached);
        var group = new GroupResponse
        {
            Id = 1204,
            CurrentXp = xp,
            Type = new GroupType { MembersLimit = GroupNumbers.MembersLimit },
            CurrentLevel = new GroupLevelModel { ID = reached.Id, Threshold = reached.Threshold },
            NextLevel = next is null ? null : new GroupLevelModel { ID = next.Id, Threshold = next.Threshold },
        };
        // Row is applied to the whole table, not just the two levels above. A level without
        // rewards gets an empty package rather than a null one.
        _ = IOC_Social.Roadmap.Group.Show(popup.Fields, group, GroupNumbers.GroupLevels.Select(Row));
    });

    /// <summary>A level as the level table's reader makes it of the server's row.</summary>
    private static GroupChunckResponse Row(GroupLevel level) => new()
    {
        Id = level.Id,
        Threshold = level.Threshold,
        AdditionalMemberReward = level.ExtraPlaces,
        Discount = (float)level.Discount,
        RewardPackage =
        [
            .. (level.Rewards ?? []).Select(reward => new PackageItem
            {
                Amount = reward.Amount,
                Currency = new CurrencyModel { Name = reward.Currency.ToString().ToLowerInvariant() },
                AdditionalMemberReward = level.ExtraPlaces,
                Discount = (float)level.Discount,
                HasNickname = level.Id == GroupNumbers.NicknamesFromLevel,
                HasSearchable = level.Id == GroupNumbers.SearchableFromLevel,
            }),
        ],
    };
}
