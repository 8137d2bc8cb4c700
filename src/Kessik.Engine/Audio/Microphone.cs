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
    /// <summary>The host's microphone; null where it has none.</summary>
    public static IMicrophone? Current { get; set; }
}
