using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Clans.Chat;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Social.Clans.Main;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;
using SocketIOClient;

namespace Kessik.Scenarios.Social.Clans;

/// <summary>
/// While the game's player reads his clan's chat, changed clients of other players try what the screens never send: another
/// clan's ids, a line where they are no member, an edit of his line, a line of a megabyte, a malformed body, a tag bought
/// short, a clan socket opened with his socket token, and one that asks for his clan's room. Each is refused, nothing is
/// stored or taken, and nothing of it reaches his screen.
/// </summary>
public sealed class ChangedClientScenarios
{
    [Fact]
    public void What_a_changed_client_tries_is_refused_stores_and_charges_nothing_and_never_reaches_the_player()
    {
        using var scenario = new Scenario(tune: options => options with { ClanBots = false });
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var clan = scenario.Found(me, "خانه‌ی امن");
        var mate = scenario.Backend.Person("یاسمن");
        scenario.Join(mate, clan);
        var stranger = scenario.Founder("غریبه");
        var theirs = scenario.Found(stranger, "آن سوی دیوار");
        var loner = scenario.Backend.Person("تنها");
        var myMembership = (int)scenario.Backend.Store.Scalar<long>($"SELECT id FROM clan_members WHERE player_id = {me}");

        scenario.OpenClanTab();
        var main = ClanWorld.Page.clanMainPagePresenter;
        game.Tap(ClanMainPageTexts.Chat);
        Real(game, () => scenario.InChatRoom(clan) == 1);
        scenario.Call(me, "POST", "/api/clan/chat/", """{"message":"فقط ما دو نفر","metadata":{"client_message_id":"honest-1"}}""");
        Real(game, () => Texts(main).Contains("فقط ما دو نفر"));
        var shown = Texts(main);
        var mine = scenario.Backend.Store.Scalar<string>($"SELECT lookup_id FROM clan_chat WHERE clan_id = {clan} AND sender = {me}")!;
        var (lines, coins, strangerGems) = (Lines(scenario), scenario.Coins(stranger), Gems(scenario, stranger));
        scenario.Backend.Wallets.Withdraw(loner, new Money(Currency.Gem, (int)Gems(scenario, loner)));
        scenario.Backend.Wallets.Withdraw(loner, new Money(Currency.Coin, (int)scenario.Coins(loner) - (ClanRules.CreationCost.Amount - 1)));
        var lonerCoins = scenario.Coins(loner);

        (int Player, string Verb, string Path, string Body)[] tries =
        [
            // Another clan's ids, as its leader would use them.
            (stranger, "POST", $"/v1/api/clan/member/{myMembership}/kick/", "{}"),
            (stranger, "POST", $"/v1/api/clan/{clan}/change_name/", """{"new_name":"تسخیر شده"}"""),
            (stranger, "POST", $"/v1/api/clan/{clan}/change_join_state/", """{"new_state":"close"}"""),
            (stranger, "POST", $"/v1/api/clan/{clan}/disband/", "{}"),
            // A member but no leader.
            (mate, "POST", $"/v1/api/clan/member/{myMembership}/kick/", "{}"),
            // Lines where the writer is in no clan, an edit and a delete of another's line, a line of a megabyte, malformed bodies.
            (loner, "POST", "/api/clan/chat/", """{"message":"از بیرون","metadata":{"client_message_id":"loner-1"}}"""),
            (mate, "PATCH", $"/api/clan/chat/{mine}/", """{"message":"دست‌کاری شده"}"""),
            (stranger, "PUT", $"/api/clan/chat/{mine}/", """{"message":"دست‌کاری شده"}"""),
            (stranger, "DELETE", $"/api/clan/chat/{mine}/", ""),
            (mate, "POST", "/api/clan/chat/", "{\"message\":\"" + new string('ب', 1 << 20) + "\",\"metadata\":{\"client_message_id\":\"big-1\"}}"),
            (mate, "POST", "/api/clan/chat/", """{"message":"""),
            (mate, "POST", "/api/clan/chat/", """{"message":"\u0007\u0000","metadata":{"client_message_id":"bell-1"}}"""),
            // A tag bought short, and a clan founded short.
            (loner, "POST", "/v1/api/clan/", """{"clan_type":1,"name":"بی‌پول","description":"","min_xp":0,"clan_join_state":"open"}"""),
        ];
        foreach (var (player, verb, path, body) in tries)
        {
            var (status, text) = scenario.Try(player, verb, path, body);
            Assert.True(status is >= 400 and < 500, $"{verb} {path}: {status} {text[..Math.Min(text.Length, 200)]}");
        }

        // His socket token with another's login opens nothing; the stranger's own socket asks for his clan's room and is put
        // in the stranger's clan's room alone.
        var histoken = (string)scenario.Call(me, "GET", "/api/clan/socket-token/")!["token"]!;
        using (var borrowed = ClanSocket(scenario, stranger, histoken))
            Assert.ThrowsAny<Exception>(() => Connect(borrowed));
        var strangerToken = (string)scenario.Call(stranger, "GET", "/api/clan/socket-token/")!["token"]!;
        using var eavesdropper = ClanSocket(scenario, stranger, strangerToken);
        var overheard = new List<string>();
        eavesdropper.OnAny((name, _) =>
        {
            lock (overheard)
                overheard.Add(name);
            return Task.CompletedTask;
        });
        Connect(eavesdropper);
        Emit(eavesdropper, "join_room", new { clan_id = scenario.Backend.Clans.PublicIdOf(clan) });
        var space = scenario.Backend.Sockets.Find(ClanChat.Namespace)!;
        Real(game, () => space.Connections(stranger).Any(socket => socket.Rooms.Count > 0));
        Assert.Equal([ClanChat.RoomOf(theirs)], space.Connections(stranger).Single().Rooms);

        scenario.Backend.Wallets.Withdraw(stranger, new Money(Currency.Gem, (int)strangerGems));
        var (shortStatus, _) = scenario.Try(stranger, "POST", "/v1/api/clan/tag/buy/", """{"tag_type":2,"tag":"BAD"}""");
        Assert.InRange(shortStatus, 400, 499);

        // Nothing is kept, nothing taken, and the player's clan and chat are as they were.
        Assert.Equal(lines, Lines(scenario));
        Assert.Equal("فقط ما دو نفر", scenario.Backend.Store.Scalar<string>($"SELECT message FROM clan_chat WHERE lookup_id = {mine}"));
        Assert.Equal(("خانه‌ی امن", "open", clan), (
            scenario.Backend.Store.Scalar<string>($"SELECT name FROM clans WHERE id = {clan}"),
            scenario.Backend.Store.Scalar<string>($"SELECT join_state FROM clans WHERE id = {clan}"),
            scenario.ClanOf(me)!.Value));
        Assert.Equal((coins, 0L, 0L), (scenario.Coins(stranger), Gems(scenario, stranger), scenario.Backend.Store.Scalar<long>(
            $"SELECT count(*) FROM clan_tags WHERE clan_id = {theirs}")));
        Assert.Equal(((int?)null, lonerCoins), (scenario.ClanOf(loner), scenario.Coins(loner)));

        // The mate's honest line comes after anything that would have been sent on; only it arrives.
        scenario.Call(mate, "POST", "/api/clan/chat/", """{"message":"من هم هستم","metadata":{"client_message_id":"honest-2"}}""");
        Real(game, () => Texts(main).Contains("من هم هستم"));
        Assert.Equal([.. shown, "من هم هستم"], Texts(main));
        Assert.True(main.Node.ActiveInTree);
        Assert.Equal(1, scenario.InChatRoom(clan));
        Assert.False(game.Shows("دست‌کاری شده") || game.Shows("از بیرون") || game.Shows("تسخیر شده"));
        lock (overheard)
            Assert.DoesNotContain("message_created", overheard);
    }

    // The socket's client is asynchronous, the game's frames are not.
    private static void Connect(SocketIO socket) => socket.ConnectAsync().GetAwaiter().GetResult();

    private static void Emit(SocketIO socket, string name, object argument) => socket.EmitAsync(name, [argument]).GetAwaiter().GetResult();

    /// <summary>A "/clan" socket with the stranger's login and the socket token given, as a changed client would open it.</summary>
    private static SocketIO ClanSocket(Scenario scenario, int player, string socketToken) =>
        new(new Uri($"{scenario.Backend.Address}{ClanChat.Namespace}"), new SocketIOOptions
        {
            Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Reconnection = false,
            ExtraHeaders = new Dictionary<string, string> { ["authorization"] = scenario.Token(player), ["additional_token"] = socketToken },
        });

    private static long Lines(Scenario scenario) => scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clan_chat");

    private static long Gems(Scenario scenario, int player) => scenario.Backend.Wallets.Balance(player, Currency.Gem);

    private static List<string> Texts(ClanMainPagePresenter main) =>
        [.. main.chatScreen.MessageList.OrderedItems.Where(item => item.Node.ActiveInTree).Select(item => item.BoundItem?.Text ?? "")];

    private static void Real(HeadlessGame game, Func<bool> condition)
    {
        try
        {
            game.UntilOnRealTime(condition);
        }
        catch (TimeoutException error)
        {
            throw game.Failure("Waited on the wall clock in vain.", error);
        }
    }
}
