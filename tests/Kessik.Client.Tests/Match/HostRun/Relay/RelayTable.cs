using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend;
using Kessik.Backend.Relay;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Tests.Net;
using Kessik.Core.Data;

namespace Kessik.Client.Tests.Match.HostRun.Relay;

/// <summary>A headless game and a real backend, with people signed up and relay connections that speak for them.</summary>
/// <param name="tune">Changes the backend's options, as <see cref="ConnectedGame"/> does.</param>
public sealed class RelayTable(Func<BackendOptions, BackendOptions>? tune = null) : IDisposable
{
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    public ConnectedGame Connected { get; } = new(tune: tune);

    public Engine.Headless.HeadlessGame Game => Connected.Game;

    /// <summary>A new guest, signed up from a device of its own.</summary>
    public Person SignUp()
    {
        var device = $"{Guid.NewGuid()}";
        // The game's frames need not run meanwhile: nothing of the client takes part.
        using var answer = http.PostAsJsonAsync(
            $"{Connected.Backend.Address}/api/player/signup/guest/", new Dictionary<string, string> { ["device_id"] = device })
            .GetAwaiter().GetResult();
        var record = JsonNode.Parse(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
        var id = (int)record["id"]!;
        return new(device, Connected.Backend.Players.Get(id).Uuid, id);
    }

    /// <summary>A relay manager for the person, pointed at the backend but not yet connected.</summary>
    public NakamaManager Relay(Person person) => Relay(person, isFriendly: false);

    /// <param name="isFriendly">Whether it speaks for a friendly lobby's room.</param>
    public NakamaManager Relay(Person person, bool isFriendly)
    {
        DataStore.Set<DeviceID>(person.Device);
        var manager = new NakamaManager(isFriendly);
        manager.SetClientSettings(new("http", "127.0.0.1", new Uri(Connected.Backend.Address).Port, "key"));
        manager.SetCredentials(person.Uuid);
        return manager;
    }

    /// <summary>Connects, on the person's device.</summary>
    public void Connect(Person person, NakamaManager manager)
    {
        DataStore.Set<DeviceID>(person.Device);
        var connected = false;
        manager.HandleNakamaActivityPrequesites(() => connected = true, false);
        Game.Until(() => connected);
    }

    /// <summary>A table of twelve for these people, with bots in the other seats.</summary>
    public LiveMatch Open(params Person[] people) => Connected.Backend.Matches.Open(
        [
            .. people.Select((person, seat) => new MatchSeat(new($"player {seat}", "1", person.Id, person.Uuid))),
            .. Enumerable.Range(people.Length, 12 - people.Length)
                .Select(seat => new MatchSeat(new($"bot {seat}", "1", 1000 + seat, $"bot-{seat}"), IsBot: true)),
        ],
        seed: 3);

    public void Join(NakamaManager manager, LiveMatch match)
    {
        bool? joined = null;
        _ = manager.Matchmaker.JoinMatchOfID(match.Id, (success, _) => joined = success, null);
        Game.Until(() => joined is not null);
        Assert.True(joined);
    }

    public void Dispose()
    {
        http.Dispose();
        Connected.Dispose();
    }

    public sealed record Person(string Device, string Uuid, int Id);
}
