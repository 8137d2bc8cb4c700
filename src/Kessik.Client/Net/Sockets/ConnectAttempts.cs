namespace Kessik.Client.Net.Sockets;

/// <summary>
/// Brings a connection up and keeps it trying until it is up or no longer wanted, one round of attempts at a time. A call
/// that comes while a round is under way, as a loss heard just as an attempt succeeds, has that round look again once it
/// ends: no loss is left to a round that has already seen the connection up.
/// </summary>
internal sealed class ConnectAttempts
{
    private const int Idle = 0, Running = 1, AskedAgain = 2;

    private readonly Func<bool> isWanted;
    private readonly Func<bool> isConnected;
    private readonly Func<Task> attempt;
    private readonly Func<int, TimeSpan> delayAfter;
    private readonly Action<Exception> failed;
    private readonly CancellationToken closing;
    private int state;

    /// <param name="isWanted">False once the connection is closed or replaced: the round ends.</param>
    /// <param name="attempt">One attempt to connect; it throws when it fails.</param>
    /// <param name="delayAfter">The wait after the given number of failures in a row, from one.</param>
    /// <param name="failed">Hears each failure, on the thread of the attempt.</param>
    /// <param name="closing">Ends a wait between attempts.</param>
    public ConnectAttempts(
        Func<bool> isWanted, Func<bool> isConnected, Func<Task> attempt, Func<int, TimeSpan> delayAfter,
        Action<Exception> failed, CancellationToken closing)
    {
        (this.isWanted, this.isConnected, this.attempt, this.delayAfter, this.failed, this.closing) =
            (isWanted, isConnected, attempt, delayAfter, failed, closing);
    }

    /// <summary>Whether a round is under way.</summary>
    public bool IsTrying => Volatile.Read(ref state) != Idle;

    /// <summary>Begins a round, or has the one under way look again before it ends.</summary>
    public void Start()
    {
        if (Interlocked.Exchange(ref state, AskedAgain) == Idle)
            _ = Rounds();
    }

    private async Task Rounds()
    {
        do
        {
            // Whatever asked before this point is answered by the round that begins here.
            Volatile.Write(ref state, Running);
            await Round();
        }
        while (Interlocked.CompareExchange(ref state, Idle, Running) != Running);
    }

    private async Task Round()
    {
        for (var failures = 0; isWanted() && !isConnected();)
        {
            try
            {
                await attempt();
                // Up, or lost again at once: a server that drops each connection as it comes is not asked again at once.
                if (isConnected())
                    return;
            }
            catch (OperationCanceledException) when (closing.IsCancellationRequested || !isWanted())
            {
                return;
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                if (!isWanted())
                    return;
                failed(error);
            }

            try
            {
                await Clock.Delay(delayAfter(++failures), closing);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }
}
