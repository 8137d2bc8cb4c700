using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Voice;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Audio;
using Kessik.HostRun.Flow.Agents;

namespace Kessik.Client.Match.HostRun.Relay.Testing;

/// <summary>
/// A developer's client for the test relay and voice service, outside the game's own flow: it outlives the scenes, makes the
/// relay manager and the voice service with the test settings, and asks for the microphone. Bound to a test scene's control,
/// <see cref="ConnectToServer"/> then keeps asking the relay until it is connected.
/// </summary>
public sealed class TestRelayLogic : Component
{
    /// <summary>How long the connection routine waits between its tries, in real time.</summary>
    public const float RetrySeconds = 0.25f;

    /// <summary>The voice service's names for the test: settings of the test set-up, not of the game.</summary>
    public const string TestIssuer = "kessik-test", TestDomain = "test.voice";

    public NakamaManager? Relay { get; private set; }

    public VivoxCoreService? Voice { get; private set; }

    /// <summary>Where the test relay is; this machine's backend unless it is set before the component wakes.</summary>
    public NakamaClientSettings? RelaySettings { get; set; }

    /// <summary>Where the test voice server is; the stored address, or none on this machine.</summary>
    public Uri VoiceServer { get; set; } = new("udp://127.0.0.1:0");

    /// <summary>Tries until the relay reports that it is connected.</summary>
    public Routine ConnectToServer() => StartRoutine(Connecting());

    protected override void Awake()
    {
        Node.OutliveScenes();
        ServiceLocator.Init();
        ServiceLocator.Register(new OfflineMessageBus());

        var relay = new NakamaManager(isFriendly: false);
        relay.SetClientSettings(RelaySettings ?? Nakama_FakeGameManager.LocalSettings());
        if (DataStore.FieldOrNull<UUID>()?.Text is { Length: > 0 } account)
            relay.SetCredentials(account);
        ServiceLocator.Register(relay);
        Relay = relay;

        if (DataStore.IsOpen
            && Uri.TryCreate(DataStore.Field<VivoxServerURI>().Text, UriKind.Absolute, out var stored))
            VoiceServer = stored;
        Voice = new VivoxCoreService();
        Voice.SetClientSettings(new(VoiceServer, TestIssuer, TestDomain, "test", VoiceChatUtilities.GenerateRandomUsernameForVoiceChat(),
            VivoxClientSettings.SessionTokenLifetime));
        ServiceLocator.Register(Voice);
        Microphone.RequestPermission();
    }

    private IEnumerable<Yield> Connecting()
    {
        while (Relay!.GetConnectionStatus() != NakamaConnectionStatus.Connected)
        {
            Relay.HandleNakamaActivityPrequesites(() => { }, isFriendlyMatch: false);
            yield return Yield.RealSeconds(RetrySeconds);
        }

        Log.Info("[TestRelayLogic]: Connected to the test relay");
    }
}
