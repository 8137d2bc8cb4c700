/*
 * Follows a NakamaManager through connecting, failed attempts, closed sockets and a deliberate
 * end, and checks which listeners its messages reach. Where a backend is needed, RelayTable signs
 * a person up and makes their relay, which must be connected before it joins an opened match.
 * Until runs the game till a condition holds, while Advance passes a set time to show that nothing
 * more happens. Outcomes are read from callbacks, the connection status and the logged lines, so
 * several tests rest on the wording of those lines. The routing, pause and username tests need no
 * backend.
 */
using System.Text;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Engine;
using Kessik.HostRun.Presence;
using Microsoft.AspNetCore.Http;
using Nakama;

namespace Kessik.Client.Tests.Match.HostRun.Relay;

/// <summary>The relay's connection, over real sockets to the real backend.</summary>
public sealed class NakamaManagerTests
{
    [Fact]
    public void What_is_asked_while_connecting_waits_for_the_connection_and_runs_in_order()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var relay = table.Relay(person);
        var ran = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop shares one variable among its closures, so without this copy each action
            // would add 3.
            var order = i;
            relay.HandleNakamaActivityPrequesites(() => ran.Add(order), false);
            // The first call begins the connection and the later ones find it under way; none of
            // them may start it over or run its action yet.
            Assert.Equal(NakamaConnectionStatus.IsConnecting, relay.GetConnectionStatus());
        }

        table.Game.Until(() => ran.Count == 3);
        Assert.Equal([0, 1, 2], ran);
        Assert.Equal(person.Uuid, relay.GetThisUserUsername());
    }

    [Fact]
    public void A_failed_attempt_is_tried_again_after_a_pause_that_doubles()
    {
        using var table = new RelayTable();
        // The account exists but the device is not its own, so each sign-in is refused and the
        // retries go on.
        var stranger = table.SignUp() with { Device = "not-the-owner" };
        var relay = table.Relay(stranger);
        relay.HandleNakamaActivityPrequesites(() => Assert.Fail("A stranger got in."), false);
        // Each failed attempt logs one such line, so counting the lines counts the attempts.
        int Attempts() => table.Game.Lines.Count(line => line.Message.StartsWith("[NakamaManager] Could not connect"));

        table.Game.Until(() => Attempts() == 1);
        foreach (var pause in new[] { 1, 2, 4, 8 })
        {
            var count = Attempts();
            // Nothing may happen until 0.2 seconds before the pause ends, and the next failure
            // must then come within a second. For the pause of 4, the count holds through 3.8
            // seconds and rises by 4.8.
            table.Game.Advance(pause - 0.2);
            Assert.Equal(count, Attempts());
            table.Game.Until(() => Attempts() == count + 1, seconds: 1);
        }
    }

    [Fact]
    public void A_history_that_cannot_be_had_is_asked_for_again_and_then_given_up_so_that_a_rejoin_goes_on()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var relay = table.Relay(person);
        table.Connect(person, relay);
        table.Join(relay, table.Open(person));
        // Stopped only after the join, so that the history request itself is what fails.
        table.Connected.StopBackend();

        var handed = new List<List<string>?>();
        relay.GetCommandHistoryFromServer(handed.Add);
        table.Game.Until(() => handed.Count > 0, 120);
        // The extra minute would bring out a second callback or a fourth try.
        table.Game.Advance(60);
        // Null tells the caller that the history was given up, which an empty list would not, and
        // it is handed over just once.
        Assert.Null(Assert.Single(handed));
        Assert.Equal(3, table.Game.Lines.Count(line => line.Message.StartsWith("[NakamaManager] The command history could not")));
    }

    /// <summary>
    /// Each row spoils one part of the address: no scheme, no host, port zero, and a scheme the
    /// relay does not speak.
    /// </summary>
    [Theory]
    [InlineData("", "127.0.0.1", 7350)]
    [InlineData("http", "", 7350)]
    [InlineData("http", "127.0.0.1", 0)]
    [InlineData("ftp", "127.0.0.1", 7350)]
    public void An_address_that_is_none_fails_the_start_of_the_match_at_once_instead_of_being_tried_for_good(
        string scheme, string host, int port)
    {
        using var table = new RelayTable();
        var relay = table.Relay(table.SignUp());
        relay.SetClientSettings(new(scheme, host, port, "key"));
        var failures = new List<string>();
        relay.RegisterMatchStartFailedCallback(failures.Add);

        relay.HandleNakamaActivityPrequesites(() => Assert.Fail("It connected to no address."), false);

        // The clock has not moved since the call, so the failure must be reported from within it.
        Assert.Equal(["nakama"], failures);
        Assert.Equal(NakamaConnectionStatus.Disconnected, relay.GetConnectionStatus());
        // The pauses of 1, 2, 4, 8 and 16 seconds add up to 31, so a retry loop would have shown
        // itself several times in this minute.
        table.Game.Advance(60);
        Assert.DoesNotContain(table.Game.Lines, line => line.Message.StartsWith("[NakamaManager] Could not connect"));
    }

    [Fact]
    public void The_command_history_is_read_page_by_page_in_the_order_the_host_sent_it()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var relay = table.Relay(person);
        table.Connect(person, relay);
        table.Join(relay, table.Open(person));
        var started = false;
        // The flag is only ever switched on, so codes that arrive after Start cannot clear it.
        relay.RegisterSpecificOpcodesCallback((code, _) => started |= code == RelayCode.Start);
        table.Game.Until(() => relay.Presences.GetHostId() == 0);
        relay.SendMessage_AsMatchState(RelayCode.Ready, "");
        // Commands are sent only once the match has started.
        table.Game.Until(() => started);

        var sent = Enumerable.Range(0, 250).Select(command => $"c{command}").ToList();
        sent.ForEach(command => relay.SendMessage_AsMatchState(RelayCode.LastCommand, command));
        List<string> history = [];
        // The sends are not awaited, so an early read may come back short; the whole history is
        // read again until it holds all 250.
        table.Game.Until(() => (history = table.Game.Await(relay.GetCommandHistoryFromServer())).Count >= sent.Count);

        // List equality compares order too, so a page out of place or read twice would fail here.
        Assert.Equal(sent, history);
        Assert.Contains(table.Game.Lines, line => line.Message == "[NakamaManager] Command history: 250");
    }

    /// <summary>
    /// The pause is two to the power of failures less one: five give 16 seconds, six would give 32
    /// and are cut to 30. No failure means no pause, and forty show that the doubling does not
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 16)]
    [InlineData(6, 30)]
    [InlineData(40, 30)]
    public void The_pause_doubles_up_to_half_a_minute(int failures, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), NakamaManager.PauseAfter(failures));

    [Fact]
    public void A_refused_socket_is_warned_of_and_tried_again_and_leaves_no_failure_unobserved_when_the_game_stops_first()
    {
        var refusals = 0;
        // Two gates order the test against the backend: held keeps the second refusal back, and
        // answered tells that it has gone out.
        var held = new TaskCompletionSource();
        var answered = new TaskCompletionSource();
        using var table = new RelayTable(options => options with
        {
            Faults = async (context, next) =>
            {
                // Only the socket is refused; other requests, sign-in among them, pass through as
                // usual.
                if (context.Request.Path != "/ws")
                {
                    await next(context);
                    return;
                }

                // The first refusal is answered at once; the next waits until its game has stopped.
                if (Interlocked.Increment(ref refusals) > 1)
                    await held.Task;
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                // The response is completed before answered is set, so the test goes on only when
                // the refusal has been sent.
                await context.Response.CompleteAsync();
                if (refusals > 1)
                    answered.TrySetResult();
            },
        });
        var unobserved = new List<Exception>();
        // The event is raised from the finalizer thread, hence the lock around the list here and
        // where it is read.
        EventHandler<UnobservedTaskExceptionEventArgs> hear = (_, e) =>
        {
            // Other tests share the process; only these refusals count here.
            if (e.Exception.Flatten().InnerExceptions.Any(error => error.Message.Contains("'503'")))
                lock (unobserved)
                    unobserved.Add(e.Exception);
        };
        TaskScheduler.UnobservedTaskException += hear;
        try
        {
            var relay = table.Relay(table.SignUp());
            relay.HandleNakamaActivityPrequesites(() => Assert.Fail("A refused socket connected."), false);
            table.Game.Until(() => table.Game.Lines.Any(line =>
                line.Level == LogLevel.Warning && line.Message.StartsWith("[NakamaManager] Could not connect") && line.Message.Contains("'503'")));
            // Between attempts the status is Disconnected, not IsConnecting.
            Assert.Equal(NakamaConnectionStatus.Disconnected, relay.GetConnectionStatus());

            // The attempt after the pause is refused only once the game that made it has stopped and can no longer resume.
            table.Game.Until(() => Volatile.Read(ref refusals) == 2, seconds: 5);
            table.Connected.Restart();
            held.SetResult();
            Assert.True(SpinWait.SpinUntil(() => answered.Task.IsCompleted, TimeSpan.FromSeconds(30)));

            // What the stopped game still waited for on the clock lets go of it once due; the attempt is over once it no longer
            // holds the shared clock, and only then could its failure be left unobserved.
            table.Game.Time.Advance(TimeSpan.FromMinutes(5));
            table.Game.UntilOnRealTime(() => InFlight.Count == 0);
            // A failure counts as unobserved only when its task is finalized, so garbage must be
            // collected and finalizers run; further rounds catch what the earlier ones only made
            // collectable.
            for (var round = 0; round < 3; round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }

            lock (unobserved)
                Assert.Empty(unobserved);
        }
        finally
        {
            // If the test failed early, the held request would otherwise wait on; the Try form
            // allows for the gate having been opened already.
            held.TrySetResult();
            // The event is static and would keep the handler alive after this test.
            TaskScheduler.UnobservedTaskException -= hear;
        }
    }

    [Fact]
    public void A_new_socket_is_heard_after_the_old_one_closes()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var relay = table.Relay(person);
        var tables = 0;
        relay.Presences.RegisterCallBackForMatchPresenceUpdate(_ => tables++);
        table.Connect(person, relay);
        var match = table.Open(person);
        table.Join(relay, match);
        table.Game.Until(() => tables == 1);

        var first = relay.GetSocket()!;
        table.Game.Await(first.CloseAsync());
        // The status alone could still be the old socket's Connected, so the socket must have
        // changed as well.
        table.Game.Until(() => relay.GetConnectionStatus() == NakamaConnectionStatus.Connected && relay.GetSocket() != first);
        // A new socket is not in the match until it joins again; the second table shows that the
        // callback registered at the start still hears it.
        table.Join(relay, match);
        table.Game.Until(() => tables == 2);
    }

    [Fact]
    public void A_socket_that_closes_after_the_join_and_before_the_match_listens_is_told_to_the_match_once()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var relay = table.Relay(person);
        table.Connect(person, relay);
        table.Join(relay, table.Open(person));
        // Matchmaking is marked Done here, which the test above does not do: there a closed socket
        // is replaced, here it is kept.
        relay.Matchmaker.SetMatchMakingStatus(NakamaMatchmakingStatus.Done);

        var socket = relay.GetSocket()!;
        table.Game.Await(socket.CloseAsync());
        table.Game.UntilOnRealTime(() => relay.GetConnectionStatus() == NakamaConnectionStatus.Disconnected);
        // Nothing connects again: a new socket would not be in the match.
        table.Game.Advance(5);
        Assert.Equal((socket, NakamaConnectionStatus.Disconnected), (relay.GetSocket(), relay.GetConnectionStatus()));

        var told = new List<bool>();
        relay.RegisterOnSocketCloseInGameCallback(told.Add);
        // The listener came after the close, so it is told of it on a later step.
        table.Game.Step(2);
        // The first listener has used the news up, so registering again must bring nothing.
        relay.RegisterOnSocketCloseInGameCallback(told.Add);
        table.Game.Step(2);
        Assert.Equal([false], told);
    }

    [Fact]
    public void A_session_that_was_ended_on_purpose_stays_ended()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var relay = table.Relay(person);
        table.Connect(person, relay);

        int SignIns() => table.Game.Lines.Count(line => line.Message.StartsWith("[NakamaManager] Authenticating"));
        // Taken after connecting, so any further sign-in shows as a difference.
        var signIns = SignIns();
        relay.KillTheSession();
        table.Game.Until(() => relay.GetConnectionStatus() == NakamaConnectionStatus.Disconnected);
        var ran = false;
        // Both an action and a message are tried on the ended session; neither may bring the
        // connection back, and the minute that follows leaves room for a late retry.
        relay.HandleNakamaActivityPrequesites(() => ran = true, false);
        relay.SendMessage_AsMatchState(RelayCode.Ready, "");
        table.Game.Advance(60);
        Assert.False(ran);
        Assert.Equal(NakamaConnectionStatus.Disconnected, relay.GetConnectionStatus());
        Assert.Equal(signIns, SignIns());
    }

    [Fact]
    public void A_message_names_its_real_sender()
    {
        using var table = new RelayTable();
        var (first, second) = (table.SignUp(), table.SignUp());
        var (hearing, speaking) = (table.Relay(first), table.Relay(second));
        table.Connect(first, hearing);
        table.Connect(second, speaking);
        var match = table.Open(first, second);
        table.Join(hearing, match);
        table.Join(speaking, match);
        var started = 0;
        foreach (var relay in new[] { hearing, speaking })
            relay.RegisterSpecificOpcodesCallback((code, _) => started += code == RelayCode.Start ? 1 : 0);
        // Both sides must know the table before they report ready; the second person opened with
        // the match gets logical id 1.
        table.Game.Until(() => hearing.Presences.GetPlayersInLobbyCount() == 12 && speaking.Presences.thisUserLogicalID == 1);
        hearing.SendMessage_AsMatchState(RelayCode.Ready, "");
        speaking.SendMessage_AsMatchState(RelayCode.Ready, "");
        // Start is counted once for each relay, so 2 means that both have it.
        table.Game.Until(() => started == 2);

        var heard = new List<RelayMessage>();
        hearing.RegisterMatchStateOutsideNakamaSecondaryCallback(heard.Add);
        // Code 30 lies in the range below 100, which goes to the match listener registered above.
        speaking.SendMessage_AsMatchState(30, "سلام");
        table.Game.Until(() => heard.Any(message => message.OpCode == 30));
        var message = heard.Single(message => message.OpCode == 30);
        Assert.Equal(("سلام", second.Uuid), (message.Payload, message.Sender?.Account));
        // The sender resolves to the speaker's seat, not to the hearer's own, which is 0.
        Assert.Equal(1, hearing.Presences.GetLogicalId(message.Sender));
    }

    /// <summary>
    /// The rows probe the edges of the ranges, such as 99 and 100 or 409 and 410. Codes 155, 161
    /// and 187 lie among the special ones but reach only their own listeners, and an empty text
    /// means that nobody hears the code.
    /// </summary>
    [Theory]
    [InlineData(5, "match 5")]
    [InlineData(99, "match 99")]
    [InlineData(100, "")]
    [InlineData(143, "special 143")]
    [InlineData(199, "special 199")]
    [InlineData(161, "room")]
    [InlineData(187, "failed nakama")]
    [InlineData(155, "made with an id")]
    [InlineData(200, "lobby 200")]
    [InlineData(299, "lobby 299")]
    [InlineData(321, "chat 321")]
    [InlineData(409, "friendly 409 in the room")]
    [InlineData(410, "")]
    [InlineData(499, "")]
    [InlineData(500, "god's match")]
    [InlineData(501, "god's time is up")]
    [InlineData(502, "")]
    [InlineData(9090, "table")]
    [InlineData(9091, "")]
    [InlineData(-5, "")]
    public void Each_range_of_codes_reaches_its_own_listeners(long code, string heard)
    {
        using var client = new TestClient();
        var relay = new NakamaManager(isFriendly: false);
        var story = new List<string>();
        relay.RegisterMatchStateOutsideNakamaSecondaryCallback(message => story.Add($"match {message.OpCode}"));
        relay.RegisterSpecificOpcodesCallback((opCode, _) => story.Add($"special {opCode}"));
        relay.RegisterLobbyStateCallback((opCode, _) => story.Add($"lobby {opCode}"));
        relay.RegisterChatStateCallback((opCode, _) => story.Add($"chat {opCode}"));
        relay.RegisterFriendlyMatchStateCallback((opCode, matchId, _) => story.Add($"friendly {opCode} in {matchId}"));
        relay.RegisterMatchPresenceUpdateMessageCallback(_ => story.Add("table"));
        relay.RegisterMatchDataRetrieveCallback(_ => story.Add("room"));
        relay.RegisterMatchStartFailedCallback(reason => story.Add($"failed {reason}"));
        relay.RegisterMatchMakingMatchedForGodCallback(_ => story.Add("god's match"));
        relay.RegisterMatchMakingTimeOutForGodCallback(() => story.Add("god's time is up"));
        relay.Matchmaker.RegisterCallbackForMatchMakeWithMatchIdSuccess(() => story.Add("made with an id"));

        relay.OnReceivedMatchState(new Received(code, "payload"));

        // The whole story is compared, so a message that reached two listeners would fail as well.
        Assert.Equal(heard, string.Join("; ", story));
    }

    [Fact]
    public void Every_attempt_signs_in_a_new_backend_user_under_the_same_account()
    {
        using var client = new TestClient();
        var (anonymous, named) = (new NakamaManager(isFriendly: false), new NakamaManager(isFriendly: false));
        named.SetCredentials("abc");

        var names = Enumerable.Range(0, 50).Select(_ => (Anonymous: anonymous.NewUsername(), Named: named.NewUsername())).ToList();

        Assert.All(names, name =>
        {
            // The backreference demands the same random part on both sides of the underscores,
            // whereas a named user has the account first and a random tail.
            Assert.Matches("^([a-z0-9]{4,7})___\\1$", name.Anonymous);
            Assert.Matches("^abc___[a-z0-9]{5,7}$", name.Named);
        });
        // In each pair the named user is made after the anonymous one, so the last name stored is
        // a named one.
        Assert.Equal(names[^1].Named, Device.Preferences.GetString("nakama_username"));
        // Random tails may now and then repeat, so fifty names need not all differ.
        Assert.True(names.Select(name => name.Named).Distinct().Count() > 40);
        // The position of the underscores is the length of the random part; over fifty draws, each
        // length from 4 to 7 must turn up.
        Assert.Equal([4, 5, 6, 7], names.Select(name => name.Anonymous.IndexOf("___")).Distinct().Order());
    }

    /// <summary>
    /// A bare message for the routing test. It has no sender, so routing must work without one.
    /// </summary>
    private sealed record Received(long OpCode, string Text) : IMatchState
    {
        public string MatchId => "the room";

        public byte[] State => Encoding.UTF8.GetBytes(Text);

        public IUserPresence? UserPresence => null;
    }
}
