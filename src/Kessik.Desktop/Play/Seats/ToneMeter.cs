using System.Diagnostics;
using Kessik.Engine.Audio;

namespace Kessik.Desktop.Play.Seats;

/// <summary>
/// Stands for a speaker: takes the mixer's sound as fast as a sound card would, and tells whether the latest tenth of a
/// second holds one tone, measured in the one band of the tone's frequency.
/// </summary>
internal sealed class ToneMeter(double frequency)
{
    private const int Window = Mixer.SampleRate / 10;

    /// <summary>A tenth of the tone that <see cref="ToneMicrophone"/> makes, and at least a third of all that is heard.</summary>
    private const double LeastAmplitude = ToneMicrophone.Amplitude / 10, LeastShare = 1.0 / 3;

    private readonly Stopwatch running = Stopwatch.StartNew();
    private readonly float[] window = new float[Window];
    private long taken;

    public bool HearsTone { get; private set; }

    public void Listen()
    {
        var due = (long)(running.Elapsed.TotalSeconds * Mixer.SampleRate);

        // After a stall the speaker would have played on: what was missed is taken, and only the latest window counts.
        while (due - taken >= Window)
        {
            Mixer.Read(window);
            taken += Window;
            HearsTone = IsTone(window);
        }
    }

    /// <summary>The amplitude of the tone in the window, by the Goertzel filter, beside the window's whole power.</summary>
    private bool IsTone(ReadOnlySpan<float> samples)
    {
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / Mixer.SampleRate);
        double previous = 0, beforeThat = 0, power = 0;
        foreach (var sample in samples)
        {
            (previous, beforeThat) = (sample + (coefficient * previous) - beforeThat, previous);
            power += sample * sample;
        }

        var band = (previous * previous) + (beforeThat * beforeThat) - (coefficient * previous * beforeThat);
        var amplitude = 2 * Math.Sqrt(Math.Max(0, band)) / samples.Length;

        // A sine of amplitude a has a mean power of a² / 2.
        return amplitude >= LeastAmplitude && amplitude * amplitude / 2 >= LeastShare * power / samples.Length;
    }
}
