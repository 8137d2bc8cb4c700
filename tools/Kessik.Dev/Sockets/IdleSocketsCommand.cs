/*
 * Signs up one guest on a backend started in a temporary folder, then opens all the clients'
 * sockets with that guest's token. Control goes from the argument checks in Run to Watch, which
 * connects the clients, waits out the idle time and prints one JSON line of totals. The event
 * handlers of all the clients share the drop and ping counters. The exit code depends on how many
 * clients are connected at the end.
 */
using System.Collections.Specialized;
using System.Diagnostics;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kessik.Backend;
using Kessik.Backend.Sockets;
using Kessik.Desktop;
using SocketIOClient;

namespace Kessik.Dev.Sockets;

/// <summary>
/// Stock Socket.IO clients that sit idle on the social channel of a backend on real time, with the server's usual heartbeat:
/// too long for the tests, and what a player's idle client does between matches.
/// </summary>
internal static class IdleSocketsCommand
{
    public const string Usage = "[--clients N] [--minutes M]";

    public static int Run(Arguments arguments)
    {
        var count = arguments.Option("--clients", 20);
        var minutes = arguments.Option("--minutes", 10.0);
        arguments.End();
        // Minutes may be a fraction: 0.5 idles for 30 seconds.
        if (count < 1 || minutes <= 0)
            throw new UsageException("Ask for at least one client and some time.");
        return Watch(count, TimeSpan.FromMinutes(minutes)).GetAwaiter().GetResult();
    }

    private static async Task<int> Watch(int count, TimeSpan idle)
    {
        var folder = Directory.CreateTempSubdirectory("kessik-sockets-");
        var backend = await LocalBackend.StartAsync(new(folder.FullName) { TvBotMatches = 0 });
        var clients = new List<SocketIO>();
        try
        {
            var token = await SignUp(backend);
            var drops = 0;
            var pings = 0;
            for (var index = 0; index < count; index++)
            {
                // With reconnection off, a client that drops stays down, so the count of connected
                // clients at the end shows the loss: 19 of 20 gives a failing exit code.
                var client = new SocketIO(new Uri($"{backend.Address}{SocketHub.Social}"), new SocketIOOptions
                {
                    Transport = SocketIOClient.Common.TransportProtocol.WebSocket,
                    AutoUpgrade = false,
                    Reconnection = false,
                    Query = new NameValueCollection { ["token"] = token },
                });
                // Handlers of different clients may run at the same time, hence the interlocked
                // counting.
                client.OnDisconnected += (_, reason) =>
                {
                    Interlocked.Increment(ref drops);
                    Console.Error.WriteLine($"A client dropped: {reason}.");
                };
                client.OnPing += (_, _) => Interlocked.Increment(ref pings);
                clients.Add(client);
            }

            await Task.WhenAll(clients.Select(client => client.ConnectAsync()));
            // Started once every client has connected, so that connecting takes nothing from the
            // idle time. The wait goes in steps of a second and may overrun by about one.
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < idle)
                await Task.Delay(TimeSpan.FromSeconds(1), TimeProvider.System);

            var connected = clients.Count(client => client.Connected);
            Console.WriteLine(JsonSerializer.Serialize(new
            {
                clients = count,
                idle_seconds = (int)watch.Elapsed.TotalSeconds,
                connected,
                dropped = Volatile.Read(ref drops),
                pings = Volatile.Read(ref pings),
            }));
            return connected == count ? ExitCode.Success : ExitCode.Failure;
        }
        finally
        {
            // The clients go before the server they talk to, and the folder last, once the backend
            // that was given it has been disposed.
            clients.ForEach(client => client.Dispose());
            await backend.DisposeAsync();
            folder.Delete(recursive: true);
        }
    }

    private static async Task<string> SignUp(LocalBackend backend)
    {
        // Goes straight to the backend, whatever proxy the machine has set.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var answer = await http.PostAsJsonAsync(
            $"{backend.Address}/api/player/signup/guest/", new { device_id = $"{Guid.NewGuid()}" });
        answer.EnsureSuccessStatusCode();
        var record = await answer.Content.ReadFromJsonAsync<JsonNode>();
        return (string)record!["credentials"]!["access"]!;
    }
}
