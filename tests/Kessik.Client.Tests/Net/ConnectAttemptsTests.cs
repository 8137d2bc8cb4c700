using Kessik.Client.Net.Sockets;

namespace Kessik.Client.Tests.Net;

/// <summary>
/// The rounds of attempts behind both sockets, on a connection of our own making whose loss can be heard at the moment that
/// matters, whatever the machine's speed: waits between attempts are on the game's clock.
/// </summary>
public sealed class ConnectAttemptsTests
{
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    [Fact]
    public void A_loss_heard_while_the_attempt_that_connected_is_still_under_way_is_tried_again()
    {
        using var client = new TestClient();
        var connection = new Connection();
        // The library says it is connected, and the loss comes on its thread right after: after the round has seen the
        // connection up, before the round has ended, the moment that a loaded machine makes likely.
        connection.Looked = up =>
        {
            if (up && connection.Calls == 1)
                connection.Lose();
        };

        connection.Attempts.Start();
        client.Game.Until(() => connection.Calls == 2 && connection.IsUp && !connection.Attempts.IsTrying, 10);

        connection.Lose();
        client.Game.Until(() => connection.Calls == 3 && connection.IsUp, 10);
    }

    [Fact]
    public void A_connection_whose_server_is_gone_keeps_trying_with_a_pause_until_it_is_up_or_no_longer_wanted()
    {
        using var client = new TestClient();
        var connection = new Connection { Refusals = 3 };

        connection.Attempts.Start();
        // Starts while a round is under way answer to that round: nothing is attempted twice at once.
        connection.Attempts.Start();
        client.Game.Until(() => connection.Calls == 4 && connection.IsUp, 30);
        Assert.Equal(3, connection.Failures.Count);
        Assert.Equal(1, connection.MostAtOnce);

        connection.Refusals = int.MaxValue;
        connection.Lose();
        client.Game.Until(() => connection.Failures.Count >= 5, 30);
        connection.Wanted = false;
        var calls = connection.Calls;
        client.Game.Advance(10);
        Assert.Equal(calls, connection.Calls);
        Assert.False(connection.Attempts.IsTrying);
    }

    /// <summary>Connects at once unless it is to refuse; <see cref="Lose"/> drops it and tells the rounds, as the library does.</summary>
    private sealed class Connection
    {
        private int calls, atOnce, up;

        public Connection() => Attempts = new ConnectAttempts(
            () => Wanted, Look, Attempt, _ => Pause, Failures.Enqueue, CancellationToken.None);

        public ConnectAttempts Attempts { get; }

        public bool Wanted { get; set; } = true;

        public int Refusals { get; set; }

        /// <summary>Hears each look of the rounds at whether it is up, with what they were told.</summary>
        public Action<bool>? Looked { get; set; }

        public System.Collections.Concurrent.ConcurrentQueue<Exception> Failures { get; } = [];

        public int Calls => Volatile.Read(ref calls);

        public int MostAtOnce { get; private set; }

        public bool IsUp => Volatile.Read(ref up) == 1;

        public void Lose()
        {
            Volatile.Write(ref up, 0);
            Attempts.Start();
        }

        private bool Look()
        {
            var seen = IsUp;
            Looked?.Invoke(seen);
            return seen;
        }

        private async Task Attempt()
        {
            Interlocked.Increment(ref calls);
            MostAtOnce = Math.Max(MostAtOnce, Interlocked.Increment(ref atOnce));
            try
            {
                await Task.Yield();
                if (Refusals-- > 0)
                    throw new InvalidOperationException("Connection refused");
                Volatile.Write(ref up, 1);
            }
            finally
            {
                Interlocked.Decrement(ref atOnce);
            }
        }
    }
}
