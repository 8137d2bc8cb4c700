/*
 * Exercises donations, their catalogue and history, the leaderboard and the group shop over HTTP,
 * and checks the answers against balances, experience and row counts read directly from the
 * backend. Found sets up a group with the members, roles and starting experience a test needs.
 * Donations go through Donate and Keyed, which add the attempt key that endpoint demands, while
 * purchases and reads use the plain Send. Several tests read the state before and after a run of
 * refused calls, so that a partial effect would show.
 */
using System.Text.Json.Nodes;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Meta.Groups.Economy;
using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Tests.Meta.Groups;

/// <summary>Donations fill a group's wallet and experience; its owner and admins spend the wallet in its shop.</summary>
public sealed class GroupEconomyTests : BackendTest
{
    private LocalBackend backend = null!;

    [Fact]
    public async Task A_donation_moves_the_donors_gems_to_the_group_and_earns_its_experience_once()
    {
        backend = await Start();
        var (donor, other, stranger) = (await SignUp(), await SignUp(), await SignUp());
        var group = backend.Found(donor.Id, others: (other.Id, "member"));
        // A new player's gems cover package 3 once but not twice, and that is what makes the
        // repeated donation below the case of too few gems. A cheaper package or a larger starting
        // balance would upset it.
        var package = GroupEconomyNumbers.Donations.Single(each => each.Id == 3);
        var gems = Gems(donor.Id);

        Assert.Equal(200, (await Donate(3, group, donor.Token)).Status);
        Assert.Equal((gems - package.Amount, package.Amount, package.Experience), (Gems(donor.Id), GroupGems(group), GroupXp(group)));

        // Too few gems, a group that is not the donor's, and no such package: refused, and nothing moves.
        var before = (Gems(donor.Id), Gems(stranger.Id), GroupGems(group), GroupXp(group), Donations());
        // No key is passed, so this is a new donation with a key of its own and not a repeat
        // answered from the first.
        var poor = await Donate(3, group, donor.Token);
        Assert.Equal((402, "not_enough_credits"), (poor.Status, (string?)poor.Body!["code"]));
        var foreign = await Donate(1, group, stranger.Token);
        Assert.Equal(403, foreign.Status);
        Assert.False(string.IsNullOrEmpty((string?)foreign.Body!["message"]));
        Assert.Equal(404, (await Donate(99, group, donor.Token)).Status);
        // Calls Keyed directly because the group has to be text here, and Donate can only send a
        // number.
        Assert.Equal(400, (await Keyed("/api/social/group/donation/1/donate/", """{"group":"x"}""", donor.Token)).Status);
        Assert.Equal(before, (Gems(donor.Id), Gems(stranger.Id), GroupGems(group), GroupXp(group), Donations()));

        // The last slash belongs to the value of offset and not to the path. The call is answered
        // all the same, and its first row is rank 1.
        var board = (await Send("GET", $"/api/social/group/{group}/leaderboard/?offset=10/", token: other.Token)).Body!.AsArray();
        // A member who has given nothing is still listed, with 0 experience, after the donor.
        Assert.Equal(
            [(donor.Id, package.Experience, 1, "owner"), (other.Id, 0, 2, "member")],
            board.Select(row => ((int)row!["user"]!["id"]!, (int)row["xp"]!, (int)row["rank"]!, (string)row["role"]!)));
        Assert.Equal(403, (await Send("GET", $"/api/social/group/{group}/leaderboard/?offset=10/", token: stranger.Token)).Status);
    }

    /// <summary>
    /// A donation sent again with its key, as after an answer that was lost, gives its gems once and is answered as the first
    /// was; the key of one donation cannot be spent on another, and a donation without a key is refused before anything moves.
    /// </summary>
    [Fact]
    public async Task A_donation_sent_again_with_its_key_gives_its_gems_once_and_one_without_a_key_gives_none()
    {
        backend = await Start();
        var donor = await SignUp();
        var group = backend.Found(donor.Id);
        // With 1000 gems more, no refusal below can be for want of gems, so each one has to be
        // about the key.
        backend.Wallets.Deposit(donor.Id, new(Currency.Gem, 1000));
        var package = GroupEconomyNumbers.Donations.Single(each => each.Id == 2);
        var gems = Gems(donor.Id);

        var first = await Donate(2, group, donor.Token, key: "lost-answer-1");
        var again = await Donate(2, group, donor.Token, key: "lost-answer-1");
        Assert.Equal((200, 200), (first.Status, again.Status));
        Assert.Equal(first.Body!.ToJsonString(), again.Body!.ToJsonString());
        // Two answers of 200 but one row: the second call was answered without a donation being
        // made.
        Assert.Equal((gems - package.Amount, package.Amount, 1), (Gems(donor.Id), GroupGems(group), Donations()));

        Assert.Equal((422, "idempotency_key_reused"), await Code(Donate(3, group, donor.Token, key: "lost-answer-1")));
        Assert.Equal((428, "idempotency_key_required"), await Code(Donate(2, group, donor.Token, key: "")));
        Assert.Equal((gems - package.Amount, package.Amount, 1), (Gems(donor.Id), GroupGems(group), Donations()));

        // Awaits the call and keeps its status and error code. The pattern is there to name the
        // two parts of the tuple and matches any value, so default is not reached.
        static async Task<(int, string?)> Code(Task<(int Status, JsonNode? Body)> call) =>
            await call is var (status, body) ? (status, (string?)body?["code"]) : default;
    }

    /// <summary>A page number far past the end, as large as a page number goes, is an empty page without a next one.</summary>
    [Theory]
    [InlineData(1 << 30)]
    [InlineData(int.MaxValue)]
    public async Task A_page_past_the_end_of_the_catalogue_or_the_history_is_empty_and_has_no_next(int page)
    {
        backend = await Start();
        var donor = await SignUp();
        var group = backend.Found(donor.Id);
        // Puts one row in the history, so its empty page comes from the page number and not from
        // an empty history.
        Assert.Equal(200, (await Donate(1, group, donor.Token)).Status);

        // At the history's ten rows a page, page 1 << 30 would start after 10,737,418,230 rows,
        // more than an int holds, and adding one to int.MaxValue overflows too. A wrapped number
        // could be negative or point at real rows, so both must still give a plain empty page.
        foreach (var path in new[] { "/api/social/group/donation/", $"/api/social/group/{group}/donation/history/" })
        {
            var (status, body) = await Send("GET", $"{path}?page={page}", token: donor.Token);
            Assert.Equal(200, status);
            Assert.Empty(body!["results"]!.AsArray());
            Assert.Null((string?)body["next"]);
            // The previous page is simply one less, itself far past the end, and not the last page
            // with rows: for 1073741824 it is 1073741823.
            Assert.EndsWith($"{path}?page={page - 1}", (string)body["previous"]!);
        }
    }

    [Fact]
    public async Task The_catalogue_and_the_history_come_in_pages_with_the_next_address_and_the_history_only_to_members()
    {
        backend = await Start();
        var (donor, stranger) = (await SignUp(), await SignUp());
        var group = backend.Found(donor.Id);

        var first = (await Send("GET", "/api/social/group/donation/?page=1", token: donor.Token)).Body!;
        // The next address is a full one; cutting the backend's address off its front leaves the
        // path that Send takes.
        var second = (await Send("GET", ((string)first["next"]!)[backend.Address.Length..], token: donor.Token)).Body!;
        // The two pages put together must give the whole catalogue in its own order, with no
        // package missing or repeated at the border.
        Assert.Equal(GroupEconomyNumbers.Donations.Select(each => each.Id), first["results"]!.AsArray().Concat(second["results"]!.AsArray())
            .Select(each => (int)each!["id"]!));
        Assert.Null((string?)second["next"]);
        Assert.Equal("1", (string)first["results"]![0]!["config"]!["image"]!);

        backend.Wallets.Deposit(donor.Id, new(Currency.Gem, 1000));
        // Packages 1 and 2 take turns. The twelfth donation, with i = 11, is package 1 + 1 = 2,
        // which is why the newest row below must show package 2.
        for (var i = 0; i < 12; i++)
            Assert.Equal(200, (await Donate(1 + (i % 2), group, donor.Token)).Status);
        var page = (await Send("GET", $"/api/social/group/{group}/donation/history/?page=1", token: donor.Token)).Body!;
        Assert.Equal((12, 10), ((int)page["count"]!, page["results"]!.AsArray().Count));
        Assert.EndsWith($"/api/social/group/{group}/donation/history/?page=2", (string)page["next"]!);
        var newest = page["results"]![0]!;
        Assert.Equal((2, donor.Id), ((int)newest["package"]!["id"]!, (int)newest["player"]!["id"]!));
        Assert.True(DateTimeOffset.TryParse((string)newest["created_time"]!, out _));
        var last = (await Send("GET", $"/api/social/group/{group}/donation/history/?page=2", token: donor.Token)).Body!;
        Assert.Equal((2, null), (last["results"]!.AsArray().Count, (string?)last["next"]));
        Assert.Equal(403, (await Send("GET", $"/api/social/group/{group}/donation/history/?page=1", token: stranger.Token)).Status);
    }

    [Fact]
    public async Task Only_the_owner_and_admins_buy_with_the_groups_gems_once_the_group_is_of_the_packages_level()
    {
        backend = await Start();
        var (owner, admin, member, stranger) = (await SignUp(), await SignUp(), await SignUp(), await SignUp());
        var group = backend.Found(owner.Id, xp: 150, (admin.Id, "admin"), (member.Id, "member"));
        // With 100 gems the group can pay 40 but not 120 or 200. Its 150 experience is enough for
        // level 2 and too little for level 3, so dear fails on its price alone.
        backend.GroupWallets!.Deposit(group, 100);
        var cheap = Package(ShopKind.Avatar, level: 1, price: 40);
        var dear = Package(ShopKind.Avatar, level: 2, price: 120);
        var locked = Package(ShopKind.Banner, level: 3, price: 200);

        // A member without the right, a stranger and a purse too small are refused without a code; nothing is spent or kept.
        foreach (var (package, token, status) in new[]
        {
            (cheap, member.Token, 403), (cheap, stranger.Token, 403), (dear, owner.Token, 402),
        })
        {
            var refusal = await Buy(package, group, token);
            Assert.Equal(status, refusal.Status);
            Assert.Null(refusal.Body!["code"]);
            Assert.False(string.IsNullOrEmpty((string?)refusal.Body["message"]));
        }

        // This package is also beyond the group's gems, yet the refusal names the level, so the
        // level is checked before the price.
        var tooLow = await Buy(locked, group, owner.Token);
        Assert.Equal((403, "group_level_too_low"), (tooLow.Status, (string?)tooLow.Body!["code"]));
        Assert.Equal((100, 0), (GroupGems(group), Owned(group)));

        var bought = await Buy(cheap, group, admin.Token);
        Assert.Equal(200, bought.Status);
        var entry = Assert.Single(bought.Body!.AsArray())!;
        Assert.Equal((cheap.Asset, 0), ((int)entry["asset"]!["id"]!, (int)entry["asset"]!["type"]!));
        // The entry's id leads back to the package only together with its group: the last
        // assertion asks for the same entry under group + 1 and gets null.
        Assert.Equal(cheap, backend.GroupShop!.Owned(group, (int)entry["id"]!));
        // The admin bought it and the owner tries again: what is bought belongs to the group and
        // not to the buyer. The 60 gems left would pay another 40, so the refusal is not about the
        // price.
        Assert.Equal(409, (await Buy(cheap, group, owner.Token)).Status);
        Assert.Equal((100 - cheap.Price, 1), (GroupGems(group), Owned(group)));
        Assert.Null(backend.GroupShop.Owned(group + 1, (int)entry["id"]!));
    }

    [Fact]
    public async Task The_shop_lists_a_kind_in_its_order_with_the_threshold_of_each_packages_level()
    {
        backend = await Start();
        var player = await SignUp();
        var banners = (await Send("GET", "/api/social/group/shop_package/list_with_items/?type=2", token: player.Token)).Body!.AsArray();
        // OrderBy is stable, so packages of equal priority keep the order of the Shop table, and
        // the answer has to agree in that as well.
        var expected = GroupEconomyNumbers.Shop.Where(each => each.Kind == ShopKind.Banner).OrderBy(each => each.Priority).ToList();
        Assert.Equal(expected.Select(each => (each.Id, GroupNumbers.GroupLevels.Single(level => level.Id == each.Level).Threshold, $"{each.Asset}")), banners.Select(each =>
            ((int)each!["id"]!, (int)each["minimum_level"]!["threshold"]!, (string)each["package_items"]![0]!["asset"]!["id"]!.ToString())));
        // A type that is no kind is refused and not answered with an empty list.
        Assert.Equal(400, (await Send("GET", "/api/social/group/shop_package/list_with_items/?type=9", token: player.Token)).Status);
    }

    [Fact]
    public async Task A_donation_that_brings_the_group_to_a_new_level_pays_its_members_and_the_group_reads_its_gems()
    {
        backend = await Start();
        var (donor, other) = (await SignUp(), await SignUp());
        // The group starts one point short of its second level, so even the donation of package 1
        // carries it over.
        var group = backend.Found(donor.Id, xp: GroupNumbers.GroupLevels[1].Threshold - 1, (other.Id, "member"));
        var coins = backend.Wallets.Balance(other.Id, Currency.Coin);

        Assert.Equal(200, (await Donate(1, group, donor.Token)).Status);
        var reward = GroupNumbers.GroupLevels[1].Rewards!.Single(money => money.Currency == Currency.Coin).Amount;
        // The reward goes to a member who gave nothing, so it is paid for belonging to the group
        // and not for donating.
        Assert.Equal(coins + reward, backend.Wallets.Balance(other.Id, Currency.Coin));
        var read = (await Send("GET", $"/api/social/group/{group}/", token: other.Token)).Body!;
        // The wallet was empty before, so the 10 gems are what package 1 moved into it.
        Assert.Equal(10, (int)read["wallet"]![0]!["amount"]!);
    }

    /// <summary>
    /// First throws when nothing matches, so a changed shop table fails here, before any purchase
    /// is sent.
    /// </summary>
    private static ShopPackage Package(ShopKind kind, int level, int price) =>
        GroupEconomyNumbers.Shop.First(each => each.Kind == kind && each.Level == level && each.Price == price);

    /// <summary>A donation with a new attempt's key, or with the one given; none when the key is empty.</summary>
    private Task<(int Status, JsonNode? Body)> Donate(int package, int group, string token, string? key = null) =>
        Keyed($"/api/social/group/donation/{package}/donate/", $$"""{"group":{{group}}}""", token, key);

    /// <summary>
    /// Builds the request itself because it has to add the attempt header, and answers in the same
    /// shape as Send.
    /// </summary>
    private async Task<(int Status, JsonNode? Body)> Keyed(string path, string body, string token, string? key = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, backend.Address + path);
        request.Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json");
        request.Headers.Authorization = new("Bearer", token);
        // A fresh key makes each call a donation of its own; a repeat has to pass the earlier key
        // itself.
        key ??= Guid.NewGuid().ToString("N");
        if (key != "")
            request.Headers.Add(Kessik.Backend.Meta.Shop.ShopRules.AttemptHeader, key);
        using var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        // An empty text is not valid JSON and Parse would throw on it, so it is given as null.
        return ((int)response.StatusCode, text == "" ? null : JsonNode.Parse(text));
    }

    /// <summary>
    /// Sent without an attempt key; a purchase made twice is met by the 409 for a package already
    /// owned.
    /// </summary>
    private Task<(int Status, JsonNode? Body)> Buy(ShopPackage package, int group, string token) =>
        Send("POST", $"/api/social/group/shop_package/{package.Id}/buy/", $$"""{"group_id":{{group}}}""", token);

    private int Gems(int player) => backend.Wallets.Balance(player, Currency.Gem);

    private int GroupGems(int group) => backend.GroupWallets!.Balance(group);

    private int GroupXp(int group) => backend.Store.Scalar<int>($"SELECT xp FROM groups WHERE id = {group}");

    /// <summary>
    /// Counts the donations of all groups, so it stands for one group only while a test has a
    /// single one.
    /// </summary>
    private long Donations() => backend.Store.Scalar<long>($"SELECT count(*) FROM group_donations");

    private long Owned(int group) => backend.Store.Scalar<long>($"SELECT count(*) FROM group_inventory WHERE group_id = {group}");
}
