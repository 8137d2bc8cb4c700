using System.Net.WebSockets;
using System.Text.Json;
using System.Threading.Channels;
using Kessik.Backend.Meta;

namespace Kessik.Backend.Relay.Wire;

/// <summary>Moves whole messages over a WebSocket. A peer that sends too much at once, or stops reading, is cut off.</summary>
internal sealed class SocketPump(WebSocket socket)
{
    private const int MaxMessageBytes = 512 * 1024, MaxQueued = 4096;

    private readonly Channel<object> outbox = Channel.CreateBounded<object>(MaxQueued);

    /// <summary>Queues an envelope; any thread may.</summary>
    public void Send(object envelope)
    {
        if (!outbox.Writer.TryWrite(envelope))
            socket.Abort();
    }

    /// <summary>Ends when the connection does, however that comes about.</summary>
    public async Task Run(Action<byte[]> receive, CancellationToken stopping)
    {
        using var end = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        await Task.WhenAll(UntilEnd(Write), UntilEnd(token => Read(receive, token)));

        async Task UntilEnd(Func<CancellationToken, Task> loop)
        {
            try
            {
                await loop(end.Token);
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
            {
                // The peer has gone, or the backend is stopping.
            }
            finally
            {
                await end.CancelAsync();
            }
        }
    }

    private async Task Read(Action<byte[]> receive, CancellationToken end)
    {
        var chunk = new byte[8192];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(chunk, end) is { MessageType: not WebSocketMessageType.Close } part)
        {
            message.Write(chunk, 0, part.Count);
            if (message.Length > MaxMessageBytes)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, null, end);
                return;
            }

            if (!part.EndOfMessage)
                continue;
            receive(message.ToArray());
            message.SetLength(0);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, end);
    }

    private async Task Write(CancellationToken end)
    {
        await foreach (var envelope in outbox.Reader.ReadAllAsync(end))
        {
            var message = JsonSerializer.SerializeToUtf8Bytes(envelope, WireJson.Options);
            await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, end);
        }
    }
}
