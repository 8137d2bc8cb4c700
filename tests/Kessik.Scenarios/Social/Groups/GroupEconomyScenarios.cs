using System.Text;
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Backend.Meta.Chat;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Meta.Groups.Economy;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Sockets;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ports;
using Kessik.Client.Social;
using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Donations;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Roadmap;
using Kessik.Client.Social.Groups.Shop;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Social.Groups;

/// <summary>
/// A group's economy through its screens against the real backend: a member's donation fills the group's experience and its
/// history, and its level-up is written into the group's chat and shown on the roadmap; the owner spends the group's gems in
/// its shop; a plain member is told that only the managers buy, and a changed client that buys all the same is refused.
/// </summary>
public sealed class GroupEconomyScenarios
{
    private const string Mine = "سماور طلایی", Theirs = "قلیان‌خانه";

    [Fact]
    public void A_donation_raises_the_group_a_level_the_owner_buys_with_its_gems_and_a_plain_member_cannot()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var me = int.Parse(DataStore.Field<ID>().Text);
        var myName = DataStore.Field<ProfileName>().Text;
        var other = scenario.CreateRival();
        var (myToken, otherToken) = (DataStore.Field<AccessToken>().Text, TokenOf(scenario, other));
        scenario.Backend.Wallets.Deposit(me, new(Currency.Gem, 300));
        scenario.Backend.Wallets.Deposit(other, new(Currency.Gem, 300));
        var group = Created(scenario, http, myToken, Mine);
        var theirs = Created(scenario, http, otherToken, Theirs);
        Send(http, scenario, otherToken, "POST", $"/api/social/group/{theirs}/invite/", $$"""{"quorvel_id":"{{QuorvelOf(scenario, me)}}"}""");
        Send(http, scenario, myToken, "POST", $"/api/social/group/{theirs}/accept_invitation/", "{}");
        Connected(scenario, me);

        // The player's own wallet as the server now keeps it, as the game fetches it after something that cost them.
        ServiceLocator.Find<GroupServerManager>().UpdateWallet();
        scenario.Settle();

        // The menu's groups, the group's chat, and its profile from the chat's header.
        OpenProfile(game, group, Mine);

        // The fourth package's experience takes the group past its first threshold.
        var package = GroupEconomyNumbers.Donations[3];
        var gems = scenario.Backend.Wallets.Balance(me, Currency.Gem);
        game.Tap(GroupProfileTexts.Donate);
        var donation = game.WaitFor<Popup_Donation>();
        var catalogue = Stage.FindAll<DonationTabControler>().Single();
        game.WaitUntil(() => catalogue.Items.Count == GroupEconomyNumbers.Donations.Count);
        game.Tap(catalogue.Items.Single(item => item.price == package.Amount).buyBtn);
        game.Tap(GroupStaticTexts.Okay);
        game.WaitFor(GroupStaticTexts.BuySuccessful);
        scenario.Settle();
        Assert.Equal(gems - package.Amount, scenario.Backend.Wallets.Balance(me, Currency.Gem));
        Assert.Equal(package.Experience, scenario.Backend.Store.Scalar<int>($"SELECT xp FROM groups WHERE id = {group}"));
        Assert.Equal(package.Amount, GroupGems(scenario, group));

        // The history has it, under the donor's name, with the gems given.
        game.Tap("تاریخچه");
        game.WaitUntil(() => Stage.FindAll<DonationHistoryItem>().Any(row => row.IsAlive() && row.thisPlayersItem.Row.ActiveInTree
            && row.thisPlayersItem.profileName.Text == myName));
        var given = Stage.FindAll<DonationHistoryItem>().First(row => row.IsAlive() && row.thisPlayersItem.Row.ActiveInTree).thisPlayersItem.givenText;
        Assert.Equal($"{Persian.Number(package.Amount)} الماس هدیه داد", given.Text);
        donation.Closing();
        game.WaitUntil(() => !donation.IsAlive());
        var profile = Stage.FindAll<Popup_GroupProfile>().Single();
        game.WaitUntil(() => profile.Fields.groupLevel.Text == Persian.Digits(1));

        // The level it reached is written into the group's chat, live, and shows as reached on the roadmap.
        var chat = ServiceLocator.Find<SocialManager>().GroupManager;
        game.UntilOnRealTime(() => chat.chatList.FirstOrDefault(cache => cache.id == $"{group}")?.messagesGroup
            .Any(line => line.message == GroupChatRooms.Texts.LeveledUp(1)) == true);
        game.Tap(GroupProfileTexts.Roadmap);
        var roadmap = game.WaitFor<Popup_GroupRoadmap>();
        game.WaitUntil(() => roadmap.Fields.rewardItemContainer.Children.Count == GroupNumbers.GroupLevels.Count - 1);
        var strips = roadmap.Fields.rewardItemContainer.Children.OfType<RoadmapItem>().ToList();
        var reached = strips.Single(strip => strip.levelText.Text.EndsWith(Persian.Digits(1), StringComparison.Ordinal));
        Assert.True(reached.rewardDoneIcon.Active);
        Assert.All(strips.Where(strip => strip != reached), strip => Assert.True(strip.rewardNotDoneIcon.Active));
        roadmap.Closing();
        game.WaitUntil(() => !roadmap.IsAlive());

        // The owner buys the second avatar with the group's gems: they drop on the server and on the screen, once.
        var avatar = GroupEconomyNumbers.Shop.First(each => each.Kind == ShopKind.Avatar && each.Price > 0);
        game.Tap(GroupProfileTexts.Shop);
        var shop = game.WaitFor<Popup_GroupShop>();
        game.WaitUntil(() => shop.Wallet.gemText.Counter.Value == package.Amount);
        var item = ShopItem(game, shop, avatar.Price);
        game.Tap(item.BuyButton);
        game.Tap(GroupStaticTexts.Okay);
        scenario.Settle();
        Assert.Equal(package.Amount - avatar.Price, GroupGems(scenario, group));
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM group_inventory WHERE group_id = {group}"));
        game.WaitUntil(() => shop.Wallet.gemText.Counter.Value == package.Amount - avatar.Price);
        shop.Closing();
        game.WaitUntil(() => !shop.IsAlive());

        // Opened again, the shop shows the avatar as the group's; chosen and saved, it becomes the group's avatar.
        game.Tap(GroupProfileTexts.Shop);
        shop = game.WaitFor<Popup_GroupShop>();
        var owned = ShopItem(game, shop, avatar.Price);
        game.WaitUntil(() => owned.Select.dto!.PurchaseState == PurchaseState.AlreadyPurchased && owned.BuyButton.Interactable);
        game.Tap(owned.BuyButton);
        Assert.Equal(GroupStaticTexts.Chosen, owned.ItemStateText);
        game.Tap(shop.Save.Button);
        game.WaitUntil(() => !shop.IsAlive());
        scenario.Settle();
        Assert.Equal(avatar.Image, scenario.Backend.Store.Scalar<string>($"SELECT avatar FROM groups WHERE id = {group}"));
        var header = Stage.FindAll<CreateChatViewComponent>().Single(view => view.IsAlive() && view.identifier == Identifiers.ChatView.Group);
        Assert.Same(AssetManagerService.Local.GetAssetOfType<GroupAvatarAsset>(avatar.Image)!.Sprite, header.baseFields.avatarImage.Sprite);
        Stage.FindAll<Popup_GroupProfile>().Single().Closing();
        game.WaitUntil(() => !Stage.FindAll<Popup_GroupProfile>().Any());

        // Under the profile, the chat shows the level-up line, and the gift at its level bar opens the donations.
        game.WaitFor("گروه به سطح ۱ رسید!");
        Assert.True(header.Node.Find("GiftButton")!.Size.X >= Kessik.Client.Ui.Kit.Extent.Touch, "The gift is big enough to tap.");
        game.Tap("GiftButton");
        game.WaitFor<Popup_Donation>().Closing();
        game.WaitUntil(() => Stage.Find<Popup_Donation>() is null);
        game.Tap("BackButton");

        // In the other player's group the player is a plain member: the shop says so, and a changed client is refused.
        Send(http, scenario, otherToken, "POST", $"/api/social/group/donation/{GroupEconomyNumbers.Donations[2].Id}/donate/", $$"""{"group":{{theirs}}}""");
        var theirGems = GroupGems(scenario, theirs);
        OpenProfile(game, theirs, Theirs);
        game.Tap(GroupProfileTexts.Shop);
        shop = game.WaitFor<Popup_GroupShop>();
        game.WaitUntil(() => shop.Wallet.gemText.Counter.Value == theirGems);
        var locked = ShopItem(game, shop, avatar.Price);
        Assert.False(locked.BuyButton.Interactable);
        game.Tap(locked.Button);
        game.WaitFor(GroupStaticTexts.GroupPrivilegesNeededToChange);
        scenario.Settle();
        Assert.False(game.Shows(GroupStaticTexts.SureTobuy));

        var refused = false;
        ServiceLocator.Find<GroupServerManager>().BuyGroupShopPackage(
            theirs, $"{avatar.Id}", _ => Assert.Fail("A plain member bought for the group."), () => refused = true);
        scenario.Settle();

        // The refusal is logged twice, by the request and by the group service; nothing else is.
        Assert.All(game.TakeErrors(), error => Assert.True(
            error.Message.Contains("StatusCode: 403", StringComparison.Ordinal) || error.Message.Contains("Faild To Buy Group Shop Package", StringComparison.Ordinal),
            error.Message));
        Assert.True(refused);
        Assert.Equal(theirGems, GroupGems(scenario, theirs));
        Assert.Equal(0, scenario.Backend.Store.Scalar<int>($"SELECT count(*) FROM group_inventory WHERE group_id = {theirs}"));
    }

    /// <summary>
    /// Opens a group's profile from the groups page, where its row shows, as the group's chat header does: the chat header and the
    /// row's opening of the chat are not this scenario's.
    /// </summary>
    private static void OpenProfile(HeadlessGame game, int group, string name)
    {
        game.Tap("MenuButton");
        game.Tap("گروه‌ها");
        // The group's row opens its chat, and the chat's face its profile.
        FriendTabItemBtn? row = null;
        game.UntilOnRealTime(() => (row = Stage.FindAll<FriendTabItemBtn>().FirstOrDefault(each => each.ActiveInTree && each.Group is not null
            && each.ListItem?.FindAll<Label>().Any(label => label.Text == name && label.ActiveInTree) == true)) is not null);
        game.Tap(row!);
        game.UntilOnRealTime(() => Stage.FindAll<CreateChatViewComponent>().Any(view => view.identifier == Identifiers.ChatView.Group
            && view.IsAlive() && view.baseFields.Id == $"{group}"));
        game.Tap("ProfileButton");
        game.WaitUntil(() => Stage.Find<Popup_GroupProfile>() is not null && GroupScreens.OpenGroup == group);
        game.WaitFor(GroupProfileTexts.Shop);
    }

    /// <summary>The shop's avatar of that price, once the panel shows it.</summary>
    private static GroupShopItem ShopItem(HeadlessGame game, Popup_GroupShop shop, int price)
    {
        GroupShopItem? found = null;
        game.WaitUntil(() => (found = shop.AvatarSelection.Items.Select(each => each.Node.Get<GroupShopItem>()!)
            .FirstOrDefault(each => each.Setup.dto?.Price == price)) is not null);
        return found!;
    }

    private static void Connected(Scenario scenario, int me) =>
        scenario.Game.UntilOnRealTime(() => ServiceLocator.Find<SocketIOManager>().Connected
            && ServiceLocator.FindOrNull<SocialManager>() is not null
            && scenario.Backend.Sockets.Find(SocketHub.Social)!.InRoom(SocketHub.PlayerRoom(me)).Count == 1
            && DataStore.Field<groupThresholds>().value.Count == GroupNumbers.GroupLevels.Count);

    private static int GroupGems(Scenario scenario, int group) => scenario.Backend.Store.Scalar<int>(
        $"SELECT coalesce(sum(gems), 0) FROM group_wallets WHERE group_id = {group}");

    private static int Created(Scenario scenario, HttpClient http, string token, string name)
    {
        Send(http, scenario, token, "POST", "/api/social/group/", $$"""{"name":"{{name}}","info":"","avatar_id":"4","player_ids":[]}""");
        return scenario.Backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {name}");
    }

    private static string QuorvelOf(Scenario scenario, int player) =>
        scenario.Backend.Store.Scalar<string>($"SELECT public_code FROM players WHERE id = {player}")!;

    private static string TokenOf(Scenario scenario, int player) =>
        (string)scenario.Backend.Tokens.CredentialsOf(scenario.Backend.Players.Get(player))["access"]!;

    private static void Send(HttpClient http, Scenario scenario, string token, string method, string path, string body)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), $"{scenario.Backend.Address}{path}");
        request.Headers.Authorization = new("Bearer", token);
        // A route that charges takes each attempt's own key; the others read none.
        request.Headers.Add(Kessik.Backend.Meta.Shop.ShopRules.AttemptHeader, Guid.NewGuid().ToString("N"));
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        using var response = http.Send(request);
        Assert.True(response.IsSuccessStatusCode, $"{method} {path}: {(int)response.StatusCode} {response.Content.ReadAsStringAsync().Result}");
    }
}
