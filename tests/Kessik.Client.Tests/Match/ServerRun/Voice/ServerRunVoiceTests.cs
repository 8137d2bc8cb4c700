/*
 * Plays a whole match on a local backend and checks who hears whom by day and by night. Two clocks
 * are at work: RunUntil pushes the match forward on the virtual clock, while sound needs real time
 * and is awaited by stepping frames against a stopwatch. Post collects what the game server sends
 * to each account, and the test reads turns, roles and the night from there. That someone is heard
 * is read from the listening client's level, and that someone is not heard also from the voice
 * server's tally.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using GameRules.Application.Contract.Boundary.Output;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend;
using Kessik.Backend.GameServer;
using Kessik.Backend.GameServer.Rooms;
using Kessik.Backend.Voice;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Match.Voice;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Match.ServerRun.Voice;

/// <summary>
/// Three clients' voice in a server-run match of twelve people, over the backend's real voice server: each opens its microphone
/// and hears everyone it can, as a changed client would, and still hears only what the game server's phase allows.
/// </summary>
public sealed class ServerRunVoiceTests : IDisposable
{
    private readonly TestClient client = new();
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kessik-voice-");
    /// <summary>
    /// Time for the backend and its match. It starts at the present and is moved on in RunUntil.
    /// </summary>
    private readonly VirtualClock clock = new(TimeProvider.System.GetUtcNow());
    /// <summary>
    /// Goes straight to the local backend, whatever proxy the machine has set.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly LocalBackend backend;
    private readonly Post post = new();
    private readonly VoiceTally tally = new();

    public ServerRunVoiceTests()
    {
        // The constructor cannot await, so it blocks until the backend is up. Post and tally are
        // attached before any room is opened, so no message or sound goes unrecorded.
        backend = LocalBackend.StartAsync(new BackendOptions(folder.FullName) { Time = clock }).GetAwaiter().GetResult();
        backend.GameRooms.Post = post;
        backend.Voice.Tally = tally;
    }

    public void Dispose()
    {
        // The backend stops first and is waited for, because it was started on the folder that is
        // deleted last.
        backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
        http.Dispose();
        client.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_tone_is_heard_in_its_speakers_turn_only_and_at_night_only_among_the_rizov_whatever_a_client_unmutes()
    {
        // The index in this list serves as the seat number throughout the test.
        var people = Enumerable.Range(0, 12).Select(_ => SignUp()).ToList();
        var match = Guid.NewGuid();
        backend.GameRooms.Open(new ServerRunTable(match, "server_authoritative", [.. people.Select(person => person.Id)], false, null, 5));
        foreach (var (id, _) in people)
        {
            // The latest token is taken, and it must be there by the time Open returns, since
            // nothing is waited for.
            var token = post.Of(id).OfType<ClientMatchToken>().Last();
            Assert.True(backend.GameRooms.Receive(id, new JoinToRoomRequest { matchId = match, jointClient = token.token, VoiceChatId = $"{id}" }));
        }

        // Roles are needed for all twelve before the seats can be sorted into rizov and others.
        RunUntil(() => people.All(person => Live(person.Id).OfType<RoleDistributionResponse>().Any()));
        var rizov = Enumerable.Range(0, 12).Where(seat => Live(people[seat].Id).OfType<RoleDistributionResponse>().Single().Role
            is AlCaponeRoleType or MagicianRoleType or BomberRoleType).ToList();
        // Needs at least two rizov. The third listener is the first seat that is not one of them.
        var (first, second, citizen) = (rizov[0], rizov[1], Enumerable.Range(0, 12).First(seat => !rizov.Contains(seat)));

        var voices = new Dictionary<int, ChannelVoiceChatImpl>();
        foreach (var seat in new[] { first, second, citizen })
        {
            var voice = voices[seat] = new Template<ChannelVoiceChatImpl>(() => new()
            {
                Tickets = new HttpTickets(http, backend, people[seat].Token),
                Server = () => backend.Voice.Address,
                Microphone = seat == citizen ? null : new SteadyTone(),
            }).Instantiate();
            _ = voice.Initialize();
            // Null means that the join is still open, which keeps it apart from a refusal. A join
            // that throws leaves it null too, and Pump then times out.
            bool? joined = null;
            // Started without waiting, since the join needs the frames that Pump steps.
            _ = Enter();
            Pump(() => joined is not null);
            Assert.True(joined);

            async Task Enter() => joined = await voice.Join(seat, $"{match}");
            // Each client gets the map from its own start message, which ties the players to the
            // voice chat ids they joined with.
            voice.SetMap(Live(people[seat].Id).OfType<StartGameSuccessResponseModel>().Single().playersVoiceChats!);
            // A changed client: it opens its microphone and plays everyone, whatever the table's routing says.
            voice.EnableMicrophone();
            voice.UnDeafen();
        }

        var listener = people[citizen].Id;
        var room = $"{match}";
        // The citizen's messages tell whose turn it is for the daytime checks, as the turn is read
        // from one account only.
        TurnOf(first, listener);
        Assert.True(Hears(voices[citizen], first), "the citizen hears the first rizov in their turn");
        AssertNotHeard(room, voices, citizen, second, heard: first, "nobody is heard in another's turn");

        TurnOf(second, listener);
        Assert.True(Hears(voices[citizen], second), "the citizen hears the second rizov in their turn");
        AssertNotHeard(room, voices, citizen, first, heard: second, "the first rizov is not heard in the second's turn");

        RunUntil(() => Live(listener).OfType<NightAnnouncementResponse>().Any());
        // The virtual clock has just jumped ahead, so the voices get real time to come back before
        // anything is measured.
        Settle();
        Assert.True(Hears(voices[second], first), "a rizov hears the other at night");
        AssertNotHeard(room, voices, citizen, first, heard: null, "a citizen hears no rizov at night");
        AssertNotHeard(room, voices, citizen, second, heard: null, "a citizen hears no rizov at night");
    }

    /// <summary>
    /// Waits until the voice server has taken in and routed a few more sounds of the speaker, and, where someone is heard, has
    /// forwarded more of theirs to the listener, so that the listener is in the room: by then the server would have sent the
    /// speaker's sounds on, had its routing let them through, and the client, which plays everyone, would be playing them.
    /// </summary>
    private void AssertNotHeard(string room, Dictionary<int, ChannelVoiceChatImpl> voices, int listener, int speaker, int? heard, string because)
    {
        const int Sounds = 10;
        var (from, to) = ($"{speaker}", $"{listener}");
        // Counted before the wait, so only sounds from now on matter. With 40 taken in so far, the
        // wait ends at 50, and the forwarded count must not have moved by then.
        var (taken, forwarded) = (tally.TakenFrom(room, from), tally.Forwarded(room, from, to));
        // Someone who is heard proves that the way to the listener works. At night the citizen
        // hears nobody, so there is no such proof to wait for and the speaker's count alone
        // decides.
        var heardSoFar = heard is { } other ? tally.Forwarded(room, $"{other}", to) : 0;
        Pump(() => tally.TakenFrom(room, from) >= taken + Sounds
            && (heard is not { } other || tally.Forwarded(room, $"{other}", to) >= heardSoFar + Sounds));

        // The server's side: nothing more of the speaker's went to the listener.
        Assert.True(forwarded == tally.Forwarded(room, from, to), because);
        // One more frame lets the client play whatever has arrived, before its own level is
        // checked.
        Frame();
        Assert.True(voices[listener].LevelOf(speaker) == 0, because);
    }

    private void TurnOf(int seat, int listener)
    {
        // Looks at the last speaking message, as the earlier ones tell of turns that are over.
        // Before the first one the comparison with null is false and the match runs on.
        RunUntil(() => Live(listener).OfType<BlindDayPlayerSpeakingResponse>().LastOrDefault()?.PlayerTurnDto.CurrentTurn == seat);
        Settle();
    }

    // The voice server drops a member that its clock has not heard from for a while: the clients' next joins, a second apart on
    // the wall's clock, bring them back.
    private void Settle() => PumpFor(TimeSpan.FromSeconds(1.5));

    /// <summary>
    /// Steps frames until the speaker's level rises above zero, for at most ten seconds. It returns
    /// false and does not throw, so that the caller's own message is shown.
    /// </summary>
    private bool Hears(ChannelVoiceChatImpl listener, int speaker)
    {
        var heard = false;
        for (var began = Stopwatch.StartNew(); !heard && began.Elapsed < TimeSpan.FromSeconds(10);)
        {
            Frame();
            heard = listener.LevelOf(speaker) > 0;
        }

        return heard;
    }

    /// <summary>
    /// The messages sent to one account that carry a response, in the order sent. The response is
    /// read by reflection from a public field of that name, and messages without one drop out.
    /// </summary>
    private IEnumerable<Response> Live(int account) =>
        post.Of(account).Select(message => message.GetType().GetField("response")?.GetValue(message)).OfType<Response>();

    private void RunUntil(Func<bool> until)
    {
        // Two hours of match time, at most 28,800 steps of a quarter second, so a match that is
        // stuck fails the test and does not hang it.
        var end = clock.GetUtcNow().AddHours(2);
        while (!until() && clock.GetUtcNow() < end)
            clock.Advance(TimeSpan.FromMilliseconds(250));
        // The condition is asked once more here, so it must have no side effects.
        Assert.True(until(), "The match did not get there in time");
    }

    private (int Id, string Token) SignUp()
    {
        // A new device id for each call, so that the twelve guests are not taken for one device.
        var answer = http.PostAsJsonAsync($"{backend.Address}/api/player/signup/guest/", new { device_id = $"{Guid.NewGuid()}" })
            .GetAwaiter().GetResult().Content.ReadFromJsonAsync<JsonNode>().GetAwaiter().GetResult()!;
        return ((int)answer["id"]!, (string)answer["credentials"]!["access"]!);
    }

    /// <summary>
    /// Steps frames until the condition holds, and throws after ten real seconds. A condition that
    /// already holds costs no frame.
    /// </summary>
    private void Pump(Func<bool> until)
    {
        for (var began = Stopwatch.StartNew(); !until();)
        {
            if (began.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("The voice never got there.");
            Frame();
        }
    }

    private void PumpFor(TimeSpan span)
    {
        for (var began = Stopwatch.StartNew(); began.Elapsed < span;)
            Frame();
    }

    private void Frame()
    {
        client.Game.Step();
        // Gives the voice server's own threads a moment of real time between frames.
        Thread.Sleep(2);
    }

    /// <summary>Asks the backend for the pass as the player's client does, under their own access token.</summary>
    private sealed class HttpTickets(HttpClient http, LocalBackend backend, string accessToken) : IVoiceTickets
    {
        /// <summary>
        /// Returns at once: the answer comes later through the callback.
        /// </summary>
        public void Request(string roomId, Action<VoiceTicket?> done) => _ = Ask(roomId, done);

        private async Task Ask(string roomId, Action<VoiceTicket?> done)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, $"{backend.Address}/api/match/voice/")
            {
                Content = JsonContent.Create(new { match_id = roomId, room_id = roomId }),
            };
            request.Headers.Authorization = new("Bearer", accessToken);
            request.Headers.Add("time-zone-offset", "3.5");
            using var response = await http.SendAsync(request).ConfigureAwait(false);
            // A refusal becomes null, which the callback passes on as no ticket.
            var answer = response.IsSuccessStatusCode ? await response.Content.ReadFromJsonAsync<JsonNode>().ConfigureAwait(false) : null;
            // After ConfigureAwait(false) this may run on a pool thread, so the callback is handed
            // over to the main thread.
            MainThread.Post(() => done(answer is null ? null : new VoiceTicket((string)answer["member"]!, (string)answer["token"]!)));
        }
    }

    private sealed class Post : IRoomPost
    {
        /// <summary>
        /// The dictionary guards the lookup of an account's list, while the list itself is guarded
        /// by a lock on it, since the server may send while the test reads.
        /// </summary>
        private readonly ConcurrentDictionary<int, List<object>> sent = new();

        public void Send(int account, object message)
        {
            var list = sent.GetOrAdd(account, _ => []);
            lock (list)
                list.Add(message);
        }

        public List<object> Of(int account)
        {
            var list = sent.GetOrAdd(account, _ => []);
            // A copy, so the test can go through it while further messages arrive. An account that
            // was sent nothing gives an empty list.
            lock (list)
                return [.. list];
        }
    }
}
