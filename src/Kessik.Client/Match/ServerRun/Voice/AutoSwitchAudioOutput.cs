using Kessik.Core.Services;
using Kessik.Engine.Audio;
using Kessik.HostRun.Context;

namespace Kessik.Client.Match.ServerRun.Voice;

/// <summary>
/// Keeps the game's sound on the system's current output: when the default output changes, the engine's output is opened again,
/// as it was, on the new one. While the game is paused, the host-run voice's microphone is closed.
/// </summary>
public sealed class AutoSwitchAudioOutput : Component
{
    private IMMDeviceEnumerator? enumerator;
    private AudioNotificationClient? client;

    /// <summary>The game is paused, or goes on; only a pause does anything.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (!pause || ServiceLocator.FindOrNull<IVoiceChatService>() is not { } voice)
            return;
        Log.Info("[AutoSwitchAudioOutput] the microphone is closed for the pause");
        voice.ForceDisableMic();
    }

    protected override void Start()
    {
        try
        {
            if (AudioEndpoints.Enumerator is not { } devices)
            {
                Log.Info("[AutoSwitchAudioOutput] this host has no sound devices to watch");
                return;
            }

            client = new AudioNotificationClient();
            client.OnOutputDeviceChanged += SwitchOutput;
            devices.RegisterEndpointNotificationCallback(client);
            enumerator = devices;
            Log.Info("Started watching for audio output device changes.");
        }
        catch (Exception error)
        {
            Log.Error("Audio watcher init failed: " + error.Message);
        }
    }

    protected override void OnDestroy()
    {
        if (client is not null)
            enumerator?.UnregisterEndpointNotificationCallback(client);
    }

    private static void SwitchOutput()
    {
        Log.Info("[AutoSwitchAudioOutput] the output device changed: the engine's output is switched to it");
        AudioEndpoints.Reset(AudioEndpoints.Configuration);
    }

    /// <summary>Tells of a change of the default output; of the other notices it only logs a device that was added.</summary>
    public sealed class AudioNotificationClient : IMMNotificationClient
    {
        public event Action? OnOutputDeviceChanged;

        // A device's state, its removal and its properties do not move the default output, which is told on its own.
        public void OnDeviceStateChanged(string deviceId, int newState)
        {
        }

        public void OnDeviceAdded(string deviceId) => Log.Info("Audio device added: " + deviceId);

        public void OnDeviceRemoved(string deviceId)
        {
        }

        public void OnDefaultDeviceChanged(DataFlow flow, string defaultDeviceId)
        {
            if (flow != DataFlow.Render)
                return;
            Log.Info("Default audio output device changed: " + defaultDeviceId);
            OnOutputDeviceChanged?.Invoke();
        }

        public void OnPropertyValueChanged(string deviceId, string key)
        {
        }
    }
}
