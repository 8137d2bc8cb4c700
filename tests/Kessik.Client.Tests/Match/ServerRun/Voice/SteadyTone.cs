using System.Diagnostics;
using Kessik.Client.Tests.Net.Voice;
using Kessik.Engine.Audio;

namespace Kessik.Client.Tests.Match.ServerRun.Voice;

/// <summary>A tone that goes on for as long as the microphone is open, recorded as fast as the wall's clock runs.</summary>
internal sealed class SteadyTone : IMicrophone
{
    private readonly ToneMicrophone tone = new();
    private readonly Stopwatch recording = new();
    private long taken;

    public bool Start()
    {
        (taken, tone.Left) = (0, int.MaxValue);
        recording.Restart();
        return true;
    }

    public void Stop() => recording.Stop();

    public int Read(Span<float> samples)
    {
        var due = (long)(recording.Elapsed.TotalSeconds * Mixer.SampleRate) - taken;
        var count = tone.Read(samples[..(int)Math.Clamp(due, 0, samples.Length)]);
        taken += count;
        return count;
    }
}
