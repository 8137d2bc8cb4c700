namespace Kessik.Engine.Audio;

/// <summary>A source of recorded sound, in mono at <see cref="Mixer.SampleRate"/>.</summary>
public interface IMicrophone
{
    /// <summary>Begins recording; false where there is no microphone, or it may not be used.</summary>
    bool Start();

    /// <summary>Takes what has been recorded since the last call, as far as it fits, and returns the number of samples.</summary>
    int Read(Span<float> samples);

    void Stop();
}

public static class Microphone
{
    /// <summary>Raised for a host whose system wants to ask the player before the game may record.</summary>
    public static event Action? PermissionRequested;

    /// <summary>Desktop systems need no asking beforehand. A host whose system does keeps this up to date.</summary>
    public static bool IsPermitted { get; set; } = true;

    /// <summary>The host's microphone; null where it has none.</summary>
    public static IMicrophone? Current { get; set; }

    public static void RequestPermission() => PermissionRequested?.Invoke();
}
