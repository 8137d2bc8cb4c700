using System.Net;
using Frameworks.Contract._Shared;
using InterfaceAdapters.Contract.Match;
using Kessik.Backend.GameServer.Link;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>
/// The link's seam for faults, with a stand-in that spoils what it is told to: the link turns away, hangs up, loses and
/// refuses as told, and a spoiled link still keeps its own promises (every message is acknowledged, in order).
/// </summary>
public class LinkFaultTests : BackendTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    [Fact]
    public async Task A_rejected_connection_is_not_opened()
    {
        var faults = new Spoiler { IsRejecting = true };
        var backend = await Start(tune: options => options with { GameServerFaults = faults });
        var (_, token, _) = await SignUp();

        Assert.Throws<InvalidOperationException>(() => new LinkClient(backend.GameServer.Address, token));
        Assert.Empty(faults.Open);
    }

    [Fact]
    public async Task A_refused_request_is_acknowledged_but_not_answered_and_what_follows_is()
    {
        var faults = new Spoiler();
        var backend = await Start(tune: options => options with { GameServerFaults = faults });
        var (_, token, _) = await SignUp();
        using var client = new LinkClient(backend.GameServer.Address, token);

        faults.Refuse = message => message is QueryForRunningMatches;
        client.Send(new QueryForRunningMatches());
        client.Send(new Ping());

        Assert.True(SpinWait.SpinUntil(() => client.Received.OfType<Pong>().Any(), Patience));
        Assert.DoesNotContain(client.Received, message => message is RunningMatchesResponse);
    }

    [Fact]
    public async Task Lost_datagrams_are_sent_again_and_a_hang_up_closes_the_connection()
    {
        var faults = new Spoiler();
        var backend = await Start(tune: options => options with { GameServerFaults = faults });
        var (id, token, _) = await SignUp();
        using var client = new LinkClient(backend.GameServer.Address, token);

        faults.LosesHalf = true;
        for (var i = 0; i < 5; i++)
            client.Send(new Ping());
        // The transport keeps real time: the wait is for the pongs, or for the end of a link that gave up.
        SpinWait.SpinUntil(() => client.Received.OfType<Pong>().Count() == 5 || !client.IsConnected, Patience);
        Assert.True(client.IsConnected);
        Assert.Equal(5, client.Received.OfType<Pong>().Count());
        Assert.True(faults.Lost > 0);

        faults.LosesHalf = false;
        Assert.Equal(new GameServerAccount(id), Assert.Single(faults.Open).Account);
        faults.Open.Single().HangUp();
        Assert.True(SpinWait.SpinUntil(() => !client.IsConnected && faults.Open.Count == 0, Patience));
        Assert.False(backend.GameServer.IsConnected(new(id)));
    }

    private sealed class Spoiler : IGameServerFaults
    {
        // Half of the datagrams each way, drawn the same on every run. Losing every other one keeps step with the transport's
        // own rhythm: on a busy machine a resend and one other datagram can go out by turns, and then every resend is lost.
        private readonly Random[] dice = [new(17), new(29)];
        private int lost;

        public bool IsRejecting { get; init; }

        public Func<object?, bool> Refuse { get; set; } = _ => false;

        public bool LosesHalf { get; set; }

        public int Lost => Volatile.Read(ref lost);

        public List<IGameServerConnection> Open { get; } = [];

        public bool Rejects(GameServerAccount account) => IsRejecting;

        public void Opened(IGameServerConnection connection)
        {
            lock (Open)
                Open.Add(connection);
        }

        public void Closed(IGameServerConnection connection)
        {
            lock (Open)
                Open.Remove(connection);
        }

        public void Received(IGameServerConnection connection, object? message, Action<bool> handle) => handle(!Refuse(message));

        public void Sending(IGameServerConnection connection, object? message, Action send) => send();

        public bool Loses(IPEndPoint address, bool isIncoming)
        {
            if (!LosesHalf)
                return false;
            var die = dice[isIncoming ? 1 : 0];
            lock (die)
            {
                if (die.Next(2) == 0)
                    return false;
            }
            Interlocked.Increment(ref lost);
            return true;
        }
    }
}
