/*
 * Runs two clients' voice services against one real voice server on the loopback address and
 * checks who hears whom. A test makes a service with Make, joins a room and drives frames through
 * Pump, PumpFor and Frame, since answers come from sockets in real time while the game's clock
 * moves only when stepped. The main test also puts a CommandFlow over each service, so that the
 * voice is switched by match commands. A shared tone source feeds the speaker, and a shared tally
 * counts what the server forwards. Further tests cover joins that fail, joins that overlap and
 * calls made outside a room.
 */
using System.Diagnostics;
using Kessik.Backend.Voice;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Client.Match.Voice;
using Kessik.Client.Tests.Net.Voice;
using Kessik.Engine.Audio;
using Kessik.HostRun;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Flow.Host;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Records;

namespace Kessik.Client.Tests.Match.HostRun.Voice;

/// <summary>Both voice services, in real time over loopback, as the flow switches them in a turn.</summary>
public sealed class VoiceChatServiceTests : IDisposable
{
    private readonly TestClient client = new();
    private readonly VoiceServer server = new([7, 7, 7], TimeProvider.System);
    /// <summary>
    /// Shared by the services a test makes; the sound test loads it through Left and learns from
    /// what remains whether a client read it.
    /// </summary>
    private readonly ToneMicrophone tone = new();
    private readonly VoiceTally tally = new();

    /// <summary>
    /// The tally must be on the server before any sound passes, as the sound test waits on its
    /// counts.
    /// </summary>
    public VoiceChatServiceTests() => server.Tally = tally;

    public enum Kind
    {
        Vivox,
        Photon,
    }

    /// <summary>
    /// The permission is static and one test turns it off, so it is put back here, even after a
    /// failed assertion, for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        Microphone.IsPermitted = true;
        server.Dispose();
        client.Dispose();
    }

    /// <summary>
    /// Crosses both kinds with the eight moments, which gives sixteen cases.
    /// </summary>
    public static TheoryData<Kind, string, bool> Turns()
    {
        var turns = new TheoryData<Kind, string, bool>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            foreach (var (moment, isHeard) in Moments)
                turns.Add(kind, moment, isHeard);
        }

        return turns;
    }

    /// <summary>
    /// The texts are keys as well as labels: the test compares them to choose roles, silence and
    /// switches. A moment reworded only here would still run, but as a plain speaking turn.
    /// </summary>
    private static readonly (string Moment, bool IsHeard)[] Moments =
    [
        ("the speaker's turn", true),
        ("the turn is over", false),
        ("a vote", false),
        ("night, among the rizov", true),
        ("night, and the listener is a citizen", false),
        ("the listener muted the speaker", false),
        ("the microphone was taken away", false),
        ("the game master silenced the speaker", false),
    ];

    /// <summary>Ten frames of sound of 20 ms each.</summary>
    private const int Tone = 9600;

    /// <summary>The flow switches each client's voice as its commands do; the speaker sits in seat 1, the listener in seat 2.</summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void A_tone_at_one_microphone_is_heard_at_the_other_only_while_the_rules_let_it(Kind kind, string moment, bool isHeard)
    {
        // Tickets name the members "1" and "2", the same numbers as the seats, and the tally and
        // IsHearing look the speaker up by them. The listener has no microphone, so a sound can
        // come only from the speaker.
        var speaker = Make(kind, new ServerTickets(server, "1"), tone);
        var listener = Make(kind, new ServerTickets(server, "2"), null);
        // Seat 1 is a rizov in every case; the listener's role decides whether the night voice
        // reaches it.
        var listenerRole = moment == "night, among the rizov" ? RoleList.Magician : RoleList.Doctor;
        var isSilenced = moment == "the game master silenced the speaker";
        var (speakerFlow, listenerFlow) = (FlowAt(1, speaker, listenerRole, isSilenced), FlowAt(2, listener, listenerRole));
        string? room = null;
        speaker.CreateRoom(id => room = id);
        // The id alone does not prove a join, since the host gets one after failed joins too; so
        // the speaker's presence in the room is awaited as well.
        Pump(() => room is not null && IsInRoom(speaker));
        var joined = false;
        // The listener comes in deaf, so whatever it hears later was let through by the switches
        // below.
        listener.JoinRoom(room!, joinDeaf: true, () => joined = true);
        Pump(() => joined);

        if (moment.StartsWith("night", StringComparison.Ordinal))
        {
            // Both flows get the same command, and the outcome differs only by the role at seat 2.
            speakerFlow.ActivateNightVoice();
            listenerFlow.ActivateNightVoice();
        }
        else
        {
            // The speaking turn: everyone hears, and the speaker's microphone opens.
            speakerFlow.MakeEveryoneHear();
            // Each flow has a message bus of its own, so a command on one does not reach the other
            // and both must be switched.
            listenerFlow.MakeEveryoneHear();
            speakerFlow.SetTalkAbilityActive(true);
        }

        // Moments without a case here are already complete: the plain turn and the nights need no
        // more, and the game master's silence was set when the speaker's flow was built.
        switch (moment)
        {
            case "the turn is over":
                speakerFlow.SetTalkAbilityActive(false);
                break;
            case "a vote":
                speakerFlow.MakeEveryoneDeaf();
                listenerFlow.MakeEveryoneDeaf();
                break;
            case "the listener muted the speaker":
                listener.SetMutePlayerLocally(true);
                break;
            case "the microphone was taken away":
                speaker.ForceDisableMic();
                break;
        }

        client.Game.Step();
        // The room is named as the tickets name it, with match/ before the id. The count is taken
        // before the tone is loaded, so that the wait below measures only what the tone adds.
        var (voiceRoom, forwarded) = ($"match/{room}", tally.Forwarded($"match/{room}", "1", "2"));
        // Loaded only after the switches and a frame, so the tone is read under the state being
        // tested.
        tone.Left = Tone;
        var wasHeard = false;
        if (isHeard)
        {
            // Waits for the first sign of hearing, then goes on for 100 ms so that the rest of the
            // tone can arrive before the mixer is read. The flag is only ever raised, so a later
            // frame without hearing does not clear it.
            Pump(() => wasHeard |= IsHearing(listener, 1));
            PumpFor(TimeSpan.FromMilliseconds(100), () => wasHeard |= IsHearing(listener, 1));
        }
        else
        {
            // On its next frame the speaker's client either reads the whole tone and sends its sounds, or, its microphone shut,
            // reads none of it. What it sent, the server forwards into the listener's socket as it takes it in; the listener's
            // next frame reads them all.
            Frame();
            // A tone read to its end must be waited for at the server, or silence might only mean
            // that it had not arrived yet. The tone's 9600 samples are ten frames of 960, so the
            // count must grow by ten.
            if (tone.Left == 0)
                Pump(() => tally.Forwarded(voiceRoom, "1", "2") >= forwarded + Tone / (Mixer.SampleRate / 50));
            Frame();
            wasHeard = IsHearing(listener, 1);
        }

        // Of the 14400 samples read, the first 4800 are passed over and the last 9600 are
        // measured.
        var sound = new float[14400];
        Mixer.Read(sound);

        Assert.Equal(isHeard, wasHeard);
        // A heard tone must lie between 0.1 and 0.4; an unheard one may leave at most 0.01, so
        // exact zero is not demanded.
        Assert.InRange(ToneMicrophone.StrengthIn(sound[4800..]), isHeard ? 0.1 : 0, isHeard ? 0.4 : 0.01);
    }

    /// <summary>
    /// The number is how many tickets have been asked for by the time the 2.5 seconds are over. It
    /// is 0 where the join stops before asking, and above 1 where a refusal leads to another try.
    /// </summary>
    public static TheoryData<Kind, string, int> Obstacles() => new()
    {
        { Kind.Vivox, "no microphone", 1 },
        { Kind.Vivox, "no settings", 0 },
        { Kind.Vivox, "no server", 0 },
        { Kind.Vivox, "refused", 2 },
        { Kind.Photon, "no microphone", 1 },
        { Kind.Photon, "no server", 0 },
        { Kind.Photon, "refused", 4 },
    };

    /// <summary>The host sets the match up with the room's id: it must not wait for ever on voice that cannot be had.</summary>
    [Theory]
    [MemberData(nameof(Obstacles))]
    public void The_host_gets_a_room_id_without_a_microphone_or_after_failed_joins(Kind kind, string obstacle, int requests)
    {
        Microphone.IsPermitted = obstacle != "no microphone";
        var tickets = new ServerTickets(server, "1") { Refuses = obstacle == "refused" };
        // The cases without settings or server build their service by hand; the rest use Make and
        // can reach the server, so there only the permission or the refusal stands in the way.
        IVoiceChatService host = (kind, obstacle) switch
        {
            (Kind.Vivox, "no settings") => new VivoxCoreService(tickets, tone, client.Game.Time),
            (Kind.Vivox, "no server") => WithServer(new VivoxCoreService(tickets, tone, client.Game.Time), "udp://nowhere:5000"),
            (Kind.Photon, "no server") => new PhotonVoiceCoreService(tickets, tone, client.Game.Time, () => ("nowhere", 0)),
            _ => Make(kind, tickets, tone),
        };

        string? room = null;
        host.CreateRoom(id => room = id);
        Pump(() => room is not null);
        // The id has six lower-case letters or digits whether or not the join succeeded.
        Assert.Matches("^[a-z0-9]{6}$", room);

        if (obstacle == "no microphone")
            Pump(() => IsInRoom(host));

        // Joins that fail are tried again after a pause, or given up: never in a tight loop.
        client.Game.Advance(2.5);
        Assert.Equal(requests, tickets.Requests);
        if (obstacle == "no microphone")
        {
            // Being in the room without the permission is allowed, but asking to talk must not
            // open the microphone.
            host.ActivateUserTalkAbility();
            Assert.False(kind == Kind.Vivox ? ((VivoxCoreService)host).IsTalking : ((PhotonVoiceCoreService)host).Controller!.IsTalking);
        }
    }

    /// <summary>The host's own join may still be under way when the match's set-up asks every client to join.</summary>
    [Theory]
    [InlineData(Kind.Vivox)]
    [InlineData(Kind.Photon)]
    public void A_second_join_of_the_same_room_replaces_the_first_and_the_service_ends_up_in_the_room(Kind kind)
    {
        var voice = Make(kind, new ServerTickets(server, "1"), tone);
        var (first, second, third) = (false, false, false);
        // No frame runs between these two calls, so the second finds the first still unanswered.
        voice.JoinRoom("abc123", joinDeaf: false, () => first = true);
        voice.JoinRoom("abc123", joinDeaf: true, () => second = true);
        Pump(() => second && IsInRoom(voice));
        // Gives a late answer to the replaced join time to arrive; first must still be false after
        // it.
        PumpFor(TimeSpan.FromMilliseconds(300));
        // This join finds the service already in the room: the Photon kind calls back, the Vivox
        // kind does not.
        voice.JoinRoom("abc123", joinDeaf: true, () => third = true);
        PumpFor(TimeSpan.FromMilliseconds(100));

        Assert.False(first);
        Assert.True(IsInRoom(voice));
        Assert.Equal(kind == Kind.Photon, third);
        // The counter is static, so a retry left counted here would be carried into other
        // services.
        Assert.Equal(0, PhotonVoiceCoreService.retryAttemptCounter);
    }

    [Fact]
    public void Outside_a_room_the_first_service_ignores_its_switches_and_reports_a_mute()
    {
        // The cast is needed for the status and the previous volume, which the shared interface
        // does not give.
        var voice = (VivoxCoreService)Make(Kind.Vivox, new ServerTickets(server, "1"), tone);
        voice.JoinRoom("", joinDeaf: false, null);
        voice.AdjustOutputVolume(51);
        voice.ForceDisableMic();

        Assert.True(voice.SetMutePlayerLocally(false));
        // The empty room id starts no sign-in, and the refused volume of 51 is not kept as the
        // previous one.
        Assert.Equal((VivoxStatus.NotAuthenticated, 0), (voice.vivoxStatus, voice.PreviousVolume));
        Assert.Contains(client.Game.Lines, line => line.Message == "Room id is not set");
        Assert.Contains(client.Game.Lines, line => line.Message == "volume out of range");
    }

    /// <summary>
    /// A twelve-seat table in which seat 1 is a rizov and seat 2 plays <paramref name="seat2"/>, seen from <paramref name="me"/>,
    /// who may have been silenced by the game master.
    /// </summary>
    private static CommandFlow FlowAt(int me, IVoiceChatService voice, RoleList seat2, bool isSilenced = false)
    {
        var context = new MatchContext(TimeProvider.System, 1) { Voice = voice };
        context.Dealer = new CommandDealer(new OfflineMessageTransferer(new OfflineMessageBus(), me));
        // The position is the seat: index 1 holds the speaker's role and index 2 the one passed
        // in. The player ids below count from 0 in the same way, so roles and players must stay
        // equal in number.
        RoleList[] roles =
        [
            RoleList.Detective, RoleList.AlCapone, seat2, RoleList.Roriva, RoleList.Bomber, RoleList.Professional,
            RoleList.DieHard, RoleList.Ocean, RoleList.Gunner, RoleList.Guardian, RoleList.NormalCitizen1, RoleList.NormalCitizen2,
        ];
        var game = new GameModel(roles.Length, context);
        game.InitializeGame([.. roles.Select((_, id) => new PlayerData($"p{id}", id, $"u{id}", "1", 100 + id))]);
        game.gameLogicController.GiveRolesToPlayers([.. roles]);
        game.playerController.SetMyId(me);
        if (isSilenced)
            game.playerController.SetGodMutedPlayerID(me);
        return new CommandFlow(game, context.Dealer);
    }

    /// <summary>
    /// Both kinds reach the same server, Photon through a function that gives host and port and
    /// Vivox through a udp address in its settings.
    /// </summary>
    private IVoiceChatService Make(Kind kind, IVoiceTickets tickets, IMicrophone? microphone)
    {
        if (kind == Kind.Photon)
            return new PhotonVoiceCoreService(tickets, microphone, client.Game.Time, () => ("127.0.0.1", server.Address.Port));
        return WithServer(new VivoxCoreService(tickets, microphone, client.Game.Time), $"udp://127.0.0.1:{server.Address.Port}");
    }

    /// <summary>
    /// The parameter hides the field of the same name: here it is an address in text, which may
    /// lead nowhere.
    /// </summary>
    private static VivoxCoreService WithServer(VivoxCoreService voice, string server)
    {
        voice.SetClientSettings(new(
            new(server), "kessik", "voice.test", "id", VoiceChatUtilities.GenerateRandomUsernameForVoiceChat(),
            VivoxClientSettings.SessionTokenLifetime));
        return voice;
    }

    /// <summary>
    /// A Photon service may have no controller yet; comparing with true turns that null into false.
    /// </summary>
    private static bool IsInRoom(IVoiceChatService voice) => voice switch
    {
        VivoxCoreService vivox => vivox.vivoxStatus == VivoxStatus.JoinedRoom,
        PhotonVoiceCoreService photon => photon.Controller?.IsInRoom == true,
        _ => false,
    };

    private static bool IsHearing(IVoiceChatService voice, int speaker) => voice switch
    {
        VivoxCoreService vivox => vivox.IsHearing(speaker),
        PhotonVoiceCoreService photon => photon.Controller?.IsHearing(speaker) == true,
        _ => false,
    };

    // Frames of virtual time, with real time between them for the datagrams.
    private void Pump(Func<bool> until)
    {
        // The limit is in real time, so a stuck join fails after ten seconds however far the
        // game's clock has gone. The condition is tested first, so one that already holds costs no
        // frame.
        var began = Stopwatch.StartNew();
        while (!until())
        {
            if (began.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("The voice never got there.");
            Frame();
        }
    }

    /// <summary>
    /// The action runs after each frame and so sees what that frame took in.
    /// </summary>
    private void PumpFor(TimeSpan span, Action? everyFrame = null)
    {
        for (var began = Stopwatch.StartNew(); began.Elapsed < span;)
        {
            Frame();
            everyFrame?.Invoke();
        }
    }

    /// <summary>
    /// The step comes first, so datagrams that arrive during the sleep are seen by the next frame's
    /// step.
    /// </summary>
    private void Frame()
    {
        client.Game.Step();
        Thread.Sleep(2);
    }
}
