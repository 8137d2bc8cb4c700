using Features.Core.DataManagement;
using Kessik.Client.Net;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.HostRun.Relay.Testing;

/// <summary>
/// The relay of the developers' test scenes, without the meta game: a relay manager pointed at this machine's backend,
/// which logs every match state that it receives.
/// </summary>
public sealed class Nakama_FakeGameManager : Component
{
    public NakamaManager? Relay { get; private set; }

    /// <summary>The backend's relay shares the meta server's origin; the server key is the one the admission left.</summary>
    public static NakamaClientSettings LocalSettings()
    {
        var meta = ClientSettings.Current.MetaServer;
        var origin = new Uri(meta.Contains("://", StringComparison.Ordinal) ? meta : $"http://{meta}:7350");
        var key = DataStore.FieldOrNull<NakamaServerKey>()?.Text ?? "";
        return new(origin.Scheme, origin.Host, origin.Port, key);
    }

    protected override void Awake()
    {
        ServiceLocator.Init();

        // The scene may be opened again, and the first relay lives on.
        if (ServiceLocator.FindOrNull<NakamaManager>() is { } earlier)
        {
            Relay = earlier;
            return;
        }

        Node.OutliveScenes();
        var relay = new NakamaManager(isFriendly: false);
        relay.SetClientSettings(LocalSettings());

        // The backend lets a device in only as an account that it has signed in to.
        if (DataStore.FieldOrNull<UUID>()?.Text is { Length: > 0 } account)
            relay.SetCredentials(account);
        relay.RegisterMatchStateOutsideNakamaSecondaryCallback(message =>
            Log.Info($"[Nakama_FakeGameManager]: ReceivedMessage // {message.OpCode}~~ {message.Payload}"));
        ServiceLocator.Register(relay);
        Relay = relay;
        Log.Info("[Nakama_FakeGameManager]: Initiated ServiceLocator and NakamaManager");
    }
}
