using Frameworks.Contract._Shared;
using Kessik.Backend.GameServer.Link;
using Kessik.Engine;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>
/// What the game server sends counts in flight until the client has handled it or the connection has closed, whichever end
/// closes it: a virtual clock that waits on a count that never ends stands still for good.
/// </summary>
public class LinkLedgerTests : BackendTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_message_that_the_client_never_handles_stops_counting_once_the_connection_closes(bool serverStops)
    {
        var backend = await Start();
        var (id, token, _) = await SignUp();
        var before = InFlight.Counter;
        InFlight.Counter = new();
        try
        {
            using var client = new LinkClient(backend.GameServer.Address, token, acknowledges: false);
            backend.GameServer.Send(new GameServerAccount(id), new Pong());
            Assert.True(SpinWait.SpinUntil(() => client.Received.Count == 1, Patience));
            Assert.Equal(1, InFlight.Count);

            // The backend's stop first tells every seat that its match is called off, then closes the link.
            if (serverStops)
                await backend.DisposeAsync();
            else
                client.Dispose();

            Assert.True(SpinWait.SpinUntil(() => InFlight.Count == 0, Patience), $"{InFlight.Count} still in flight");
        }
        finally
        {
            InFlight.Counter = before;
        }
    }

    // What a stopped clock tells: the end that waits, its state, and how far the peer got, so that a lost message is found.
    [Fact]
    public async Task A_message_that_the_client_never_handles_is_told_with_its_connection()
    {
        var backend = await Start();
        var (id, token, _) = await SignUp();
        var before = InFlight.Counter;
        InFlight.Counter = new();
        InFlight.TracesOrigins = true;
        try
        {
            using var client = new LinkClient(backend.GameServer.Address, token, acknowledges: false);
            backend.GameServer.Send(new GameServerAccount(id), new Pong());
            Assert.True(SpinWait.SpinUntil(() => client.Received.Count == 1, Patience));

            Assert.Contains(InFlightLedger.Open, link => link.StartsWith($"the game server's connection of player {id} from 127.0.0.1:")
                && link.Contains(", Connected, last heard ") && link.EndsWith(" ms ago: 1 of 1 sent on their way, 0 handled by the peer; 0 of the peer's handled here"));
        }
        finally
        {
            InFlight.TracesOrigins = false;
            InFlight.Counter = before;
        }
    }
}
