/*
 * Signs a headless game up with a real backend and points the client's stored game server address
 * at that backend, so a test can drive the link from both ends. What the server hands on lands in
 * Rooms, and what the client announces on the event bus lands in Heard. Tests usually connect
 * first, then call Seat for a match token, wait for it to arrive, and send requests. Disposing the
 * fixture disposes the connected game.
 */
using System.Collections.Concurrent;
using Features.Core.DataManagement;
using InterfaceAdapters.Contract.Shared;
using Kessik.Backend.GameServer.Link;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Match.ServerRun;

/// <summary>A headless game signed in to a real backend, whose game server hands every request to <see cref="Rooms"/>.</summary>
public sealed class GameServerFixture : IDisposable
{
    /// <param name="tune">Changes the backend's options, as <see cref="ConnectedGame"/> takes them.</param>
    public GameServerFixture(Func<Kessik.Backend.BackendOptions, Kessik.Backend.BackendOptions>? tune = null)
    {
        Connected = new ConnectedGame(tune: tune);
        Connected.SignUp();
        Backend.GameServer.Attach(Rooms);
        DataStore.Set<GameServerIp>(Backend.GameServer.Address.Address.ToString());
        DataStore.Set<GameServerPort>(Backend.GameServer.Address.Port);
        Connected.Game.Until(() => true);
        // Registered last, so events propagated during the sign-up above are not in the counts
        // that tests assert on.
        Bus.Register(Heard);
    }

    public ConnectedGame Connected { get; }

    public Kessik.Backend.LocalBackend Backend => Connected.Backend;

    public Kessik.Engine.Headless.HeadlessGame Game => Connected.Game;

    public RecordingRooms Rooms { get; } = new();

    public Hearing Heard { get; } = new();

    public EventManager Bus => ServiceLocator.Find<EventManager>();

    /// <summary>
    /// Authenticates whatever token is stored at the moment of the call, so it follows a changed
    /// AccessToken and needs a valid one there.
    /// </summary>
    public GameServerAccount Me => new(Backend.Tokens.Authenticate(DataStore.Field<AccessToken>().Text).Id);

    public ConnectionDto Address => new(Backend.GameServer.Address.Address.ToString(), Backend.GameServer.Address.Port);

    /// <summary>A second player's access token, of an account that exists on the same backend.</summary>
    public string OtherPlayersToken()
    {
        var mine = DataStore.Field<AccessToken>().Text;
        // SignUp replaces the stored token with the new account's, which is why the first one is
        // saved before and put back after.
        Connected.SignUp();
        var theirs = DataStore.Field<AccessToken>().Text;
        DataStore.Set<AccessToken>(mine);
        return theirs;
    }

    public bool Connect(ReliableUdpClient client) => Game.Await(client.ConnectAsync(Address));

    /// <summary>Gives the account a seat's token in a match, as our game server does when a match is made.</summary>
    public ClientMatchToken Seat(GameServerAccount account)
    {
        var token = new ClientMatchToken { matchId = Guid.NewGuid(), token = Guid.NewGuid() };
        // The token goes out over the link, so the client has it only later; callers wait for
        // ReliableUdpClient.ClientToken or a stored field to change before using it.
        Backend.GameServer.Send(account, token);
        return token;
    }

    public void Settle() => Game.Until(() => Kessik.Engine.InFlight.Count == 0);

    public void Dispose() => Connected.Dispose();

    public sealed class RecordingRooms : IGameServerRooms
    {
        public ConcurrentQueue<(GameServerAccount Account, Guid Match, object Request)> Handled { get; } = new();

        public ConcurrentQueue<GameServerAccount> Left { get; } = new();

        public List<MatchData> Running { get; } = [];

        public void Handle(GameServerAccount account, Guid matchId, object request) => Handled.Enqueue((account, matchId, request));

        public IReadOnlyList<MatchData> RunningMatchesOf(GameServerAccount account) => Running;

        /// <summary>
        /// Membership is derived from the requests recorded so far: an account counts as in a match
        /// once one of its requests for that match was handled, and two requests still give one
        /// entry.
        /// </summary>
        public IReadOnlyCollection<GameServerAccount> AccountsIn(Guid matchId) =>
            [.. Handled.Where(each => each.Match == matchId).Select(each => each.Account).Distinct()];

        public void Disconnected(GameServerAccount account) => Left.Enqueue(account);
    }

    public sealed class Hearing : EventListener
    {
        public ConcurrentQueue<GameEvent> Events { get; } = new();

        public int Count<T>() => Events.Count(each => each is T);

        public void OnEvent(GameEvent evt, object? sender) => Events.Enqueue(evt);
    }
}
