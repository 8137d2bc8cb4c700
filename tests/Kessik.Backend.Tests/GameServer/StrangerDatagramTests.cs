using System.Collections.Concurrent;
using System.Net.Sockets;
using Frameworks.Contract._Shared;
using Kessik.Backend.GameServer.Link;
using Kessik.Engine;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>What anyone on the machine can send the game server's port without signing in, and what it costs the log.</summary>
public sealed class StrangerDatagramTests : BackendTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Junk_datagrams_and_connections_without_a_token_are_counted_and_cost_the_log_a_line_at_most()
    {
        var backend = await Start();
        var (_, token, _) = await SignUp();
        var written = new ConcurrentQueue<string>();
        void Hear(LogEntry entry) => written.Enqueue(entry.Message);
        var before = TransportLog.Refusals.Total;
        const int Junk = 3_000, Strangers = 10;
        Log.Written += Hear;
        try
        {
            using var sender = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            var chance = new Random(59);
            for (var i = 0; i < Junk; i++)
            {
                var junk = new byte[i % 2 == 0 ? 1 : chance.Next(1, 65)];
                if (i % 2 == 0)
                    junk[0] = 0xff;
                else
                    chance.NextBytes(junk);
                sender.SendTo(junk, backend.GameServer.Address);
                if (i % 200 == 0)
                    await Task.Delay(5);
            }

            for (var i = 0; i < Strangers; i++)
                Assert.Throws<InvalidOperationException>(() => new LinkClient(backend.GameServer.Address, $"access.{i}.forged"));
            Assert.True(SpinWait.SpinUntil(() => TransportLog.Refusals.Total - before >= Junk / 2 + Strangers, Patience));
        }
        finally
        {
            Log.Written -= Hear;
        }

        // At most the first of the minute is written at once; the rest wait for the minute's summary.
        Assert.InRange(written.Count(line => line.Contains("[GameServer]", StringComparison.Ordinal)), 0, 1);
        Assert.DoesNotContain(written, line => line.Contains("DataReceived", StringComparison.Ordinal) && !line.Contains("Refused", StringComparison.Ordinal));

        // A player who signs in is heard as before.
        using var client = new LinkClient(backend.GameServer.Address, token);
        client.Send(new Ping());
        Assert.True(SpinWait.SpinUntil(() => client.Received.OfType<Pong>().Any(), Patience));
    }
}
