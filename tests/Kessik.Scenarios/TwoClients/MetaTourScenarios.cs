using System.Net.Http.Json;
using System.Text.Json;
using Kessik.Backend;
using Kessik.Backend.Meta.Groups;
using Kessik.Backend.Meta.Shop;
using Kessik.Backend.Meta.Supporters;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.LuckyWheel;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Services.Ads;
using Kessik.Client.Social.Groups.Creation;
using Kessik.Desktop.Play.Seats;
using Kessik.Engine.Localization;

namespace Kessik.Scenarios.TwoClients;

/// <summary>
/// Two whole clients walk the meta game's pages as new players do, each on its own: the supporters' banner on home, the event's
/// page, a purchase in each currency, a gift to a friend, the wheel, a group made and its chat, and the day's reward at the next
/// launch. What each tap brought is checked in the backend's store as well as on the screen.
/// </summary>
public sealed class MetaTourScenarios
{
    private const string Player = "نسیم", Friend = "رویا", Group = "شب‌نشینی";
    private const string Shop = "فروشگاه", Gateway = "درگاه پرداخت آزمایشی";

    [Fact]
    public void A_new_player_sees_a_banner_and_the_event_buys_in_each_currency_gifts_spins_makes_a_group_that_talks_and_claims_the_day()
    {
        using var table = new SharedTable(offersDailyReward: true);
        SeatProcess[] clients = [table.Launch("nasim"), table.Launch("roya")];
        foreach (var (client, name) in clients.Zip([Player, Friend]))
            client.Give($"home {name}");
        foreach (var client in clients)
            client.Carried();
        var (player, friend) = (clients[0], clients[1]);
        var backend = table.Backend;
        var (me, them) = (IdOf(backend, Player), IdOf(backend, Friend));

        // Friends already: the request and its answer are the friends scenario's.
        backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({me}, {them}, 0, 1)");
        backend.Wallets.Deposit(me, new(Currency.Gem, 200));

        // Home turns the bots' banners.
        var motto = player.Ask("banner");
        Assert.Contains(SupporterBots.Banners, bot => motto == $"«{bot.Motto}»");

        // The event's icon opens its introduction, and that its page with the standings.
        player.Order("event");
        player.Order($"picture {Picture("event")}");
        player.Order("tap CloseButton");
        player.Order("gone رده‌بندی رویداد");

        // Coins for gems, gems for toman at the test gateway, and a package of the day for coins, each once.
        var before = Balances(backend, me);
        player.Order($"tap {Shop}");
        player.Order($"shop-buy {Persian.Digits(1000)} سکه");
        player.Order("collect");
        Assert.Equal((before.Coins + 1000, before.Gems - 20), Balances(backend, me));

        player.Order($"shop-buy {Persian.Digits(80)} الماس");
        player.Order($"see {Gateway}");
        player.Order("tap پرداخت");
        player.Order("collect");
        Assert.Equal((before.Coins + 1000, before.Gems + 60), Balances(backend, me));

        var daily = ShopCatalogue.DailyOn(ShopRules.DayOf(backend.Time.GetUtcNow())).First(package => package.Price.Unit == PriceUnit.Coin);
        player.Order($"shop-buy {Persian.Number(daily.Price.Shown)}");
        player.Order("shop-preview");
        player.Order("collect");
        Assert.Equal((before.Coins + 1000 - daily.Price.Charged, before.Gems + 60), Balances(backend, me));
        Assert.Equal(1, backend.Store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {me} AND package_id = {daily.Id}"));
        player.Order($"see {Persian.Number(before.Coins + 1000 - daily.Price.Charged)}");
        player.Order($"picture {Picture("shop")}");

        // A gift: the shop's drop-down buys for the friend, who is sent the coins once the player confirms.
        player.Order("tap ShopModeDropDown");
        player.Order($"tap {ShopModeBar.GiftingOption}");
        player.Order($"tap {Friend}");
        player.Order($"shop-buy {Persian.Digits(1000)} سکه");
        player.Order("tap بفرست");
        player.Order("see هدیه رفت!");
        player.Order("wait 1");
        player.Order($"picture {Picture("gift")}");
        player.Order("tap باشه");
        player.Order($"tap {GiftedPlayerPanelView.CancelText}");
        Assert.Equal(1, backend.Store.Scalar<int>($"SELECT count(*) FROM received_gifts WHERE sender_id = {me} AND receiver_id = {them} AND claimed_at IS NULL"));
        Assert.Equal((before.Coins + 1000 - daily.Price.Charged, before.Gems + 40), Balances(backend, me));
        player.Order("tap خانه");

        // The wheel, spun by its advert seen to the end, pays once: here its fifth sector, of 500 coins.
        var coins = Balances(backend, me).Coins;
        backend.Wheel.Draw = _ => 28 + 16 + 20 + 12;
        player.Order("wait 3");
        for (var taps = 0; player.Ask("first LuckyWheelIcon | CloseButton") != "LuckyWheelIcon"; taps++)
            Assert.True(taps < 5, "Something came again and again in the way of the wheel.");
        player.Order("advert");
        player.Order($"tap {LuckyWheelStaticTexts.Spin}");
        player.Order("see آگهی");
        player.Order(FormattableString.Invariant($"wait {HouseAdvert.For(AdType.LuckyWheel).Seconds + 0.5}"));
        player.Order("tap ادامه");
        player.Order("see مبارکت باشه!");
        Assert.Equal(1, backend.Store.Scalar<int>($"SELECT count(*) FROM lucky_wheel_spins WHERE player_id = {me}"));
        player.Order("tap دریافت");
        player.Order("gone مبارکت باشه!");
        Assert.Equal(coins + 500, Balances(backend, me).Coins);
        player.Order($"see {Persian.Number(coins + 500)}");

        // A group, made in its popup for gems; the friend is invited and joins, and the two talk in its chat.
        var gems = Balances(backend, me).Gems;
        player.Order("tap MenuButton");
        player.Order("tap گروه‌ها");
        player.Order($"tap {GroupCreationTexts.Title}");
        player.Order($"write {GroupCreationTexts.NamePlaceholder} | {Group}");
        player.Order("group-create");
        var group = backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {Group}");
        Assert.Equal(gems - GroupNumbers.CreationCost.Amount, Balances(backend, me).Gems);
        var code = backend.Store.Scalar<string>($"SELECT public_code FROM players WHERE id = {them}");
        Send(backend, $"/api/social/group/{group}/invite/", me, new { quorvel_id = code });
        Send(backend, $"/api/social/group/{group}/accept_invitation/", them, new { });
        player.Order("calm");

        foreach (var client in clients)
            client.Order($"group-chat {Group}");
        player.Order("send سلام، امشب بازی؟");
        Assert.True(SpinWait.SpinUntil(() => Lines(friend).Contains(new("سلام، امشب بازی؟", Mine: false, Pending: false)), TimeSpan.FromMinutes(1)),
            "The friend never read the group's line.");
        friend.Order("send حتماً");
        Assert.True(SpinWait.SpinUntil(() => Lines(player).Contains(new("حتماً", Mine: false, Pending: false)), TimeSpan.FromMinutes(1)),
            "The player never read the friend's answer.");
        Assert.Equal(2, backend.Store.Scalar<int>($"SELECT count(*) FROM group_lines WHERE group_id = {group} AND kind = 'chat'"));
        friend.Order($"picture {Picture("group-chat")}");

        // The next launch offers the day's reward, which pays once.
        player.Order("quit");
        Assert.True(SpinWait.SpinUntil(() => player.HasExited, TimeSpan.FromMinutes(1)), "The game did not quit.");
        var again = table.Launch("nasim");
        again.Order($"home {Player}");
        again.Order($"see {Popup_DailyReward.ClaimText}");
        again.Order($"picture {Picture("daily-reward")}");
        again.Order($"tap {Popup_DailyReward.ClaimText}");
        again.Order("see مبارکت باشه!");
        Assert.Equal(1, backend.Store.Scalar<int>($"SELECT count(*) FROM daily_reward_claims WHERE player_id = {me}"));

        Assert.All([.. clients, again], client => Assert.Empty(client.Errors));
    }

    /// <summary>Where a picture of the tour is kept, beside the tests, to be looked at.</summary>
    private static string Picture(string name) => Path.Join(AppContext.BaseDirectory, "pictures", $"meta-tour-{name}.png");

    private static List<SeatChatLine> Lines(SeatProcess client) => JsonSerializer.Deserialize<List<SeatChatLine>>(client.Ask("lines"))!;

    private static (int Coins, int Gems) Balances(LocalBackend backend, int player) =>
        (backend.Wallets.Balance(player, Currency.Coin), backend.Wallets.Balance(player, Currency.Gem));

    private static int IdOf(LocalBackend backend, string name) => backend.Store.Query(
        $"SELECT id FROM players WHERE profile_name = {name}", row => row.GetInt32(0)).Single();

    private static void Send(LocalBackend backend, string path, int player, object body)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, backend.Address + path) { Content = JsonContent.Create(body) };
        request.Headers.Authorization = new("Bearer", (string)backend.Tokens.CredentialsOf(backend.Players.Get(player))["access"]!);
        using var answer = http.Send(request);
        answer.EnsureSuccessStatusCode();
    }
}
