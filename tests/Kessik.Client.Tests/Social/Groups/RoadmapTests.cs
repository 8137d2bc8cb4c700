/*
 * Tests the group roadmap from its arithmetic up to the finished panel. The first tests call the
 * fill and member-place calculations directly, the next ones build single strips and reward
 * entries, and the last runs the whole service against a connected backend. That last run needs
 * the group manager, the open group's id and the level thresholds in place before Execute, because
 * the call itself is handed nothing but fields to fill.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Content.Rewards;
using Kessik.Client.Social.Groups.Roadmap;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Tests.Net;
using Kessik.Client.Ui;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Social.Groups;

public sealed class RoadmapTests
{
    /// <summary>
    /// The first three rows agree with (max(level - 1, 0) + (xp - threshold) / difference) / (rows
    /// - 2). The first gives (1 + 50/100) / 2 = 0.75. A difference of 0 adds no share, and a single
    /// row gives 0, so neither may divide by zero.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 150, 100, 100f, 0.75f)]
    [InlineData(4, 0, 50, 0, 100f, 0.25f)]
    [InlineData(7, 3, 300, 300, 0f, 0.4f)]
    [InlineData(1, 3, 300, 300, 100f, 0f)]
    public void The_track_fills_a_step_for_each_level_passed_and_a_share_of_the_one_being_worked_on(
        int rows, int level, int xp, int threshold, float difference, float fill) =>
        Assert.Equal(fill, Roadmap_GroupService.FillOf(rows, level, xp, threshold, difference), 3);

    /// <summary>
    /// Each level states its total of extra places, and the strip shows the rise: 0, 5, 5, 10
    /// becomes 0, 5, 0, 5. A first row of 20 shows 5, so it is not simply measured from zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 25 }, new[] { 5, 5 })]
    [InlineData(new[] { 5, 10 }, new[] { 5, 5 })]
    [InlineData(new[] { 0, 5, 5, 10 }, new[] { 0, 5, 0, 5 })]
    public void A_levels_member_places_show_as_the_rise_over_the_level_before(int[] given, int[] shown)
    {
        var service = new Roadmap_GroupService();
        // CalculateAdditionalMembers changes the rows in place. Without ToList the query would
        // build new rows each time it is read, and the changes would be lost.
        var rows = given.Select(places => new GroupChunckResponse { RewardPackage = [new PackageItem { AdditionalMemberReward = places }] }).ToList();
        // One service takes the rows in level order, since each result depends on the row before
        // it.
        foreach (var row in rows)
            service.CalculateAdditionalMembers(row);
        Assert.Equal(shown, rows.Select(row => row.RewardPackage[0].AdditionalMemberReward));
    }

    [Fact]
    public void A_strip_shows_a_perk_once_and_scrolls_only_when_its_entries_do_not_fit()
    {
        using var client = new TestClient();
        PackageItem Item(string currency) => new() { Amount = 3, Currency = new CurrencyModel { Name = currency }, Discount = 0.2f };

        var strip = new RoadmapItem();
        strip.Setup(new() { CurrentLevel = 3, GroupLevel = 2, PackageItems = [Item("coin"), Item("gem")] });
        // Both items carry the 0.2 discount, yet a single Discount entry follows the first of
        // them. Destroyed children are filtered out before the names are compared.
        Assert.Equal(["coin", "Discount", "gem"], strip.rewardsContainer.Children.Where(entry => !entry.IsDestroyed).Select(entry => entry.Name));
        Assert.False(strip.Scrolls);
        Assert.True(strip.rewardNotDoneIcon.Active);

        var wide = new RoadmapItem();
        // The added member places push the strip past the three entries that fit. Here
        // CurrentLevel equals GroupLevel, which already counts as reached; 3 against 2 above did
        // not.
        wide.Setup(new() { CurrentLevel = 2, GroupLevel = 2, PackageItems = [Item("coin"), Item("gem"), new PackageItem { AdditionalMemberReward = 5, Currency = new() { Name = "coin" } }] });
        Assert.True(wide.Scrolls);
        Assert.True(wide.rewardDoneIcon.Active);
    }

    /// <summary>
    /// The word may stand in the currency's name or, as in the second row, in its image, and letter
    /// case does not matter.
    /// </summary>
    [Theory]
    [InlineData("Sticker_Pack", "", false)]
    [InlineData("pack", "Sticker_7", false)]
    [InlineData("AVATAR_2", "", true)]
    public void A_sticker_pack_or_an_avatar_is_known_by_its_currency_in_any_letters_case(string currency, string image, bool avatar)
    {
        using var client = new TestClient();
        var entry = new RoadmapPackageItem();
        entry.SetupNormalReward(new() { Amount = 1, Currency = new CurrencyModel { Name = currency, Image = image } });
        Assert.Equal(avatar ? Kessik.Client.Ports.GroupStaticTexts.AvatarReward : Kessik.Client.Ports.GroupStaticTexts.StickerPackReward, entry.amountText.Text);
        Assert.Equal(avatar, entry.AvatarFrame.Active);
        if (!avatar)
            Assert.Equal(entry.stickerDefault, entry.rewardTypeIcon.Symbol);
    }

    [Fact]
    public void The_roadmap_is_built_once_the_group_and_every_level_have_answered()
    {
        using var net = new ConnectedGame();
        net.SignUp();
        var id = (int)net.Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().Text).Id;
        DataStore.Set<ID>($"{id}");
        GroupResponse? made = null;
        new GroupServerManager().CreateGroup(new() { GroupName = "مسیر ما", AvatarId = "2", Info = "" }, answer => made = answer.GroupDto, Assert.Fail);
        net.Settle();
        // 1250 XP puts the group in level 4, which starts at 1000 and spans 500, so half of the
        // current step is done.
        net.Backend.Groups.AddXp(made!.Id, id, 1250);
        ServiceLocator_Register();
        PopupSandbox.Install();
        // Execute takes no group id; the group to show is the one recorded here.
        DataStore.Set<LastOpenedGroup>(made.Id);
        DataStore.Field<groupThresholds>().WipeList();
        DataStore.Set<groupThresholds>(Kessik.Backend.Meta.Groups.GroupNumbers.GroupLevels
            .Select(level => new GroupChunckResponse { Id = level.Id, Threshold = level.Threshold }).ToList());

        var fields = new Roadmap_GroupFields();
        var service = IOC_Social.Roadmap.Group;
        service.Execute(new ExecuteDto { Fields = fields, BaseFields = new RoadmapBaseFields() });
        net.Settle();
        net.Game.Advance(1);

        var strips = fields.rewardItemContainer.Children.OfType<RoadmapItem>().ToList();
        // The starting level has no strip, hence one fewer than the configured levels.
        Assert.Equal(Kessik.Backend.Meta.Groups.GroupNumbers.GroupLevels.Count - 1, strips.Count);
        Assert.Equal(4, service.currentLevel);
        Assert.True(fields.levelBar.Active);
        Assert.Equal(Roadmap_GroupService.FillOf(10, 4, 1250, 1000, 500), service.Fill, 3);

        // Lowest at the bottom: the last strip is the first level above the start, reached.
        Assert.Equal(" جوایز سطح ۱", strips[^1].levelText.Text);
        Assert.True(strips[^1].rewardDoneIcon.Active);
        Assert.True(strips[0].rewardNotDoneIcon.Active);
    }

    private static void ServiceLocator_Register() => new GroupServerManager_ServiceInstaller().Install();
}
