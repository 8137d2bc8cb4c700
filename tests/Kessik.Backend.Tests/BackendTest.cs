using System.Text;
using System.Text.Json.Nodes;
using Kessik.Backend.Meta;
using Kessik.Engine.Headless;

namespace Kessik.Backend.Tests;

/// <summary>Gives a test a data folder of its own, backends on it, and a way to call them over real HTTP.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("kessik-");
    private readonly List<LocalBackend> started = [];

    protected HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    protected VirtualClock Time { get; } = new();

    protected string Folder => Path.Combine(scratch.FullName, "backend");

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        Http.Dispose();
        foreach (var backend in started)
            await backend.DisposeAsync();
        scratch.Delete(recursive: true);
    }

    /// <param name="tune">Changes the options beyond these.</param>
    protected async Task<LocalBackend> Start(
        Action<Routes>? routes = null, int? port = null, Func<BackendOptions, BackendOptions>? tune = null)
    {
        var options = new BackendOptions(Folder) { ExtraRoutes = routes, Port = port, Time = Time };
        started.Add(await LocalBackend.StartAsync(tune?.Invoke(options) ?? options));
        return started[^1];
    }

    /// <summary>Makes a guest account on the backend that was started last.</summary>
    protected async Task<(int Id, string Token, JsonNode Record)> SignUp(string? deviceId = null)
    {
        var (_, record) = await Send("POST", "/api/player/signup/guest/", $$"""{"device_id":"{{deviceId ?? Guid.NewGuid().ToString()}}"}""");
        return ((int)record!["id"]!, (string)record["credentials"]!["access"]!, record);
    }

    /// <summary>Calls the backend that was started last.</summary>
    protected async Task<(int Status, JsonNode? Body)> Send(string method, string path, string? body = null, string? token = null)
    {
        using var request = new HttpRequestMessage(new(method), started[^1].Address + path);
        request.Content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.Authorization = token is null ? null : new("Bearer", token);
        request.Headers.Add("time-zone-offset", "3.4999999722");
        // A large body waits for the server's word, so a refusal of its size is read rather than cut off mid-write.
        request.Headers.ExpectContinue = body is { Length: > 64 * 1024 };
        using var response = await Http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        // A page for a browser, such as the event's rules, has no JSON body to read.
        var isPage = response.Content.Headers.ContentType?.MediaType == "text/html";
        return ((int)response.StatusCode, text == "" || isPage ? null : JsonNode.Parse(text));
    }
}
