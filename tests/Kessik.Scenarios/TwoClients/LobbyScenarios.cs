/*
 * Runs a friendly lobby end to end with two client processes, an owner and a guest, against one
 * shared local backend. Both tests start from Befriended, which brings the two clients home and
 * makes them friends, and then open a lobby and send an invitation through the owner's screens.
 * One test goes on to a full table and a finished match, the other stops at a declined invitation.
 * What the screens show is checked against the backend's own wallets, seats and invitations. The
 * helpers at the end reach the backend directly, over its store or over HTTP as a given player.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Kessik.Backend;
using Kessik.Backend.Meta.Lobbies;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Engine.Localization;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.TwoClients;

/// <summary>A friendly lobby that a whole client makes, and another whole client is invited to, each on its own screens.</summary>
public sealed class LobbyScenarios
{
    /// <summary>
    /// These are profile names, typed in at home, shown on the friend's screen and looked up in the
    /// store by IdOf, so the two must differ.
    /// </summary>
    private const string Owner = "سارا", Guest = "تینا";
    private const string Invited = " شما را به بازی دعوت کرده است";

    /// <summary>
    /// False has the owner pay the whole entry cost while the guest joins free; true splits it, and
    /// each of the two pays one share.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_friend_invited_live_joins_ten_bots_at_the_table_plays_to_the_end_and_the_entry_is_charged_as_chosen_once(
        bool shared)
    {
        using var table = new SharedTable();
        var (owner, guest) = Befriended(table);
        // The coins that a new player starts with, the base for each balance check below. Single
        // fails if the welcome holds no coin entry or more than one.
        var welcome = Wallets.Welcome.Single(money => money.Currency == Currency.Coin).Amount;

        OpenLobby(owner, shared);
        // The guest's page is open before the invitation is sent, so the invitation has to appear
        // on it live.
        guest.Order("tap بازی دوستانه");
        Invite(owner, [Guest]);
        guest.Order($"see {Owner}{Invited}");
        // The accept button names the price, so tapping it by its full text also checks what the
        // guest is told they will pay.
        guest.Order(shared ? $"tap بزن بریم {Persian.Digits($"{MatchTypes.Friendly.Share}")}\"سکه\"" : "tap بزن بریم (رایگان)");
        guest.Order("see اتاق بازی دوستانه");
        guest.Order("tap آماده‌ام");
        guest.Order("see هنوز نه");
        owner.Order($"see {Persian.Digits("2 / 12")}");

        // Every friend but the guest, who is there already, and the last bot, for whom there is no chair.
        Invite(owner, [.. BotFriends.All.Take(BotFriends.Count - 1).Select(bot => bot.Identity.Name)]);
        // Two people and ten bots fill the twelve chairs; the start waits until the owner's screen
        // counts them all.
        owner.Order($"see {Persian.Digits("12 / 12")}");
        // Nobody has paid yet: accepting and getting ready leave both balances at the welcome
        // amount, and only the start takes coins.
        foreach (var name in new[] { Owner, Guest })
            Assert.Equal(welcome, table.Backend.Wallets.Balance(IdOf(table, name), Currency.Coin));
        owner.Order("tap شروع بازی");

        SeatProcess[] clients = [owner, guest];
        var seated = clients.Select(client => client.WaitFor(
            report => report.Seats.Count == 12 && report.Role != RoleList.Default, 600, "the deal")).ToArray();
        Assert.Equal(seated[0].Match, seated[1].Match);
        Assert.NotEqual(seated[0].Me, seated[1].Me);
        var (match, _) = table.SeatOf(owner);
        Assert.Equal(2, match.Seats.Count(seat => !seat.IsBot));
        Assert.Equal(10, match.Seats.Count(seat => seat.IsBot));
        // The expected charge for each person, which AssertCharged reads both after the deal and
        // after the match.
        var (ownersPart, guestsPart) = shared
            ? (MatchTypes.Friendly.Share, MatchTypes.Friendly.Share)
            : (MatchTypes.Friendly.EntryCost, 0);
        AssertCharged();
        table.SetPace(TwoClientsScenarios.Scale);

        var ends = clients.Select(client => client.WaitFor(
            report => report.State == GameStates.Finish && report.Winner != TeamsideRole.None, TwoClientsScenarios.WholeMatch,
            "the end")).ToArray();
        Assert.Equal(TwoClientsScenarios.Agreed(ends[0]), TwoClientsScenarios.Agreed(ends[1]));
        // The balances are final only once the match has settled; checked sooner, a late payout or
        // second charge would go unseen.
        Assert.True(SpinWait.SpinUntil(() => match.Settled.IsCompleted, TimeSpan.FromMinutes(2)));

        // A friendly match pays out nothing: what was taken at the start is all that it costs.
        AssertCharged();
        Assert.All(clients, client => Assert.Empty(client.Errors));

        void AssertCharged()
        {
            Assert.Equal(welcome - ownersPart, table.Backend.Wallets.Balance(IdOf(table, Owner), Currency.Coin));
            Assert.Equal(welcome - guestsPart, table.Backend.Wallets.Balance(IdOf(table, Guest), Currency.Coin));
        }
    }

    [Fact]
    public void An_invitation_that_arrives_live_is_declined_and_the_owner_is_left_alone_in_the_lobby()
    {
        using var table = new SharedTable();
        var (owner, guest) = Befriended(table);
        OpenLobby(owner, shared: false);
        guest.Order("tap بازی دوستانه");
        guest.Order("see فعلاً کسی دعوتت نکرده");

        Invite(owner, [Guest]);
        guest.Order($"see {Owner}{Invited}");
        guest.Order("tap رد");
        guest.Order("see فعلاً کسی دعوتت نکرده");
        // The guest's empty page shows only what the client believes, so the backend is asked as
        // well.
        Assert.Empty(Invitations(table.Backend, IdOf(table, Guest)).AsArray());

        owner.Order($"see {Persian.Digits("1 / 12")}");

        // Once the list of friends has slid away, for the picture.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        owner.Order($"picture {Path.Join(AppContext.BaseDirectory, "failures", "lobby-declined.png")}");
    }

    /// <summary>Two new players at home, who have become friends as players do: one asks, and the other asks back.</summary>
    private static (SeatProcess Owner, SeatProcess Guest) Befriended(SharedTable table)
    {
        SeatProcess[] clients = [table.Launch("sara"), table.Launch("tina")];
        // Both clients get their order before either is waited for, so the two work through home
        // side by side.
        foreach (var (client, name) in clients.Zip([Owner, Guest]))
            client.Give($"home {name}");
        foreach (var client in clients)
            client.Carried();
        // Here nima holds the id of the guest, whose client was launched as tina.
        var (sara, nima) = (IdOf(table, Owner), IdOf(table, Guest));
        AskFriendship(table.Backend, sara, nima);
        AskFriendship(table.Backend, nima, sara);
        return (clients[0], clients[1]);
    }

    private static void OpenLobby(SeatProcess owner, bool shared)
    {
        owner.Order("tap بازی دوستانه");
        if (shared)
            owner.Order("tap دنگی");
        owner.Order("tap ساخت اتاق");
        owner.Order("see اتاق بازی دوستانه");
    }

    /// <summary>
    /// Picks these friends, and no others, in the lobby's list of friends, and sends them the invitations. People come first
    /// in it, then the bots.
    /// </summary>
    private static void Invite(SeatProcess owner, IReadOnlyList<string> friends)
    {
        // The button's text carries the number of friends, the bots and the one person, so the tap
        // finds it only when that count is right.
        owner.Order($"tap دعوت دوستان ({Persian.Digits($"{BotFriends.Count + 1}")})");
        owner.Order("see دعوت دوستان");
        // They come in the list's order, which is the one to scroll down it in.
        foreach (var friend in friends)
            owner.Order($"scroll {friend}");
        owner.Order("tap تأیید");
    }

    /// <summary>
    /// Fails unless exactly one player has this name, so it can be called only after the client has
    /// been through home.
    /// </summary>
    private static int IdOf(SharedTable table, string name) => table.Backend.Store.Query(
        $"SELECT id FROM players WHERE profile_name = {name}", row => row.GetInt32(0)).Single();

    private static void AskFriendship(LocalBackend backend, int sender, int receiver)
    {
        using var answer = Send(backend, HttpMethod.Post, "/api/player/friendship/request/", sender, new { player_id = $"{receiver}" });
    }

    private static JsonNode Invitations(LocalBackend backend, int player)
    {
        using var answer = Send(backend, HttpMethod.Get, "/api/lobby/invitation/", player, null);
        return JsonNode.Parse(answer.Content.ReadAsStream())!;
    }

    /// <summary>
    /// Sends a request as the given player, with that player's own access token, and throws with
    /// the path, status and answer text on a failure status. The caller disposes the answer, whose
    /// content is already buffered and so stays readable after the client here is disposed.
    /// </summary>
    private static HttpResponseMessage Send(LocalBackend backend, HttpMethod method, string path, int player, object? body)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(method, backend.Address + path);
        request.Content = body is null ? null : JsonContent.Create(body);
        request.Headers.Authorization = new("Bearer", (string)backend.Tokens.CredentialsOf(backend.Players.Get(player))["access"]!);
        var answer = http.Send(request);
        if (!answer.IsSuccessStatusCode)
            throw new InvalidOperationException($"{path} answered {(int)answer.StatusCode}: {new StreamReader(answer.Content.ReadAsStream()).ReadToEnd()}");
        return answer;
    }
}
