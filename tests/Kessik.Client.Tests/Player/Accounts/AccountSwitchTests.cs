using GameRules.Application.Contract.Boundary.Input.Requests;
using InterfaceAdapters.Contract.GameRequest;
using Kessik.Client.Match.ServerRun;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Player.Accounts;
using Kessik.Core.Services;
using Kessik.Engine;

namespace Kessik.Client.Tests.Player.Accounts;

public sealed class AccountSwitchTests
{
    /// <summary>
    /// A null fault lets the disconnect succeed, so only the announcement is awaited; with
    /// "refused" the task fails and its message must end the warning.
    /// </summary>
    [Theory]
    [InlineData(null, "disconnecting game server before account switch.")]
    [InlineData("refused", "could not disconnect game server: refused")]
    public void The_game_server_link_is_dropped_before_a_switch_and_a_failure_does_not_stop_it(string? fault, string said)
    {
        using var client = new TestClient();
        var link = new Link(fault);
        ServiceLocator.Register(link);
        using var log = new LogLines();
        var lines = log.Lines;

        AccountSwitchSessionTeardown.DisconnectGameServer();

        // Checked before any waiting: the disconnect has begun by the time the call returns,
        // though its outcome may be logged later.
        Assert.Equal(1, link.Disconnects);
        // A failure is heard on a worker, and its line is written on the main thread, in a frame.
        client.Game.UntilOnRealTime(() => lines.Any(line => line.EndsWith(said, StringComparison.Ordinal)));
        Assert.Contains(lines, line => line == "[AccountSwitchSessionTeardown] " + said);
    }

    [Fact]
    public void Without_a_game_server_link_the_switch_only_warns()
    {
        using var client = new TestClient();
        using var log = new LogLines();
        var lines = log.Lines;

        AccountSwitchSessionTeardown.DisconnectGameServer();

        // Only the start of the line is compared, as the rest tells of the failed lookup and not
        // of a fault chosen here.
        Assert.Contains(lines, line => line.StartsWith("[AccountSwitchSessionTeardown] could not disconnect game server: "));
    }

    /// <summary>
    /// Collects log messages from construction to Dispose. Log.Written is static, so a collector
    /// left undisposed would keep hearing other tests.
    /// </summary>
    private sealed class LogLines : IDisposable
    {
        public LogLines() => Log.Written += Add;

        public List<string> Lines { get; } = [];

        public void Dispose() => Log.Written -= Add;

        private void Add(LogEntry entry)
        {
            // Lines can be written from more than one thread, and List does not allow concurrent
            // additions.
            lock (Lines)
                Lines.Add(entry.Message);
        }
    }

    private sealed class Link(string? fault) : GameServerConnectionService
    {
        public int Disconnects { get; private set; }

        public Task DisconnectAsync()
        {
            Disconnects++;
            // The failure travels in the returned task instead of being thrown by the call, so the
            // teardown meets it only by observing the task. The attempt is counted either way.
            return fault is null ? Task.CompletedTask : Task.FromException(new InvalidOperationException(fault));
        }

        // The switch only disconnects.
        public ReliableUdpClient GetClient() => throw new NotSupportedException();

        public Task SendRequest<T>(T data) where T : Request => throw new NotSupportedException();

        public Task SendGeneralRequest<T>(T data) where T : GeneralGameRequestModel => throw new NotSupportedException();

        public void Connect() => throw new NotSupportedException();

        public void Dispose() => throw new NotSupportedException();

        public Task ConnectAsync() => throw new NotSupportedException();

        public void Connect(string ip, int port) => throw new NotSupportedException();

        public void SetMatchId(string matchId) => throw new NotSupportedException();
    }
}
