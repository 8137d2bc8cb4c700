using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;
using Kessik.Backend.Meta;
using Kessik.Engine;

namespace Kessik.Backend.Relay.Wire;

/// <summary>
/// Moves whole messages over a WebSocket. A peer that sends too much at once, or stops reading, is cut off.
/// </summary>
/// <remarks>
/// Each envelope counts as in flight, for a shared virtual clock, from its queueing until the peer says that it has handled
/// it: the game's client sends a ping whose id is "seen-" and the number of envelopes handled so far, which is not answered.
/// A peer that never says so holds its envelopes' count until its connection ends.
/// </remarks>
internal sealed class SocketPump(WebSocket socket)
{
    private const int MaxMessageBytes = 512 * 1024, MaxQueued = 4096;
    private const string SeenPrefix = "{\"cid\":\"seen-";

    private readonly Channel<(object Envelope, IDisposable Counted)> outbox =
        Channel.CreateBounded<(object, IDisposable)>(MaxQueued);

    private readonly Queue<(long Number, IDisposable Counted)> unseen = new();
    private long written;

    /// <summary>Queues an envelope; any thread may.</summary>
    public void Send(object envelope)
    {
        var counted = InFlight.Begin();
        if (outbox.Writer.TryWrite((envelope, counted)))
            return;
        counted.Dispose();
        socket.Abort();
    }

    /// <summary>Ends when the connection does, however that comes about.</summary>
    public async Task Run(Action<byte[]> receive, CancellationToken stopping)
    {
        await WebSocketLoops.RunTogether(stopping, Write, end => WebSocketLoops.ReadMessages(socket, MaxMessageBytes, (_, message) =>
        {
            if (!IsAcknowledgement(message.Span))
                receive(message.ToArray());
            return true;
        }, end));

        outbox.Writer.TryComplete();
        while (outbox.Reader.TryRead(out var unsent))
            unsent.Counted.Dispose();
        Seen(long.MaxValue);
    }

    /// <summary>The peer has handled the first <paramref name="count"/> envelopes.</summary>
    private void Seen(long count)
    {
        lock (unseen)
        {
            while (unseen.TryPeek(out var oldest) && oldest.Number <= count)
                unseen.Dequeue().Counted.Dispose();
        }
    }

    /// <summary>Takes an acknowledgement, which goes no further.</summary>
    private bool IsAcknowledgement(ReadOnlySpan<byte> message)
    {
        if (!message.StartsWith(System.Text.Encoding.UTF8.GetBytes(SeenPrefix)))
            return false;
        var rest = message[SeenPrefix.Length..];
        var digits = rest.IndexOf((byte)'"');
        if (digits <= 0 || !long.TryParse(rest[..digits], out var count))
            return false;
        Seen(count);
        return true;
    }

    private async Task Write(CancellationToken end)
    {
        await foreach (var (envelope, counted) in outbox.Reader.ReadAllAsync(end))
        {
            lock (unseen)
            {
                unseen.Enqueue((++written, counted));
                if (unseen.Count > MaxQueued)
                    unseen.Dequeue().Counted.Dispose();
            }
            // As what the envelope is: each kind of envelope is described ahead of time, and object is not.
            var message = JsonSerializer.SerializeToUtf8Bytes(envelope, envelope.GetType(), WireJson.Options);
            await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, end);
        }
    }
}
