/*
 * Drives the client's connection manager through a ReliableUdpClient and checks its timings, its
 * failed attempts and its mapping of disconnect reasons. A test opens a TestClient, writes any
 * timings to the DataStore and only then builds the link, because a link keeps the values it found
 * when it was built. Most attempts are awaited through the test game. The ended-game test instead
 * installs a synchronization context that drops what is posted to it.
 */
using System.Runtime.CompilerServices;
using Features.Core.DataManagement;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Core.Data;
using Kessik.Engine;
using LiteNetLib;

namespace Kessik.Client.Tests.Match.ServerRun;

public class ConnectionManagerTests
{
    [Fact]
    public void Timings_that_the_configuration_has_not_set_yet_are_the_usual_ones()
    {
        using var client = new TestClient();
        // Here -1, 0 and -1 stand for "not set", and this link must fall back to 15, 1000 and
        // 5000. Its timings are read only after the store has changed, so the test also shows that
        // a built link does not pick up later values.
        DataStore.Set<LiteNetLibNetworkTick>(-1);
        DataStore.Set<LiteNetLibPingInterval>(0);
        DataStore.Set<LiteNetLibConnectionTimeout>(-1);
        using var unset = new ReliableUdpClient();
        DataStore.Set<LiteNetLibNetworkTick>(30);
        DataStore.Set<LiteNetLibPingInterval>(2000);
        DataStore.Set<LiteNetLibConnectionTimeout>(9000);
        using var configured = new ReliableUdpClient();

        Assert.Equal((15, 1000, 5000), Timings(unset.ConnectionManager));
        Assert.Equal((30, 2000, 9000), Timings(configured.ConnectionManager));
    }

    /// <summary>
    /// Each row has a single bad argument: ports 0 and 65536 lie just outside 1 to 65535, and the
    /// empty host comes with a valid port.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", 0)]
    [InlineData("127.0.0.1", 65536)]
    [InlineData("", 9050)]
    public void Bad_arguments_fail_the_task_before_any_transport_work(string host, int port)
    {
        using var client = new TestClient();
        using var link = new ReliableUdpClient();

        var connecting = link.ConnectionManager.ConnectAsync(host, port, [], 1000);

        // Nothing is awaited and the clock is not stepped, so the failure must already be in the
        // returned task. An exception thrown straight out of ConnectAsync would fail the test one
        // statement earlier.
        Assert.True(connecting.IsFaulted);
        Assert.IsAssignableFrom<ArgumentException>(connecting.Exception!.InnerException);
    }

    /// <summary>
    /// Ports 1 and 65535 are the ends of the valid range, so these rows pass the port check and
    /// fail on the host alone. The attempt then ends with false and a logged error, not with an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("localhost", 1, "Invalid IP address: localhost")]
    [InlineData("game.example", 65535, "Invalid IP address: game.example")]
    public void A_host_name_is_not_resolved(string host, int port, string said)
    {
        using var client = new TestClient();
        using var link = new ReliableUdpClient();

        Assert.False(client.Game.Await(link.ConnectionManager.ConnectAsync(host, port, [], 1000)));
        client.Game.Advance(0.1);

        Assert.Contains(client.Game.TakeErrors(), line => line.Message.Contains(said));
        Assert.False(link.IsConnected);
    }

    /// <summary>
    /// A game that ends while its link's transport is starting never resumes the attempt on its own thread: the transport's
    /// failure must still be read, or the collector raises it later as an unobserved failure of the next game.
    /// </summary>
    [Fact]
    public void A_transport_that_fails_to_start_after_its_game_has_ended_leaves_no_unobserved_failure()
    {
        // The event is raised on the finalizer thread, hence the lock. The filter on
        // "ended.example" keeps out failures left by other tests in the same process.
        var unread = new List<Exception>();
        EventHandler<UnobservedTaskExceptionEventArgs> seen = (_, raised) =>
        {
            if (raised.Exception.ToString().Contains("Invalid IP address: ended.example"))
                lock (unread)
                    unread.Add(raised.Exception);
        };
        TaskScheduler.UnobservedTaskException += seen;
        try
        {
            using (var ended = new TestClient())
            {
                // This blocks the test's own thread in real time, since the ended game resumes
                // nothing. The 60 seconds only stop a hang.
                Assert.True(ConnectInAnEndedGame().Wait(TimeSpan.FromSeconds(60)), "the transport's start never ended");
                ended.Game.Advance(0.1);
                Assert.Contains(ended.Game.TakeErrors(), line => line.Message.Contains("Invalid IP address: ended.example"));
            }
            // The next game's link takes the place of the ended one's wherever the game keeps a link.
            using var next = new TestClient();
            using var link = new ReliableUdpClient();
            // An unobserved failure is raised when the finalizer of a dropped, faulted task runs,
            // so each round collects and then waits for finalizers. Further rounds reach objects
            // that an earlier one only made collectable.
            for (var round = 0; round < 3; round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            TaskScheduler.UnobservedTaskException -= seen;
        }

        Assert.Empty(unread);
    }

    [Fact]
    public void A_server_that_never_answers_ends_the_attempt_and_leaves_the_manager_idle()
    {
        using var client = new TestClient();
        // At 300 ms the transport gives up long before the attempt's own 10000 ms. The silent
        // socket holds a free port chosen by the system and never replies.
        DataStore.Set<LiteNetLibConnectionTimeout>(300);
        using var link = new ReliableUdpClient();
        using var silent = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));

        var port = ((System.Net.IPEndPoint)silent.Client.LocalEndPoint!).Port;
        Assert.False(client.Game.Await(link.ConnectionManager.ConnectAsync("127.0.0.1", port, [1], 10000)));

        Assert.False(link.IsConnected);
        Assert.Null(link.GetServerPeer());
        client.Game.Advance(0.2);
        client.Game.TakeErrors();
    }

    [Fact]
    public void An_attempt_ends_at_its_own_time_out_on_a_clock_that_waits_for_it()
    {
        using var client = new TestClient();
        // The transport would go on asking for longer than the game's clock waits for what is in flight.
        DataStore.Set<LiteNetLibConnectionTimeout>(120_000);
        using var link = new ReliableUdpClient();
        using var silent = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));

        var port = ((System.Net.IPEndPoint)silent.Client.LocalEndPoint!).Port;
        // The attempt's limit of 500 ms is far below the transport's 120 seconds, so only the
        // attempt's own time-out can end it this soon.
        var connecting = link.ConnectionManager.ConnectAsync("127.0.0.1", port, [1], 500);

        // The clock stands still while the attempt counts in flight, so its time-out cannot wait on that clock.
        Assert.False(client.Game.Await(connecting));
        // A count of zero shows that the finished attempt no longer holds back the game's clock.
        Assert.Equal((false, 0), (link.IsConnected, InFlight.Count));
        client.Game.Step();
        Assert.Contains(client.Game.TakeErrors(), line => line.Message == "Connection timeout after 500ms");
    }

    /// <summary>
    /// The cast value 200 matches no named reason and so covers the fallback, which is
    /// ConnectionLost.
    /// </summary>
    public static TheoryData<DisconnectReason, DisconnectedReason> Reasons() => new()
    {
        { DisconnectReason.ConnectionFailed, DisconnectedReason.ConnectionFailed },
        { DisconnectReason.Timeout, DisconnectedReason.Timeout },
        { DisconnectReason.HostUnreachable, DisconnectedReason.ConnectionLost },
        { DisconnectReason.NetworkUnreachable, DisconnectedReason.ConnectionLost },
        { DisconnectReason.RemoteConnectionClose, DisconnectedReason.ServerShutdown },
        { DisconnectReason.DisconnectPeerCalled, DisconnectedReason.UserRequested },
        { DisconnectReason.ConnectionRejected, DisconnectedReason.Kicked },
        { DisconnectReason.InvalidProtocol, DisconnectedReason.ConnectionLost },
        { DisconnectReason.PeerNotFound, DisconnectedReason.ConnectionLost },
        { (DisconnectReason)200, DisconnectedReason.ConnectionLost },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void Each_reason_of_the_transport_maps_to_ours(DisconnectReason transport, DisconnectedReason ours) =>
        Assert.Equal(ours, ClientDisconnectReasonMapper.MapFromReliableUdp(transport));

    /// <summary>Starts an attempt from a game whose thread runs nothing more, and lets go of its link.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ManualResetEventSlim ConnectInAnEndedGame()
    {
        var ended = new EndedGame();
        var link = new ReliableUdpClient();
        var before = SynchronizationContext.Current;
        // The context is in place only while ConnectAsync is called, so the attempt's first await
        // captures it. The finally block restores the old one, even if the call throws.
        SynchronizationContext.SetSynchronizationContext(ended);
        try
        {
            // The task is dropped on purpose: no caller is left to read its failure.
            _ = link.ConnectionManager.ConnectAsync("ended.example", 9050, [], 1000);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }
        return ended.Resumed;
    }

    /// <summary>The thread of a game that has ended: what is posted to it never runs.</summary>
    private sealed class EndedGame : SynchronizationContext
    {
        public ManualResetEventSlim Resumed { get; } = new();

        /// <summary>
        /// The callback is discarded, and the event tells the waiting test that the attempt tried
        /// to resume.
        /// </summary>
        public override void Post(SendOrPostCallback callback, object? state) => Resumed.Set();
    }

    private static (int, int, int) Timings(ConnectionManager manager) =>
        (manager.NetworkTick, manager.PingInterval, manager.ConnectionTimeout);
}
