namespace Kessik.Engine.Audio;

/// <summary>Which way a device's sound goes: out of the speakers, or in from a microphone.</summary>
public enum DataFlow
{
    Render,
    Capture,
}

/// <summary>Hears of changes to the system's sound devices, in the host's order of notices.</summary>
public interface IMMNotificationClient
{
    void OnDeviceStateChanged(string deviceId, int newState);

    void OnDeviceAdded(string deviceId);

    void OnDeviceRemoved(string deviceId);

    void OnDefaultDeviceChanged(DataFlow flow, string defaultDeviceId);

    void OnPropertyValueChanged(string deviceId, string key);
}

/// <summary>The system's sound devices, which tell their clients of each change.</summary>
public interface IMMDeviceEnumerator
{
    void RegisterEndpointNotificationCallback(IMMNotificationClient client);

    void UnregisterEndpointNotificationCallback(IMMNotificationClient client);
}

/// <summary>How the engine's sound output is opened.</summary>
public readonly record struct AudioConfiguration(int SampleRate, int Channels);

/// <summary>The host's sound devices: where their changes are heard, and how the output is opened again on the current one.</summary>
public static class AudioEndpoints
{
    /// <summary>The host's devices; none on a host without any, such as the headless one.</summary>
    public static IMMDeviceEnumerator? Enumerator { get; set; }

    /// <summary>Closes the output and opens it again with the configuration given, on the system's current device.</summary>
    public static Action<AudioConfiguration>? Reopen { get; set; }

    public static AudioConfiguration Configuration => new(Mixer.SampleRate, 1);

    public static void Reset(AudioConfiguration configuration) => Reopen?.Invoke(configuration);
}
