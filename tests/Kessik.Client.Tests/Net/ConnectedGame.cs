using System.Collections.Concurrent;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Meta;
using Kessik.Client.Net;
using Kessik.Client.Net.Addresses;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Microsoft.AspNetCore.Http;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Fundamental.EventManagement;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Tests.Net;

/// <summary>A request as the server got it.</summary>
public sealed record Arrival(string Method, string Target, string Body, Dictionary<string, string> Headers);

/// <summary>
/// A headless game with the data store, the bus and the server connection, talking to a real backend over loopback.
/// Besides the test's own routes, "/answer/{status}?body=" answers as it is told to, and "/hang" never does.
/// </summary>
public sealed class ConnectedGame : EventListener, IDisposable
{
    private static readonly string[] Verbs = ["GET", "POST", "PUT", "PATCH", "DELETE"];

    private readonly TestClient client;

    /// <param name="tune">Changes the backend's options beyond these.</param>
    /// <param name="clock">The game's and the backend's clock, from its start.</param>
    public ConnectedGame(Action<Routes>? routes = null, Func<BackendOptions, BackendOptions>? tune = null, VirtualClock? clock = null)
    {
        client = new(clock);
        var folder = Path.Combine(Game.DataPath, "backend");
        var options = new BackendOptions(folder) { Time = Game.Time, ExtraRoutes = MapProbes + routes, VoiceInMatches = false };
        Backend = LocalBackend.StartAsync(tune?.Invoke(options) ?? options).GetAwaiter().GetResult();
        ClientSettings.Current = ClientSettings.Load(Backend.SettingsFile);
        Connect();
    }

    public HeadlessGame Game => client.Game;

    public LocalBackend Backend { get; }

    public ServerConnection Connection => ServiceLocator.Find<ServerConnection>();

    public List<(GameEvent Event, object? Sender)> Events { get; } = [];

    /// <summary>What has reached "/answer" and "/hang".</summary>
    public ConcurrentQueue<Arrival> Arrivals { get; } = [];

    public static string Answer(int status, string body = "{}") => $"/answer/{status}?body={Uri.EscapeDataString(body)}";

    /// <summary>Runs frames until every exchange has been handled.</summary>
    public void Settle() => Game.Until(() => InFlight.Count == 0);

    /// <summary>Quits the game and launches it again on the same data folder; the backend is left as it is.</summary>
    public void Restart()
    {
        client.Restart();
        Connect();
    }

    public void StopBackend() => Backend.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>Makes a guest account on the backend and signs the game in with it.</summary>
    public void SignUp()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var signUp = new HttpRequestMessage(HttpMethod.Post, $"{Backend.Address}/api/player/signup/guest/");
        signUp.Content = new StringContent($$"""{"device_id":"{{Guid.NewGuid()}}"}""");
        using var record = new StreamReader(http.Send(signUp).Content.ReadAsStream());
        DataStore.Set<AccessToken>(JsonNode.ParseJsonString(record.ReadToEnd())!["credentials"].GetString("access"));
    }

    public void OnEvent(GameEvent evt, object? sender) => Events.Add((evt, sender));

    public void Dispose()
    {
        StopBackend();
        ClientSettings.Current = new();
        client.Dispose();
    }

    private void Connect()
    {
        client.Bus.Register(this);
        new DomainResolverServiceInstaller().Install();
        var configuration = new BasicConfigurationManager();
        new ServerConnectionConfigurer().RegisterSelf(configuration);
        ServiceLocator.Register(configuration);
        ServiceLocator.Register(new UnityServerConnectionManager());
    }

    private Action<Routes> MapProbes => routes =>
    {
        foreach (var verb in Verbs)
        {
            routes.Raw(verb, "/answer/{status}", async context =>
            {
                await Record(context.Request);
                context.Response.StatusCode = int.Parse((string)context.Request.RouteValues["status"]!);
                await context.Response.WriteAsync(context.Request.Query["body"].ToString());
            });
        }

        routes.Raw("GET", "/hang", async context =>
        {
            await Record(context.Request);
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        });
    };

    private async Task Record(HttpRequest request) => Arrivals.Enqueue(new(
        request.Method,
        request.Path + request.QueryString,
        await new StreamReader(request.Body).ReadToEndAsync(),
        request.Headers.ToDictionary(header => header.Key, header => header.Value.ToString())));
}
