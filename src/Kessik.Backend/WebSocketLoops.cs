using System.Net.WebSockets;

namespace Kessik.Backend;

/// <summary>The loops that every WebSocket peer of the backend runs: reading whole messages, and ending them together.</summary>
internal static class WebSocketLoops
{
    /// <summary>Runs the loops until the first of them ends, then stops the others; ends when they all have.</summary>
    public static async Task RunTogether(CancellationToken stopping, params Func<CancellationToken, Task>[] loops)
    {
        using var end = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        await Task.WhenAll(loops.Select(UntilEnd));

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

    /// <summary>
    /// Hands each whole message to <paramref name="take"/> until the peer closes or <paramref name="take"/> returns false,
    /// then closes. A message longer than <paramref name="maxBytes"/> closes the socket as too big.
    /// </summary>
    public static async Task ReadMessages(WebSocket socket, int maxBytes, Func<WebSocketMessageType, ReadOnlyMemory<byte>, bool> take,
        CancellationToken end)
    {
        var chunk = new byte[8192];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(chunk, end) is { MessageType: not WebSocketMessageType.Close } part)
        {
            message.Write(chunk, 0, part.Count);
            if (message.Length > maxBytes)
            {
                await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, null, end);
                return;
            }

            if (!part.EndOfMessage)
                continue;
            if (!take(part.MessageType, message.GetBuffer().AsMemory(0, (int)message.Length)))
                break;
            message.SetLength(0);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, end);
    }
}
