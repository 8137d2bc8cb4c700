using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using SocketIOClient;

namespace Kessik.Backend.Tests.Sockets;

/// <summary>What the socket tests wait with: a stock client's events, kept by name, and conditions that come about in time.</summary>
public static class SocketListening
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Keeps the first argument of every one of these events that the client hears, in order, by event.</summary>
    public static ConcurrentDictionary<string, BlockingCollection<string>> Listen(SocketIO client, params string[] events)
    {
        var heard = new ConcurrentDictionary<string, BlockingCollection<string>>();
        foreach (var name in events)
        {
            heard[name] = [];
            client.On(name, context =>
            {
                heard[name].Add(JsonSerializer.Serialize(context.GetValue<JsonElement>(0)));
                return Task.CompletedTask;
            });
        }

        return heard;
    }

    public static Task<string> Next(ConcurrentDictionary<string, BlockingCollection<string>> heard, string name) =>
        Task.Run(() => heard[name].TryTake(out var payload, Patience) ? payload : throw new TimeoutException(name));

    /// <summary>Polls on the wall's clock: what it waits for is done by sockets and threads, not by the test's clock.</summary>
    public static async Task Eventually(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); await Task.Delay(TimeSpan.FromMilliseconds(10), TimeProvider.System))
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException("It never came about.");
        }
    }
}
