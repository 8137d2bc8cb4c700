using System.Collections.Concurrent;
using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.GameServer.Rooms;
using Kessik.Client.App.Boot;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Desktop.Play.Seats;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Durability;

/// <summary>A player who quits a server-run match in the night, and launches the game again on the same device.</summary>
public sealed class ServerRunRejoinScenarios
{
    [Fact]
    public void Quitting_in_the_night_and_launching_again_takes_the_player_back_to_the_same_seat_role_and_day_in_silence()
    {
        using var scenario = new Scenario();
        // The catch-up reaches the table over several frames, as it does over a real link.
        var rooms = scenario.Backend.GameRooms;
        var drip = new DripPost(rooms.Post!);
        rooms.Post = drip;
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;
        var me = int.Parse(DataStore.Field<ID>().Text);
        game.WaitUntil(() => SeatReport.Read(false) is { Day: >= 1, IsNight: true, Card.Length: > 0 }, 3600, "a night");
        game.Advance(2);
        var before = SeatReport.Read(false);
        Assert.True(before.IsNight, "The night ended before the player quit.");

        AssertOnlyUnpresented(game);
        scenario.Quit();
        drip.Hold(me);
        var live = new LiveMessages();
        Log.Written += live.Read;
        try
        {
            var launched = scenario.Time.GetUtcNow();
            scenario.Launch();
            var loud = new List<string>();
            SeatReport? back = null;
            game = scenario.Game;
            var daylit = new List<string>();
            var tables = new HashSet<UnityDayAndNightView>(ReferenceEqualityComparer.Instance);
            game.WaitUntil(() => Watch() && Sample() >= 0 && ServerRunSessionSteps.AreSeatsUp(), 60, "the table again");
            var seated = scenario.Time.GetUtcNow();
            Assert.True(seated - launched < TimeSpan.FromSeconds(15), $"The table came back {seated - launched:g} after the launch.");
            // From the table's first frame to the end of its catch-up, neither the day's wall, its felt nor a day's header showed.
            Assert.Empty(daylit);
            // The return opened one table: the home page's check and the game server's token did not each open one.
            Assert.Single(tables);
            // The wall behind the seats is the night's from their first frame, not the day's fading out.
            Assert.Equal(1, Stage.Find<UnityDayAndNightView>()!.NightShown);
            AssertOnlyUnpresented(game);
            Assert.Equal((before.Match, before.Me, before.Card, before.Day), (back!.Match, back.Me, back.Card, back.Day));
            Assert.Equal(before.Seats, back.Seats);

            // What the catch-up would have started shows within a moment of it.
            game.WaitUntil(() => Sample() > 0 || scenario.Time.GetUtcNow() - seated > TimeSpan.FromSeconds(2), 5, "a moment");
            AssertOnlyUnpresented(game);

            // Notes what of this frame of the table is the day's: its wall, or a header that nothing covers while the
            // catch-up has not shown the step yet.
            bool Watch()
            {
                drip.Release(4);
                if (Stage.Find<UnityDayAndNightView>() is not { } wall)
                    return true;
                tables.Add(wall);
                var after = scenario.Time.GetUtcNow() - launched;
                if (wall.DayShown > 0 && wall.NightShown < 1)
                    daylit.Add($"the day's wall {after:g} after the launch");
                if (Stage.Find<BoardOfTheTable>() is { DayShown: > 0 })
                    daylit.Add($"the day's felt {after:g} after the launch");
                // The cover lies under the header: a header that says anything before the step is known is read.
                if (PresenterRegistry.IsStepUnknown && Stage.Find<HeaderTitleUnityView>() is { Title.Length: > 0 } header
                    && Stage.Find<HeaderStrip>() is { IsSaying: true })
                    daylit.Add($"the header \"{header.Title}\" {after:g} after the launch");
                return true;
            }

            // Nothing that happened before the return is announced or heard again; what comes after it may be.
            int Sample()
            {
                var now = SeatReport.Read(false, live.AfterRejoin(before.Me));
                if (now.Scene == nameof(Scenes.ServerAuthoritativeGameplay) && (now.Banner || now.Sound != "") && now.LiveAfterRejoin <= 0)
                    loud.Add($"{(now.Banner ? "a banner" : now.Sound)} {scenario.Time.GetUtcNow() - launched:g} after the launch");
                back = now;
                return now.LiveAfterRejoin;
            }

            Assert.Empty(loud);
            AssertOnlyUnpresented(game);
        }
        finally
        {
            Log.Written -= live.Read;
        }
    }

    /// <summary>
    /// The player quits between the start of the match and its deal, and launches again: the home page's check finds the
    /// match running and the table comes back at the same seat, with the card that was dealt meanwhile. The return is the
    /// seat's only second join: the game server tells of one return, and gives the start again once.
    /// </summary>
    [Fact]
    public void Quitting_before_the_deal_and_launching_again_takes_the_player_back_to_the_same_seat_with_its_card()
    {
        using var scenario = new Scenario();
        var rooms = scenario.Backend.GameRooms;
        var heard = new HeardPost(rooms.Post!);
        rooms.Post = heard;
        ServerRunSteps.EnterServerRunMatch(scenario);
        var me = int.Parse(DataStore.Field<ID>().Text);
        scenario.Game.WaitUntil(() => heard.Count<GeneralResponseModel<StartGameSuccessResponseModel>>(me) == 1, 120, "the start");
        var match = ServerRunSessionSteps.StoredMatch();
        Assert.Equal(0, heard.Count<GeneralResponseModel<RoleDistributionResponse>>(me));
        scenario.Quit();

        var game = scenario.Launch();
        game.WaitUntil(() => ServerRunSessionSteps.AreSeatsUp() && SeatReport.Read(false).Card.Length > 0, 60, "the table again, dealt");

        var back = SeatReport.Read(false);
        Assert.Equal(match, back.Match);
        Assert.Equal(12, back.Seats.Count);
        Assert.Equal(1, heard.Count<GeneralResponseModel<RejoinNotificationResponse>>(me));
        Assert.Equal(1, heard.Count<RejoinResponseModel<StartGameSuccessResponseModel>>(me));
        Assert.True(heard.Count<GeneralResponseModel<RoleDistributionResponse>>(me) + heard.Count<RejoinResponseModel<RoleDistributionResponse>>(me) == 1,
            "The card was dealt to the seat other than once.");
        AssertOnlyUnpresented(game);
    }

    /// <summary>
    /// The game server's token of the kept match comes only after the home page has opened the table to come back to it, and
    /// before that table has joined: the table that is there takes the match, and no second one is built over it.
    /// </summary>
    [Fact]
    public void A_token_that_comes_after_the_home_page_opened_the_table_opens_no_second_table()
    {
        using var scenario = new Scenario();
        var match = QuitAtTheSeats(scenario);
        var rooms = scenario.Backend.GameRooms;
        var late = new LateTokens(rooms.Post!, TimeSpan.FromSeconds(1.5), scenario.Time);
        rooms.Post = late;

        var game = scenario.Launch();
        var tables = new HashSet<UnityDayAndNightView>(ReferenceEqualityComparer.Instance);
        game.WaitUntil(() =>
        {
            late.Release();
            if (Stage.Find<UnityDayAndNightView>() is { } wall)
                tables.Add(wall);
            return ServerRunSessionSteps.AreSeatsUp();
        }, 60, "the table again");
        game.Advance(3);

        Assert.True(late.Held > 0, "The game server gave no token to hold back.");
        Assert.Single(tables);
        Assert.Equal(match, SeatReport.Read(false).Match);
        AssertOnlyUnpresented(game);
    }

    /// <summary>
    /// A launch that cannot reach the game server keeps the match for the next check; one that the game server tells its match
    /// is over forgets it. Either way the home page comes up as usual.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_launch_whose_match_cannot_be_confirmed_stays_home_and_keeps_the_match_only_while_the_game_server_is_away(bool isOver)
    {
        using var scenario = new Scenario();
        var match = QuitAtTheSeats(scenario);
        if (isOver)
            scenario.Backend.GameRooms.Dispose();
        else
            scenario.Backend.GameServer.Dispose();

        scenario.LaunchToHome();
        scenario.Game.Advance(3);

        Assert.True(GameScenes.IsActive(Scenes.Meta));
        Assert.Equal(isOver ? "" : match, ServerRunSessionSteps.StoredMatch());
        // The link notes each failed attempt to reach the game server as an error, and nothing else went wrong.
        Assert.All(scenario.Game.TakeErrors(), error => Assert.True(
            error.Message.StartsWith("disconnect info.", StringComparison.Ordinal) || error.Message.StartsWith("[Reconnect]", StringComparison.Ordinal),
            error.Message));
    }

    /// <summary>What the game server's rooms send to each person, counted by kind as it goes out.</summary>
    private sealed class HeardPost(IRoomPost post) : IRoomPost
    {
        private readonly ConcurrentQueue<(int Account, Type Kind)> sent = new();

        public void Send(int account, object message)
        {
            sent.Enqueue((account, message.GetType()));
            post.Send(account, message);
        }

        public int Count<T>(int account) => sent.Count(item => item.Account == account && item.Kind == typeof(T));
    }

    /// <summary>Passes on what the game server sends, but once held, hands one person a few messages at a time.</summary>
    private sealed class DripPost(IRoomPost post) : IRoomPost
    {
        private readonly ConcurrentQueue<object> held = new();
        private int account = -1;

        public void Hold(int person) => Volatile.Write(ref account, person);

        public void Send(int to, object message)
        {
            if (to == Volatile.Read(ref account))
                held.Enqueue(message);
            else
                post.Send(to, message);
        }

        public void Release(int count)
        {
            for (var sent = 0; sent < count && held.TryDequeue(out var message); sent++)
                post.Send(Volatile.Read(ref account), message);
        }
    }

    /// <summary>Holds the game server's tokens back for a while, and passes everything else on at once.</summary>
    private sealed class LateTokens(IRoomPost post, TimeSpan delay, TimeProvider time) : IRoomPost
    {
        private readonly ConcurrentQueue<(DateTimeOffset Due, int Account, object Message)> held = new();

        private int count;

        public int Held => Volatile.Read(ref count);

        public void Send(int account, object message)
        {
            if (message is not ClientMatchToken)
            {
                post.Send(account, message);
                return;
            }
            held.Enqueue((time.GetUtcNow() + delay, account, message));
            Interlocked.Increment(ref count);
        }

        /// <summary>Sends what is due.</summary>
        public void Release()
        {
            while (held.TryPeek(out var next) && next.Due <= time.GetUtcNow() && held.TryDequeue(out next))
                post.Send(next.Account, next.Message);
        }
    }

    /// <summary>What the table has not built yet is not heard; nothing that it has built fails.</summary>
    /// <summary>Enters a match of the game server, quits once its seats are up, and gives the match the game was in.</summary>
    private static string QuitAtTheSeats(Scenario scenario)
    {
        ServerRunSteps.EnterServerRunMatch(scenario);
        scenario.Game.WaitUntil(ServerRunSessionSteps.AreSeatsUp, 120, "the seats");
        var match = SeatReport.Read(false).Match;
        AssertOnlyUnpresented(scenario.Game);
        scenario.Quit();
        return match;
    }

    private static void AssertOnlyUnpresented(HeadlessGame game)
    {
        // The link's lines reach the log a frame after they are written.
        game.Step();
        Assert.All(game.TakeErrors(), error => Assert.Contains("No presenter takes", error.Message));
    }
}
