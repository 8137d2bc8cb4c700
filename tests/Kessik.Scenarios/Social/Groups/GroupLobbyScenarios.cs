using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Ports;
using Kessik.Client.Social.Groups;
using Kessik.Client.Social.Groups.Matches;
using Kessik.Client.Social.Groups.Profile;
using Kessik.Client.Social.Groups.Search;
using Kessik.Client.Social.Tv;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;
using Kessik.Scenarios.TwoClients;

namespace Kessik.Scenarios.Social.Groups;

/// <summary>
/// A group's lobby between two whole clients: the owner of the group makes one from the group's matches, the other member
/// finds it there, is told first that everyone pays a share, joins, and the two play it with the table's bots to its result,
/// while a third player finds it in match TV's group tab under the group's name.
/// </summary>
public sealed class GroupLobbyScenarios
{
    private const string Owner = "سارا", Member = "تینا", Watcher = "پرستو", Group = "چای‌خانه‌ی بازی";

    [Fact]
    public void A_members_group_lobby_shows_to_another_who_joins_after_the_shared_cost_notice_and_both_play_it_to_the_end()
    {
        using var table = new SharedTable();
        SeatProcess[] everyone = [table.Launch("sara"), table.Launch("tina"), table.Launch("parastoo")];
        foreach (var (client, name) in everyone.Zip([Owner, Member, Watcher]))
            client.Give($"home {name}");
        foreach (var client in everyone)
            client.Carried();
        var (owner, member, watcher) = (everyone[0], everyone[1], everyone[2]);
        SeatProcess[] clients = [owner, member];
        var (ownerId, memberId) = (IdOf(table.Backend, Owner), IdOf(table.Backend, Member));
        var backend = table.Backend;

        backend.Wallets.Deposit(ownerId, new(Currency.Gem, 30));
        Send(backend, HttpMethod.Post, "/api/social/group/", ownerId, new { name = Group, info = "", avatar_id = "2", player_ids = Array.Empty<int>() });
        var group = backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {Group}");
        var code = backend.Store.Scalar<string>($"SELECT public_code FROM players WHERE id = {memberId}");
        Send(backend, HttpMethod.Post, $"/api/social/group/{group}/invite/", ownerId, new { quorvel_id = code });
        Send(backend, HttpMethod.Post, $"/api/social/group/{group}/accept_invitation/", memberId, new { });
        var coins = Coins(backend, ownerId, memberId);

        // The owner opens a lobby of the group from its matches, for everyone to pay a share.
        OpenMatches(owner);
        owner.Order($"see {Popup_GroupMatch.Title}");
        owner.Order($"tap {Popup_GroupMatch.NewLobby}");
        owner.Order("tap دنگی");
        owner.Order("tap ساخت اتاق");
        owner.Order("see اتاق بازی گروهی");

        // The bots take every other seat as soon as the lobby is made, and its owner sees them there before anyone joins.
        owner.Order("see ۱۲ / ۱۲");
        owner.Order($"picture {Path.Join(AppContext.BaseDirectory, "failures", "group-lobby-filled-for-its-owner.png")}");

        // The other member finds it among the group's matches, hears who pays, and comes in.
        OpenMatches(member);
        member.Order($"see {Owner}");
        member.Order($"see {SetupGroupMatch_GroupService.Shared}");
        member.Order("tap بزن بریم");
        member.Order($"see {GroupStaticTexts.FriendlyMatchIsDangiDongi}");
        member.Order($"tap {GroupStaticTexts.OkeOke}");
        member.Order("see اتاق بازی گروهی");
        member.Order("tap آماده‌ام");
        member.Order("see هنوز نه");
        Assert.Equal(coins, Coins(backend, ownerId, memberId));

        // The bots hold the empty seats, ready, so the owner starts as soon as the two people are.
        owner.Order("tap شروع بازی");
        var seated = clients.Select(client => client.WaitFor(
            report => report.Seats.Count == 12 && report.Role != RoleList.Default, 600, "the deal")).ToArray();
        Assert.Equal(seated[0].Match, seated[1].Match);
        var (match, _) = table.SeatOf(owner);
        Assert.Equal(2, match.Seats.Count(seat => !seat.IsBot));
        var share = MatchTypes.Friendly.Share;
        Assert.Equal((coins.Owner - share, coins.Member - share), Coins(backend, ownerId, memberId));

        // While it runs, match TV's group tab lists it under its group, for anyone who watches.
        watcher.Order("tap تماشا");
        watcher.Order($"tap {RizovTvStrings.GroupTab}");
        watcher.Order($"see {Group}");
        watcher.Order($"picture {Path.Join(AppContext.BaseDirectory, "failures", "group-match-on-tv.png")}");

        table.SetPace(TwoClientsScenarios.Scale);
        var ends = clients.Select(client => client.WaitFor(
            report => report.State == GameStates.Finish && report.Winner != TeamsideRole.None, TwoClientsScenarios.WholeMatch,
            "the end")).ToArray();
        Assert.Equal(TwoClientsScenarios.Agreed(ends[0]), TwoClientsScenarios.Agreed(ends[1]));
        Assert.True(SpinWait.SpinUntil(() => match.Settled.IsCompleted, TimeSpan.FromMinutes(2)));

        // A group match pays no prize: the shares are all that it cost.
        Assert.Equal((coins.Owner - share, coins.Member - share), Coins(backend, ownerId, memberId));
        Assert.All(everyone, client => Assert.Empty(client.Errors));
    }

    /// <summary>
    /// A group of one fills its lobby with the table's bots, ready, as soon as it is made: its owner sees a full table and
    /// starts, and plays the match with them to its result.
    /// </summary>
    [Fact]
    public void A_group_of_one_finds_its_lobby_filled_with_ready_bots_and_plays_its_match_to_the_end()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = int.Parse(DataStore.Field<ID>().Text);
        scenario.Backend.Wallets.Deposit(me, new(Currency.Gem, 30));
        Send(scenario.Backend, HttpMethod.Post, "/api/social/group/", me, new { name = Group, info = "", avatar_id = "2", player_ids = Array.Empty<int>() });
        var group = scenario.Backend.Store.Scalar<int>($"SELECT id FROM groups WHERE name = {Group}");

        GroupScreens.OpenGroup = group;
        GroupScreens.Popups.OpenPopup<Popup_GroupProfile>();
        game.WaitFor<Popup_GroupProfile>();
        game.Tap(GroupProfileTexts.Matches);
        game.WaitFor(Popup_GroupMatch.Title, 30);
        game.Tap(Popup_GroupMatch.NewLobby);
        game.Tap("ساخت اتاق");
        var lobby = game.WaitFor<Popup_Lobby>(30);
        game.WaitUntil(() => lobby.startGameButton.Interactable, 30);
        Assert.Equal("۱۲ / ۱۲", lobby.friendsAmountText.Text);

        game.Tap(lobby.startGameButton);
        scenario.WaitForScene(Scenes.MainRizovNakamaTest);
        var match = scenario.Backend.Matches.Find(DataStore.Field<LastFriendlyMatchID>().Text)!;
        Assert.Equal(11, match.Seats.Count(seat => seat.IsBot));
        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.mainGamePresenterManager is not null, 120);
        game.WaitUntil(() => match.Outcome.IsCompleted, 3 * 3600);
        game.WaitFor("دیدن نتیجه", 60);
    }

    /// <summary>The group's matches, from its profile, which the group search finds by its name.</summary>
    private static void OpenMatches(SeatProcess client)
    {
        client.Order("tap MenuButton");
        client.Order("tap گروه‌ها");
        client.Order($"see {Group}");
        client.Order($"tap {Kessik.Client.Social.Groups.GroupPageTexts.Search}");
        client.Order($"write {GroupSearchTexts.NamePlaceholder} | {Group}");
        client.Order($"tap {GroupSearchTexts.Search}");
        client.Order($"tap {Group}");
        client.Order($"tap {GroupProfileTexts.Matches}");
    }

    private static (int Owner, int Member) Coins(LocalBackend backend, int owner, int member) =>
        (backend.Wallets.Balance(owner, Currency.Coin), backend.Wallets.Balance(member, Currency.Coin));

    private static int IdOf(LocalBackend backend, string name) => backend.Store.Query(
        $"SELECT id FROM players WHERE profile_name = {name}", row => row.GetInt32(0)).Single();

    private static JsonNode? Send(LocalBackend backend, HttpMethod method, string path, int player, object? body)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(method, backend.Address + path);
        request.Content = body is null ? null : JsonContent.Create(body);
        request.Headers.Authorization = new("Bearer", (string)backend.Tokens.CredentialsOf(backend.Players.Get(player))["access"]!);
        using var answer = http.Send(request);
        var text = new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
        Assert.True(answer.IsSuccessStatusCode, $"{path} answered {(int)answer.StatusCode}: {text}");
        return text == "" ? null : JsonNode.Parse(text);
    }
}
