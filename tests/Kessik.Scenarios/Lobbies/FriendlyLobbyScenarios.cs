/*
 * Drives a headless game client against a local backend to check friendly lobbies from the screen
 * down to the stored wallet, rooms and invitations. A scenario launches the client, taps captions
 * or popup controls, and waits on conditions with a time limit before it asserts. The game, its
 * device's DataStore fields and the backend are shared state, so a launch must reach the home
 * screen before the player's ID is read. Bot friends fill the lobbies that the player owns. For
 * lobbies owned by somebody else, a nested helper signs up a second player over HTTP and a relay
 * socket, and records the member lists which the room sends out.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Meta.Lobbies;
using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Relay;
using Kessik.Client.App.Links;
using Kessik.Client.App.SignUp.Profile;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.Lobbies;
using Kessik.Client.Social.Profiles;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;
using Nakama;

namespace Kessik.Scenarios.Lobbies;

/// <summary>Friendly lobbies as a player makes, fills, leaves and joins them on the screen.</summary>
public sealed class FriendlyLobbyScenarios
{
    /// <summary>
    /// Both are captions on the screen, tapped by their text, so they must match the client's
    /// wording exactly.
    /// </summary>
    private const string Friendly = "بازی دوستانه", Create = "ساخت اتاق";

    [Fact]
    public void A_lobby_of_bot_friends_is_started_by_its_owner_plays_to_its_end_and_costs_the_owner_once()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        // Taken before the lobby exists, so that both later checks measure against a balance which
        // no entry cost has touched.
        var before = Coins(scenario);
        var lobby = OpenLobby(game);
        InviteEveryFriend(game, lobby);
        game.WaitUntil(() => lobby.startGameButton.Interactable, 30);

        game.Tap(lobby.startGameButton);
        scenario.WaitForScene(Scenes.MainRizovNakamaTest);
        // The cost is already gone when the match scene opens. The same equation is asserted again
        // after settlement, so a second charge, or coins paid back or won at the end, would fail
        // the scenario.
        Assert.Equal(before - MatchTypes.Friendly.EntryCost, Coins(scenario));
        var match = scenario.Backend.Matches.Find(DataStore.Field<LastFriendlyMatchID>().Text)!;
        Assert.Equal(BotFriends.Count, match.Seats.Count(seat => seat.IsBot));

        var manager = Stage.Find<GamePlayManager>()!;
        game.WaitUntil(() => manager.mainGamePresenterManager is not null, 120);
        // The backend's outcome comes first, with a limit of 3 * 3600 = 10800 for a whole match.
        // The client learns the winner on its own, so its side is waited for separately
        // afterwards.
        game.WaitUntil(() => match.Outcome.IsCompleted, 3 * 3600);
        game.WaitUntil(() => manager.Match?.Game.winnerSide != TeamsideRole.None, 60);
        game.WaitFor("دیدن نتیجه", 60);
        // Without this wait the balance below could be read before settlement had a chance to
        // change it.
        game.WaitUntil(() => match.Settled.IsCompleted);
        Assert.Equal(before - MatchTypes.Friendly.EntryCost, Coins(scenario));
        // Passes when there are no errors at all; one with any other message fails.
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }

    [Fact]
    public void An_owner_who_leaves_closes_the_lobby_and_the_next_one_fills_as_the_first_did_and_its_owner_sends_a_bot_away()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var first = OpenLobby(game);
        // Kept while the first lobby is open, because the wait after leaving asks the backend
        // about this very room.
        var room = DataStore.Field<LastFriendlyRoomName>().Text;
        game.Tap(first.Closer);
        game.Tap("بله");
        // Leaving has to show on both sides: the popup is gone from the screen, and the backend no
        // longer holds the room as waiting.
        game.WaitUntil(() => first.IsDestroyed && !scenario.Backend.Rooms.IsWaiting(room));

        var second = OpenLobby(game);
        InviteEveryFriend(game, second);
        game.WaitUntil(() => second.startGameButton.Interactable, 30);
        Assert.Equal("۱۲ / ۱۲", second.friendsAmountText.Text);

        // Bots fill the room, yet people may still be invited, and the owner sends a bot away from its seat.
        Assert.True(second.onlineFriendsButton.Interactable);
        // Rows whose send-away button is hidden are passed over, so the row picked is one the
        // owner can really remove.
        var bot = second.FriendsContainer.First(row => row.sendAwayButton.ActiveInTree);
        // The uuid is copied before the tap, since the row itself may not outlive the removal.
        var sent = bot.uuid;
        game.Tap(bot.sendAwayButton);
        game.WaitUntil(() => second.friendsAmountText.Text == "۱۱ / ۱۲", 30);
        Assert.DoesNotContain(sent, second.FriendsContainer.Select(row => row.uuid));
        // One empty seat is enough to block the start: at 11 of 12 the button that was
        // interactable at 12 of 12 is not.
        Assert.False(second.startGameButton.Interactable);

        // The invite list shows the friends who sit in the room as seated, and "همه" asks only the one who left.
        game.Tap(second.onlineFriendsButton);
        var friends = game.WaitFor<Popup_FriendStatus>();
        // The rows arrive after the popup does, and the counts below mean nothing until the list
        // is complete.
        game.WaitUntil(() => friends.allFriends.Count == BotFriends.Count);
        Assert.Equal(BotFriends.Count - 1, friends.allFriends.Count(row => row.isSeated && row.seatedCaption.ActiveInTree));
        var seatedRow = friends.allFriends.First(row => row.isSeated);
        // Tapping a seated friend must leave the row unselected, which also keeps it out of the
        // selection checked next.
        game.Tap(seatedRow.Node);
        Assert.False(seatedRow.isSelected);
        game.Tap(friends.selectAll);
        // Comparing with a list of one false checks two things at once: exactly one row is
        // selected, and that row is not seated.
        Assert.Equal([false], friends.allFriends.Where(row => row.isSelected).Select(row => row.isSeated));
        game.Tap(friends.confirmButton);
        game.WaitUntil(() => second.friendsAmountText.Text == "۱۲ / ۱۲", 30);
    }

    [Fact]
    public void An_invitation_arrives_live_and_is_declined_and_a_link_to_the_lobby_joins_it_at_launch()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        using var friend = Friend.Make(scenario);
        var (lobby, link) = friend.OpenLobby(shared: false);

        game.Tap(Friendly);
        var creation = game.WaitFor<Popup_InitializeFriendlyMatch>();
        // Lets the popup settle first, so that the invitation reaches a screen already open
        // instead of being part of its first load.
        game.Advance(2);
        friend.Invite(lobby, int.Parse(DataStore.Field<ID>().Text));
        game.Advance(3);
        game.WaitFor(Friend.Name + " شما را به بازی دعوت کرده است", 30);
        var row = creation.Controller.Invitations.Single();
        game.Tap(row.declineButton);
        // An empty list on the screen is not enough. The decline request must also have come back
        // before the backend is asked what is left.
        game.WaitUntil(() => creation.Controller.Invitations.Count == 0 && InFlight.Count == 0);
        Assert.Empty(friend.InvitationsOfThePlayer().AsArray());

        // A relaunch with the lobby's link, as the command line gives it, takes the player into the friend's lobby.
        scenario.Launch();
        DeepLinkHandler.OpenWhenReady(link);
        scenario.WaitForScene(Scenes.Meta);
        scenario.SkipNaming();
        var joined = game.WaitFor<Popup_Lobby>(30);
        game.WaitFor(Friend.Name, 30);
        game.Tap(joined.readyButton);
        friend.WaitUntilReady(game, DataStore.Field<UUID>().Text);
        game.SaveScreenshot(Path.Join(AppContext.BaseDirectory, "failures", "lobby-guest.png"));
    }

    [Fact]
    public void A_new_player_who_opens_a_lobby_link_chooses_a_name_and_a_face_first_and_then_sits_in_the_lobby_under_that_name()
    {
        const string newcomer = "مهتاب";
        using var scenario = new Scenario();
        // Needed although this player takes no further part: making the friend reads the ID of a
        // signed-up player from the DataStore and uses the running game's clock.
        scenario.LaunchToHome();
        using var friend = Friend.Make(scenario);
        var (_, link) = friend.OpenLobby(shared: false);

        // The first launch of another device, with the lobby's link.
        var game = scenario.Launch("newcomer");
        DeepLinkHandler.OpenWhenReady(link);
        scenario.WaitForScene(Scenes.Meta);
        game.WaitFor<Popup_EnterName>();
        // Gives the link time to open the lobby too early, so that the null check below has
        // something to catch.
        game.Advance(5);
        Assert.Null(Stage.Find<Popup_Lobby>());

        game.GiveName(newcomer);
        var profile = game.WaitFor<Popup_Profile>(30);
        Assert.Null(Stage.Find<Popup_Lobby>());
        game.Tap("خانم‌ها");
        game.Tap("Avatar 6");
        game.Tap("تأیید");
        game.WaitUntil(() => profile.IsDestroyed);

        var joined = game.WaitFor<Popup_Lobby>(30);
        game.WaitFor(Friend.Name, 30);
        // The stored link is used up by joining; left in place, it would still read as a lobby to
        // open.
        Assert.Equal("", DataStore.Field<OpenedUsingLobbyDeepLink>().Text);
        game.Tap(joined.readyButton);
        var uuid = DataStore.Field<UUID>().Text;
        friend.WaitUntilReady(game, uuid);
        Assert.Equal(newcomer, friend.NameOf(uuid));
        game.SaveScreenshot(Path.Join(AppContext.BaseDirectory, "failures", "lobby-newcomer.png"));
    }

    /// <summary>
    /// Reads the backend's wallet, not the figure on the screen, for whichever player the current
    /// device's DataStore names.
    /// </summary>
    private static int Coins(Scenario scenario) =>
        scenario.Backend.Wallets.Balance(int.Parse(DataStore.Field<ID>().Text), Currency.Coin);

    /// <summary>
    /// Starts from the home screen and ends with the lobby popup open.
    /// </summary>
    private static Popup_Lobby OpenLobby(HeadlessGame game)
    {
        game.Tap(Friendly);
        game.WaitFor<Popup_InitializeFriendlyMatch>();
        game.Tap(Create);
        return game.WaitFor<Popup_Lobby>(30);
    }

    private static void InviteEveryFriend(HeadlessGame game, Popup_Lobby lobby)
    {
        game.Tap(lobby.onlineFriendsButton);
        var friends = game.WaitFor<Popup_FriendStatus>();
        // Select-all is tapped only once every bot friend has a row, or some could be left out and
        // the room would not fill.
        game.WaitUntil(() => friends.allFriends.Count == BotFriends.Count);
        game.Tap(friends.selectAll);
        game.Tap(friends.confirmButton);
        // Bots become ready after a delay of their own; one second beyond it covers the last of
        // them.
        game.Advance(LobbyRooms.BotReadiness.TotalSeconds + 1);
    }

    /// <summary>Another player, befriended, who makes a lobby from a client of their own: a socket to the relay.</summary>
    private sealed class Friend : IDisposable
    {
        public const string Name = "بهرام";

        private readonly LocalBackend backend;
        private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
        private readonly ISocket socket;
        /// <summary>
        /// Raw JSON member lists in order of arrival, newest last. The socket's handler adds to it
        /// while the scenario reads, so both sides lock it.
        /// </summary>
        private readonly List<string> members = [];
        private string token = "", room = "";
        private int id;

        private readonly HeadlessGame game;

        private Friend(LocalBackend backend, ISocket socket, HeadlessGame game) =>
            (this.backend, this.socket, this.game) = (backend, socket, game);

        /// <summary>
        /// Requires the player to be signed up already, because the friendship row needs their ID.
        /// The row is written as accepted, which skips the request and its answer.
        /// </summary>
        public static Friend Make(Scenario scenario)
        {
            var backend = scenario.Backend;
            // A fresh identifier per call, so the guest signup does not meet an earlier device.
            var device = $"{Guid.NewGuid()}";
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            var record = Post(http, backend, "/api/player/signup/guest/", new { device_id = device }, null);
            var id = (int)record["id"]!;
            backend.Store.Execute($"UPDATE players SET profile_name = {Name} WHERE id = {id}");
            var player = int.Parse(DataStore.Field<ID>().Text);
            backend.Store.Execute($"INSERT INTO friendships (sender_id, receiver_id, created, accepted) VALUES ({id}, {player}, 0, 1)");

            // The client's own adapters, which the shared clock waits for.
            var client = new Nakama.Client("http", "127.0.0.1", new Uri(backend.Address).Port, "key", new RelayHttpAdapter());
            var name = $"{backend.Players.Get(id).Uuid}___abcde";
            var session = Held(scenario.Game, client.AuthenticateDeviceAsync($"{device}_{name}", name));
            var friend = new Friend(backend, Socket.From(client, new RelaySocketAdapter()), scenario.Game) { token = (string)record["credentials"]!["access"]!, id = id };
            // Attached before the socket connects, so that no member list can arrive unheard.
            friend.socket.ReceivedMatchState += state =>
            {
                if (state.OpCode == LobbyCode.Members)
                    lock (friend.members)
                        friend.members.Add(System.Text.Encoding.UTF8.GetString(state.State));
            };
            Held(scenario.Game, friend.socket.ConnectAsync(session));
            return friend;
        }

        public (int Lobby, string Link) OpenLobby(bool shared)
        {
            // The relay room comes first: its match_id is what the friend joins, and what the
            // lobby record then carries as both name and uuid.
            var rpc = Held(game, socket.RpcAsync("create_room", """{"scenario":1,"roomSize":12,"availableRoles":[]}"""));
            room = (string)JsonNode.Parse(rpc.Payload)!["match_id"]!;
            Held(game, socket.JoinMatchAsync(room));
            var created = Post(http, backend, "/api/lobby/", new
            {
                match_type = 2,
                owner = id,
                shared,
                servers = Array.Empty<string>(),
                link = $"{backend.Address}/api/dl/?brindlemoor://game?join_lobby?id!{{id}}",
                name = room,
                uuid = room,
            }, token);
            var lobby = (int)created["id"]!;
            return (lobby, (string)created["link"]!);
        }

        public void Invite(int lobby, int invitee) => Post(http, backend, "/api/lobby/invitation/", new { lobby, invitee }, token);

        /// <summary>
        /// Asks with the player's own access token, so the answer is the player's list and not the
        /// friend's.
        /// </summary>
        public JsonNode InvitationsOfThePlayer()
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, $"{backend.Address}/api/lobby/invitation/");
            request.Headers.Authorization = new("Bearer", DataStore.Field<AccessToken>().value);
            using var answer = http.Send(request);
            return JsonNode.Parse(answer.Content.ReadAsStream())!;
        }

        /// <summary>The name under which the room's latest list seats this member.</summary>
        public string? NameOf(string uuid)
        {
            lock (members)
            {
                // Only the newest list counts. The result is null when no list has arrived or the
                // newest one lacks this uuid.
                return members.Select(list => JsonNode.Parse(list)!.AsArray()).LastOrDefault()?
                    .FirstOrDefault(member => (string)member!["uuid"]! == uuid)?["player_name"]?.GetValue<string>();
            }
        }

        /// <summary>Until the room's list says that this member is ready.</summary>
        public void WaitUntilReady(HeadlessGame game, string uuid) => game.WaitUntil(() =>
        {
            lock (members)
            {
                // Searches the whole record, not just the newest list, so a member who was ready
                // once satisfies the wait even if a later list says otherwise.
                return members.Select(list => JsonNode.Parse(list)!.AsArray())
                    .Any(list => list.Any(member => (string)member!["uuid"]! == uuid && (bool)member["is_ready"]!));
            }
        }, 30);

        public void Dispose()
        {
            // The backend closes what is left of the friend's socket when it stops.
            _ = socket.CloseAsync();
            http.Dispose();
        }

        /// <summary>The clock waits for the friend's own requests, which nothing else counts.</summary>
        private static T Held<T>(HeadlessGame game, Task<T> task)
        {
            using var waiting = InFlight.Begin();
            return game.Await(task);
        }

        /// <summary>
        /// The same hold for tasks without a result, such as the socket's connecting; it ends when
        /// the method does, even if the task fails.
        /// </summary>
        private static void Held(HeadlessGame game, Task task)
        {
            using var waiting = InFlight.Begin();
            game.Await(task);
        }

        /// <summary>
        /// Static, with the client passed in, because signup happens before there is a Friend to
        /// own one. That call also has no token yet, and a null token sends no authorization
        /// header.
        /// </summary>
        private static JsonNode Post(HttpClient http, LocalBackend backend, string path, object body, string? token)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, backend.Address + path) { Content = JsonContent.Create(body) };
            request.Headers.Authorization = token is null ? null : new("Bearer", token);
            using var answer = http.Send(request);
            // Read before the status is checked, so that a refused request fails with the
            // backend's own words in the message.
            var text = new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
            Assert.True(answer.IsSuccessStatusCode, $"{path} answered {(int)answer.StatusCode}: {text}");
            return JsonNode.Parse(text)!;
        }
    }
}
