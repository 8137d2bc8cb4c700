/*
 * Makes a sine wave paced by a stopwatch: Start zeroes the clock and the count, Read gives only
 * the samples due since then, and Stop makes reads return 0.
 */
using System.Diagnostics;
using Kessik.Engine.Audio;

namespace Kessik.Desktop.Play.Seats;

/// <summary>A microphone that hears one steady tone, in real time, from the moment it is started.</summary>
internal sealed class ToneMicrophone(double frequency) : IMicrophone
{
    public const float Amplitude = 0.3f;

    private readonly Stopwatch running = new();
    private long given;

    public bool Start()
    {
        // Starting again while it runs keeps the count, and so the tone's phase.
        if (!running.IsRunning)
        {
            given = 0;
            running.Restart();
        }

        return true;
    }

    public int Read(Span<float> samples)
    {
        if (!running.IsRunning)
            return 0;
        var due = (long)(running.Elapsed.TotalSeconds * Mixer.SampleRate);
        // With 480 samples due and room for 320, the other 160 wait for the next read.
        var count = (int)Math.Min(samples.Length, due - given);
        // Counting on from given keeps the wave unbroken between reads.
        for (var i = 0; i < count; i++)
            samples[i] = Amplitude * (float)Math.Sin(2 * Math.PI * frequency * (given + i) / Mixer.SampleRate);
        given += count;
        return count;
    }

    public void Stop() => running.Reset();
}
