namespace Kessik.Client.Match.HostRun.Voice;

/// <summary>
/// The microphones or the speakers of a voice session, as one: a volume adjustment from -50 (nothing) through 0 (as recorded)
/// to 50 (twice as loud), and a mute. Each change goes at once to the link.
/// </summary>
public sealed class VoiceDevices(Action<VoiceDevices> apply)
{
    public const int Silent = -50, Natural = 0, Loudest = 50;

    public int VolumeAdjustment
    {
        get;
        set
        {
            field = value;
            apply(this);
        }
    }

    public bool Muted
    {
        get;
        set
        {
            field = value;
            apply(this);
        }
    }

    /// <summary>Whether anything gets through.</summary>
    public bool IsOpen => !Muted && VolumeAdjustment > Silent;

    /// <summary>The adjustment as a factor on the sound: 0 at -50, 1 at 0, 2 at 50.</summary>
    public float Gain => Math.Clamp((VolumeAdjustment - Silent) / (float)(Natural - Silent), 0, 2);

    /// <summary>Asks the system for the devices as they are now; this host has no other devices to find.</summary>
    public void Refresh(Action onRefreshed) => onRefreshed();
}
