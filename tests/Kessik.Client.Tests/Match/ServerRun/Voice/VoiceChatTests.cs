/*
 * Checks which voice chat the factory makes, how the channel and room kinds join, mute and leave,
 * and how the initializer ties them to the scene. Channel and Room make a voice chat that is ready
 * to join, Join runs it into a room, and Speaker adds another seat's bare link to the same server.
 * Waiting is done by stepping frames, because Frame moves both the client and those links. The
 * microphone permission and the data store's switches are shared state, so tests set them before
 * they build anything.
 */
using System.Diagnostics;
using Features.Core.DataManagement;
using Kessik.Backend.Voice;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Client.Match.ServerRun.Voice;
using Kessik.Client.Match.Voice;
using Kessik.Client.Net.Voice;
using Kessik.Client.Tests.Match.HostRun.Voice;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Audio;

namespace Kessik.Client.Tests.Match.ServerRun.Voice;

/// <summary>The server-run match's voice chats, each over a real voice server on loopback.</summary>
public sealed class VoiceChatTests : IDisposable
{
    private readonly TestClient client = new();
    private readonly VoiceServer server = new([9, 9], TimeProvider.System);
    /// <summary>
    /// The links of other seats. Frame updates them and Dispose closes them before the server goes.
    /// </summary>
    private readonly List<VoiceLink> others = [];
    private readonly VoiceTally tally = new();

    public VoiceChatTests() => server.Tally = tally;

    public void Dispose()
    {
        // The permission is static and some tests take it away, so it is given back for those that
        // follow.
        Microphone.IsPermitted = true;
        others.ForEach(other => other.Dispose());
        server.Dispose();
        client.Dispose();
    }

    /// <summary>
    /// Channel on, room on, and the kind expected: with both on the channel wins.
    /// </summary>
    public static TheoryData<bool, bool, string?> Switches() => new()
    {
        { true, true, nameof(ChannelVoiceChatImpl) },
        { true, false, nameof(ChannelVoiceChatImpl) },
        { false, true, nameof(RoomVoiceChatImpl) },
        { false, false, null },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_factory_makes_the_kind_that_the_match_switched_on_once_for_every_caller(bool channel, bool room, string? made)
    {
        // Both switches are set before the factory is first asked, as that is when the choice is
        // made.
        DataStore.Set<VivoxActive>(channel);
        DataStore.Set<PhotonVoiceActive>(room);
        var factory = new VoiceChatEngineFactory();

        var first = factory.GetVoiceChat();
        Assert.Equal(made, first?.GetType().Name);
        Assert.Same(first, factory.GetVoiceChat());
        // Asks for the kind that was not made and must still get the existing voice chat: the
        // factory keeps one for all kinds.
        if (first is not null)
            Assert.Same(first, factory.GetVoicesChatByType(channel ? VoiceChatType.Room : VoiceChatType.Channel));
        // Counts on the stage, which would show a second voice chat made on the side.
        Assert.Equal(made is null ? 0 : 1, Stage.FindAll<VoiceChat>().Count());
    }

    [Fact]
    public void Without_a_service_nothing_is_kept_so_a_later_switch_makes_one_and_an_unknown_kind_makes_none()
    {
        var factory = new VoiceChatEngineFactory();
        // The empty result must not be remembered, or the switch set below would come too late.
        Assert.Null(factory.GetVoiceChat());
        Assert.Null(factory.GetVoicesChatByType((VoiceChatType)7));
        DataStore.Set<PhotonVoiceActive>(true);

        Assert.IsType<RoomVoiceChatImpl>(factory.GetVoiceChat());
    }

    [Fact]
    public void The_channel_enters_as_its_seat_with_the_microphone_closed_and_a_blank_room_asks_nobody()
    {
        var tickets = new ServerTickets(server, "3");
        var voice = Channel(tickets);

        Assert.False(Join(voice, 3, " "));
        // A blank name is turned down before the backend is asked for a pass.
        Assert.Equal(0, tickets.Requests);

        Assert.True(Join(voice, 3, "match-1"));
        Assert.Equal(("kessik:3@voice.kessik", false), (voice.Id, voice.IsMicrophoneEnabled()));
        // A closed microphone is closed twice over, by its volume and by the mute, and opening it
        // has to undo both.
        Assert.Equal((ChannelVoiceChatImpl.ClosedInput, true), (voice.InputVolumeAdjustment, voice.IsInputMuted));
        Assert.Equal("match-1", VivoxPrefs.GetVivoxRoomId());
        voice.EnableMicrophone();
        Assert.Equal((ChannelVoiceChatImpl.OpenInput, false, true), (voice.InputVolumeAdjustment, voice.IsInputMuted, voice.IsMicrophoneEnabled()));

        // Another room leaves the first and keeps the login.
        Assert.True(Join(voice, 3, "match-2"));
        // The count covers the whole test: one request for each of the two rooms and none for the
        // blank one.
        Assert.Equal(("kessik:3@voice.kessik", 2), (voice.Id, tickets.Requests));
        // It was open in the first room, so changing rooms closes it again.
        Assert.False(voice.IsMicrophoneEnabled());

        voice.Leave();
        Assert.False(voice.InRoom);
        Assert.Equal("", VivoxPrefs.GetVivoxRoomId());
    }

    [Fact]
    public void A_pass_that_the_backend_gave_another_seat_or_refused_enters_nothing()
    {
        // The pass is valid but made out to seat 5, while the client joins as seat 3.
        Assert.False(Join(Channel(new ServerTickets(server, "5")), 3, "match-1"));
        Assert.False(Join(Channel(new ServerTickets(server, "3") { Refuses = true }), 3, "match-1"));
        // One error for each of the two joins.
        Assert.Equal(2, client.Game.TakeErrors().Count);
    }

    [Fact]
    public void The_disconnect_command_closes_the_microphone_and_releases_the_channel_and_it_is_heard_no_more()
    {
        var voice = Channel(new ServerTickets(server, "3"));
        Assert.True(Join(voice, 3, "match-1"));
        voice.EnableMicrophone();

        client.Bus.Propagate(new DisconnectedFromGameCommand(), this);
        // No frame is stepped after the command, so the channel must react within the propagation
        // itself.
        Assert.Equal((false, false), (voice.IsMicrophoneEnabled(), voice.InRoom));
        // The release is final: even the same seat and room are refused afterwards, with one
        // error.
        Assert.False(Join(voice, 3, "match-1"));
        Assert.Single(client.Game.TakeErrors());
    }

    [Fact]
    public void Without_the_microphone_permission_the_channel_is_made_but_listens_to_nothing()
    {
        Microphone.IsPermitted = false;
        var voice = Channel(new ServerTickets(server, "3"));
        Assert.True(Join(voice, 3, "match-1"));

        client.Bus.Propagate(new DisconnectedFromGameCommand(), this);
        // The command that closed the channel in the test above has no effect here, so listening
        // means the command bus and not the sound.
        Assert.True(voice.InRoom);
    }

    [Fact]
    public void The_room_is_joined_by_its_trimmed_name_once_and_a_second_join_of_it_asks_nothing()
    {
        var tickets = new ServerTickets(server, "2");
        var voice = Room(tickets);
        var joins = 0;
        voice.OnUserJoinedRoom += () => joins++;

        Assert.True(Join(voice, 2, "  match-1 "));
        // The room kind uses the bare seat number as its id, where the channel kind builds an
        // address around it.
        Assert.Equal(("2", true, 1), (voice.Id, voice.InRoom, joins));
        Assert.True(Join(voice, 2, "match-1"));
        // The second join succeeds from what is already there, with no new request and no second
        // event.
        Assert.Equal((1, 1), (tickets.Requests, joins));
        Assert.False(voice.IsMicrophoneEnabled());
    }

    [Fact]
    public void A_room_join_that_never_ends_fails_once_after_its_time_limit()
    {
        var voice = Room(new Silent());
        var failures = 0;
        voice.OnJoinRoomFailedVoiceChat += () => failures++;
        bool? joined = null;
        _ = Enter();

        // Timeout is in milliseconds and Advance takes seconds. One second before the limit the
        // join must still be open, and two seconds later it must have failed.
        client.Game.Advance(RoomVoiceChatImpl.Timeout / 1000.0 - 1);
        Assert.Null(joined);
        client.Game.Advance(2);
        // The caller gets false and the event fires once, so both ways of hearing about the
        // failure agree.
        Assert.Equal((false, 1), (joined, failures));
        Assert.Single(client.Game.TakeErrors());

        async Task Enter() => joined = await voice.Join(2, "match-1");
    }

    [Fact]
    public void The_room_voice_stops_sending_when_the_match_is_dropped()
    {
        var voice = Room(new ServerTickets(server, "2"));
        Assert.True(Join(voice, 2, "match-1"));
        voice.EnableMicrophone();
        Assert.True(voice.Recorder!.TransmitEnabled);

        client.Bus.Propagate(new DisconnectedFromGameCommand(), this);
        // The frame lets the connection's removal take effect before the stage is searched.
        client.Game.Step();

        Assert.Equal((false, false, false), (voice.Recorder.TransmitEnabled, voice.Recorder.Enabled, voice.IsMicrophoneEnabled()));
        // Inactive ones are searched too, so a connection that was only switched off would be
        // found.
        Assert.Empty(Stage.FindAll<RoomVoiceConnection>(includeInactive: true));
    }

    [Fact]
    public void A_player_who_comes_back_into_the_room_is_heard_through_the_new_speaker_and_new_speakers_start_muted()
    {
        var listener = Room(new ServerTickets(server, "2"));
        Assert.True(Join(listener, 2, "match-1"));
        Speaker("4");
        Pump(() => listener.Speakers.Count == 1);
        // A new speaker has two separate switches, muted and not playing, and unmuting the seat
        // has to turn both.
        Assert.True(listener.Speakers[0] is { Mute: true, IsPlaying: false });
        listener.UnDeafenSpecificPlayer(4);
        Assert.True(Hears(listener, 4));

        // The listener's voice drops and comes back: the seat's voice arrives again, through a speaker of its own.
        listener.Leave();
        Assert.True(Join(listener, 2, "match-1"));
        // Leaving by oneself keeps the old speaker in the list, so the new one is the second
        // entry.
        Pump(() => listener.Speakers.Count == 2);
        // The seat was unmuted before the drop, but the new speaker starts muted like any other
        // and needs it again.
        listener.UnDeafenSpecificPlayer(4);

        Assert.True(listener.Speakers[1] is { Mute: false, IsPlaying: true });
        Assert.True(Hears(listener, 4));
        listener.SetMutePlayerLocally(4);
        Assert.True(listener.Speakers[1].Mute);
    }

    [Fact]
    public void A_player_who_leaves_the_room_takes_their_speaker_along_and_comes_back_through_a_new_one()
    {
        var listener = Room(new ServerTickets(server, "2"));
        Assert.True(Join(listener, 2, "match-1"));
        var first = Speaker("4");
        Pump(() => listener.Speakers.Count == 1);
        // Kept to check later that this very speaker is destroyed and not used again.
        var gone = listener.Speakers[0];

        // The server tells of the leave after every sound of the seat's, so once the listener has heard of it, no sound of the
        // seat's is still to come: the seat is silent from the frame that took its speaker away.
        first.Leave();
        Pump(() => listener.Speakers.Count == 0);
        Assert.Equal(0, listener.LevelOf(4));
        Frame();
        // The speaker leaves the list first, and its destruction is checked a frame later.
        Assert.False(gone.IsAlive());

        Speaker("4");
        Pump(() => listener.Speakers.Count == 1);
        Assert.NotSame(gone, listener.Speakers[0]);
        listener.UnDeafenSpecificPlayer(4);
        Assert.True(Hears(listener, 4));
    }

    [Fact]
    public void A_room_that_the_server_drops_forgets_its_speakers_so_hearing_everyone_again_wakes_none_of_them()
    {
        var listener = Room(new ServerTickets(server, "2"));
        Assert.True(Join(listener, 2, "match-1"));
        Speaker("4");
        Pump(() => listener.Speakers.Count == 1);

        // The voice server's refusal takes the link out of the room; the connection notices it on its next frame.
        Stage.Find<RoomVoiceConnection>()!.Client!.Leave();
        Frame();
        listener.UnDeafen();

        Assert.False(listener.InRoom);
        // The old speaker is still listed, but undeafening must not start it, since its room is
        // gone.
        Assert.False(listener.Speakers[0].IsPlaying);
        Assert.Contains(client.Game.Lines, line => line.Message == "[RoomVoiceChat]: left the room");
    }

    [Fact]
    public void Of_two_room_voices_only_the_one_that_started_or_joined_last_keeps_a_recorder()
    {
        var first = Room(new ServerTickets(server, "2"));
        var second = Room(new ServerTickets(server, "3"));
        // The second one started later, so it took the recorder from the first.
        Assert.Equal((false, true), (first.Recorder!.Enabled, second.Recorder!.Enabled));

        // Joining takes the recorder back, which shows that the latest start or join decides and
        // not the order of creation.
        Assert.True(Join(first, 2, "match-1"));

        Assert.Equal((true, false), (first.Recorder.Enabled, second.Recorder.Enabled));
        Assert.False(second.Recorder.TransmitEnabled);
    }

    [Fact]
    public void After_deafening_a_new_voice_stays_stopped_and_after_undeafening_it_plays_but_stays_muted()
    {
        var listener = Room(new ServerTickets(server, "2"));
        Assert.True(Join(listener, 2, "match-1"));
        // Called while nobody is in the room, so the choice has to be kept for speakers that come
        // later.
        listener.UnDeafen();
        Speaker("4");
        Pump(() => listener.Speakers.Count == 1);

        // Undeafening alone makes a new speaker play. Its mute belongs to the seat and stays until
        // that seat is unmuted.
        Assert.True(listener.Speakers[0] is { IsPlaying: true, Mute: true });
        // Ten more of the seat's sounds forwarded lie in the listener's socket, and its next frame reads them.
        var forwarded = tally.Forwarded("match/match-1", "4", "2");
        Pump(() => tally.Forwarded("match/match-1", "4", "2") >= forwarded + 10);
        Frame();
        Assert.Equal(0, listener.LevelOf(4));
    }

    [Fact]
    public void The_initializer_starts_the_matchs_voice_only_with_the_permission_and_ends_it_with_the_scene()
    {
        DataStore.Set<VivoxActive>(true);
        // The template replaces the factory's own, so that the voice chat it makes uses this
        // test's tickets and server.
        var factory = SceneObject.Instantiate<VoiceChatEngineFactory>();
        factory.ChannelTemplate = new(() => new() { Tickets = new ServerTickets(server, "3"), Server = () => server.Address });
        Microphone.IsPermitted = false;
        var kit = TableKits.Over(new Node { factory.Node });
        var refused = SceneObject.Instantiate<VoiceChatInitializer>();
        // A missing permission is no failure: the build ends at once and well, just without a
        // voice chat.
        Assert.True(kit.Build(refused).IsCompletedSuccessfully);
        Assert.Null(refused.GetVoiceChat());

        Microphone.IsPermitted = true;
        var initializer = SceneObject.Instantiate<VoiceChatInitializer>();
        Assert.True(kit.Build(initializer).IsCompletedSuccessfully);
        var voice = Assert.IsType<ChannelVoiceChatImpl>(initializer.GetVoiceChat());
        Assert.Same(voice, factory.GetVoiceChat());

        Assert.True(Join(voice, 3, "match-1"));

        initializer.Node.Destroy();
        // Destroying the initializer's node must take the voice chat out of its room by the next
        // frame, and for good, as the failed join below shows.
        client.Game.Step();
        Assert.False(voice.InRoom);
        Assert.False(Join(voice, 3, "match-1"));
        Assert.Single(client.Game.TakeErrors());

        // A voice chat that cannot be made ready gets no presenter: the match goes on without voice.
        DataStore.Set<VivoxActive>(false);
        DataStore.Set<PhotonVoiceActive>(true);
        var broken = SceneObject.Instantiate<VoiceChatInitializer>();
        var brokenFactory = SceneObject.Instantiate<VoiceChatEngineFactory>();
        brokenFactory.RoomTemplate = new(() => new RoomVoiceChatImpl
        {
            desiredTemplate = new(() => throw new InvalidOperationException("the voice connection's asset is missing")),
        });
        Assert.True(TableKits.Over(new Node { brokenFactory.Node }).Build(broken).IsCompletedSuccessfully);
        // The voice chat itself exists, so the missing presenter is what tells that it cannot be
        // used.
        Assert.NotNull(broken.GetVoiceChat());
        Assert.Null(broken.GetVoiceChatPresenter());
        broken.Node.Destroy();
        client.Game.Step();
        // The whole round, from the build to the destruction, may leave one error only.
        Assert.Single(client.Game.TakeErrors());
        DataStore.Set<PhotonVoiceActive>(false);

        // Without a voice service the match goes on without voice.
        DataStore.Set<VivoxActive>(false);
        var silent = SceneObject.Instantiate<VoiceChatInitializer>();
        Assert.True(TableKits.Over(new Node { SceneObject.Instantiate<VoiceChatEngineFactory>().Node }).Build(silent).IsCompletedSuccessfully);
        Assert.Null(silent.GetVoiceChat());
        // With both switches off, no voice is a normal state and not an error.
        Assert.Empty(client.Game.TakeErrors());
    }

    /// <summary>
    /// A channel voice chat that has been started but has not joined, with a tone for a microphone.
    /// </summary>
    private ChannelVoiceChatImpl Channel(IVoiceTickets tickets)
    {
        var voice = new Template<ChannelVoiceChatImpl>(() => new() { Tickets = tickets, Server = () => server.Address, Microphone = new SteadyTone() }).Instantiate();
        _ = voice.Initialize();
        return voice;
    }

    private RoomVoiceChatImpl Room(IVoiceTickets tickets)
    {
        // Made from its own template, with tickets and server then set before Initialize runs.
        var voice = RoomVoiceChatImpl.Template.Instantiate();
        (voice.Tickets, voice.Server) = (tickets, () => ("127.0.0.1", server.Address.Port));
        _ = voice.Initialize();
        return voice;
    }

    /// <summary>
    /// Runs a join to its end by stepping frames and returns its answer. A join that throws never
    /// sets the answer, so it shows up as the timeout from Pump.
    /// </summary>
    private bool Join(VoiceChat voice, int seat, string room)
    {
        bool? joined = null;
        _ = Enter();
        Pump(() => joined is not null);
        return joined!.Value;

        async Task Enter() => joined = await voice.Join(seat, room);
    }

    /// <summary>Another seat's client, in the same room, speaking from now on.</summary>
    private VoiceLink Speaker(string member)
    {
        var speaker = new VoiceLink(new SteadyTone(), TimeProvider.System);
        // Added before the join, because Pump reaches the link only through this list.
        others.Add(speaker);
        var entered = false;
        // The server knows the room as match/match-1 where the clients join match-1, so it is
        // heard only by those in that room.
        speaker.Join(server.Address, server.Tokens.Issue("match/match-1", member, TimeSpan.FromHours(1)), joined => entered = joined);
        Pump(() => entered);
        // Opened only once the link is in the room.
        speaker.IsMuted = false;
        return speaker;
    }

    /// <summary>
    /// Steps at least one frame before it looks, so a level left from before is not taken for
    /// sound. Returns false after ten seconds.
    /// </summary>
    private bool Hears(IHeardVoices listener, int seat)
    {
        for (var began = Stopwatch.StartNew(); began.Elapsed < TimeSpan.FromSeconds(10);)
        {
            Frame();
            if (listener.LevelOf(seat) > 0)
                return true;
        }

        return false;
    }

    private void Pump(Func<bool> until)
    {
        for (var began = Stopwatch.StartNew(); !until();)
        {
            if (began.Elapsed > TimeSpan.FromSeconds(10))
                throw new TimeoutException("The voice never got there.");
            Frame();
        }
    }

    private void Frame()
    {
        // The other seats are bare links that the game's step does not reach, so they are updated
        // by hand here.
        others.ForEach(other => other.Update());
        client.Game.Step();
        Thread.Sleep(2);
    }

    /// <summary>A backend that never answers.</summary>
    private sealed class Silent : IVoiceTickets
    {
        /// <summary>
        /// Never calls done, so only the voice chat's own time limit can end the join.
        /// </summary>
        public void Request(string roomId, Action<VoiceTicket?> done)
        {
        }
    }
}
