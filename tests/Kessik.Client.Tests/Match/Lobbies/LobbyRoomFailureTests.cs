/*
 * Follows CustomMatch through making, joining, failing, ending and being left, and checks which
 * callbacks or bus events come of it. The failure tests register a NakamaManager that was never
 * connected, so no room can be reached. The relay tests use OwnersRoom, which signs a person up on
 * a RelayTable and connects them before the room is built. Rooms find their relay and lobby data
 * through the ServiceLocator, so the order of registration matters throughout.
 */
using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Lobby;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Match.HostRun.Session;
using Kessik.Client.Match.Joining;
using Kessik.Client.Tests.Match.HostRun.Relay;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Presence;
using Nakama;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Tests.Match.Lobbies;

/// <summary>A room that cannot be reached says so to its caller, who would otherwise wait for it for good.</summary>
public sealed class LobbyRoomFailureTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_room_that_cannot_be_made_or_joined_reports_its_failure_and_not_its_completion(bool asOwner)
    {
        using var _ = new TestClient();
        ServiceLocator.Register(new NakamaManager(isFriendly: true));
        List<string> heard = [];

        // An owner's room is built with its scenario and size, a guest's with neither, since a
        // guest only joins what exists.
        var room = asOwner ? new CustomMatch(GameScenario.Default, 12, null) : new CustomMatch();
        await (asOwner
            ? room.CreateCustomMatch(() => heard.Add("made"), () => heard.Add("failed"))
            : room.JoinCustomMatchLobby(() => heard.Add("joined"), () => heard.Add("failed")));

        // The await returns normally, so the failure reaches the caller through the callback
        // alone, exactly once.
        Assert.Equal(["failed"], heard);
    }

    /// <summary>The lobby's join hears the room's failure: the wait ends, the player is told, and the caller is refused.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lobby_whose_room_cannot_be_reached_ends_its_wait_and_says_so(bool asOwner)
    {
        using var client = new TestClient();
        _ = client.Popups;
        SceneObject.Instantiate<LobbyManager>();
        ServiceLocator.Register(new NakamaManager(isFriendly: true));
        client.Game.Advance(0.1);
        LoadingOverlay.Show();
        List<string> heard = [];

        var room = asOwner ? new CustomMatch(GameScenario.Default, 12, null) : new CustomMatch();
        // The join flow passes its own callbacks to the room, so the caller hears only the
        // refusal, while the flow's side sees to the message and the overlay.
        new JoinFlow(JoinKind.Friendly).EnterRoom(room, _ => heard.Add("presences"), () => heard.Add("in"), () => heard.Add("refused"));
        client.Game.WaitFor(message_LobbyConnectionProblem);

        Assert.Equal(["refused"], heard);
        Assert.False(ServiceLocator.Find<LoadingOverlay>().IsLoadingOverlayBeingShown());
    }

    [Fact]
    public void An_owner_makes_and_joins_a_room_over_the_relay_which_hears_who_joined()
    {
        using var table = new RelayTable();
        var (room, person) = OwnersRoom(table, size: 6);
        List<string> heard = [];

        // The task is not awaited: the game has to be advanced for the relay to answer, which
        // Until does until the task completes.
        var making = room.CreateCustomMatch(() => heard.Add("made"), () => heard.Add("failed"));
        table.Game.Until(() => making.IsCompleted);

        Assert.Equal(["made"], heard);
        Assert.True(making.IsCompletedSuccessfully);
        Assert.Equal([person.Uuid], table.Connected.Backend.Rooms.PeopleIn(room.RoomId)?.Select(member => member.uuid));
        Assert.Contains(table.Game.Lines, line => line.Message.Contains($"\"uuid\":\"{person.Uuid}\""));
        // The list of players arrives as a message of its own, possibly after the task has
        // completed, so it needs a second wait.
        table.Game.Until(() => ServiceLocator.Find<RizovMetaGameplayDataHolder>().GetInLobbyPlayersData().Count > 0);
        Assert.Equal([person.Uuid], ServiceLocator.Find<RizovMetaGameplayDataHolder>().GetInLobbyPlayersData().Select(member => member.uuid));
    }

    [Fact]
    public void What_fails_after_the_room_is_joined_ends_the_wait_once_through_the_failure()
    {
        using var table = new RelayTable();
        var (room, _) = OwnersRoom(table, size: 12);
        List<string> heard = [];

        // The success callback itself throws, after the room has been made and joined.
        var making = room.CreateCustomMatch(
            () =>
            {
                heard.Add("made");
                throw new InvalidOperationException("The lobby's page is gone.");
            },
            () => heard.Add("failed"));
        table.Game.Until(() => making.IsCompleted);

        // Both are heard, in this order: a caller must expect a failure even after success was
        // reported.
        Assert.Equal(["made", "failed"], heard);
        // The exception is logged and turned into the failure callback, so it does not fault the
        // task.
        Assert.True(making.IsCompletedSuccessfully);
        Assert.Contains(table.Game.Lines, line => line.Message.Contains("The lobby's page is gone."));
    }

    [Fact]
    public void A_room_that_ends_after_its_session_has_ended_is_left_quietly()
    {
        const int Terminated = 287;
        using var client = new TestClient();
        ServiceLocator.Register(new NakamaManager(isFriendly: true));
        // The room is built while its relay is still registered; the services are withdrawn only
        // afterwards, as when a session ends first.
        var room = new CustomMatch();
        ServiceLocator.UnRegister<NakamaMatchmaker>();
        ServiceLocator.UnRegister<NakamaManager>();

        room.OnReceivedLobbyState(Terminated, "");

        // Handling the end message without those services must neither throw nor log an error.
        Assert.Empty(client.Game.TakeErrors());
    }

    /// <summary>
    /// A lobby that was left, or whose match started, no longer listens: the next lobby of the same session hears each of the
    /// room's messages once, and so ends or starts once.
    /// </summary>
    [Theory]
    [InlineData("left", 287)]
    [InlineData("left", 251)]
    [InlineData("started", 287)]
    [InlineData("started", 251)]
    public void The_next_lobby_of_a_session_hears_each_message_once(string firstLobby, int opCode)
    {
        using var client = new TestClient();
        var relay = new NakamaManager(isFriendly: true);
        ServiceLocator.Register(relay);
        ServiceLocator.Register(new RizovMetaGameplayPort());
        ServiceLocator.Register(new RizovMetaGameplayDataHolder(relay.Presences));
        var heard = new Heard();
        client.Bus.Register(heard);

        // Building a room is enough for it to listen to the relay, which is why the second one
        // below is made and discarded.
        var first = new CustomMatch();
        if (firstLobby == "left")
            first.LeaveCustomMatchLobby();
        else
            relay.OnReceivedMatchState(new LobbyState(251));
        // Drops what the first lobby's own ending propagated, so that only the message to the
        // second is counted.
        heard.Events.Clear();
        _ = new CustomMatch();
        relay.OnReceivedMatchState(new LobbyState(opCode));

        // Had the first room kept listening, the one message would give two events here.
        Assert.Single(heard.Events, evt => evt is OnStartMatch or OnMatchTerminateEvent);
    }

    /// <summary>
    /// Keeps every event it is handed, in order, leaving it to the test to pick out those that
    /// matter.
    /// </summary>
    private sealed class Heard : EventListener
    {
        public List<GameEvent> Events { get; } = [];

        public void OnEvent(GameEvent evt, object? sender) => Events.Add(evt);
    }

    /// <summary>
    /// Varies only in its op code; the state is empty and no sender is named, so handling has to
    /// rest on the code alone.
    /// </summary>
    private sealed record LobbyState(long OpCode) : IMatchState
    {
        public string MatchId => "the room";

        public byte[] State => [];

        public IUserPresence? UserPresence => null;
    }

    /// <summary>
    /// The relay, the port and the data holder are registered before connecting, so that they are
    /// in place for the first message. The stored UUID and ID are those of the person signed up,
    /// which lets the tests compare the room's members with them. The room is built last and not
    /// yet made on the relay; that is left to the test.
    /// </summary>
    private static (CustomMatch Room, RelayTable.Person Owner) OwnersRoom(RelayTable table, int size)
    {
        var person = table.SignUp();
        var relay = table.Relay(person, isFriendly: true);
        ServiceLocator.Register(relay);
        ServiceLocator.Register(new RizovMetaGameplayPort());
        ServiceLocator.Register(new RizovMetaGameplayDataHolder(relay.Presences));
        table.Connect(person, relay);
        DataStore.Set<UUID>(person.Uuid);
        DataStore.Set<ID>($"{person.Id}");
        DataStore.Set<ProfileName>("میزبان");
        return (new CustomMatch(GameScenario.Default, size, null), person);
    }
}
