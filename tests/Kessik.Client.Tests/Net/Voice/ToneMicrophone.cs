using Kessik.Engine.Audio;

namespace Kessik.Client.Tests.Net.Voice;

/// <summary>A microphone that records an A at 440 Hz for as many samples as it is told.</summary>
public sealed class ToneMicrophone : IMicrophone
{
    private const double Step = 440 * Math.Tau / Mixer.SampleRate;

    public int Left { get; set; }

    /// <summary>How strong the tone is in a stretch of sound: 0.3 as it was recorded, nearly 0 where it is not.</summary>
    public static double StrengthIn(float[] sound) => 2 * double.Hypot(
        sound.Select((sample, i) => sample * Math.Sin(i * Step)).Average(),
        sound.Select((sample, i) => sample * Math.Cos(i * Step)).Average());

    public bool Start() => true;

    public void Stop() => Left = 0;

    public int Read(Span<float> samples)
    {
        var count = Math.Min(Left, samples.Length);
        for (var i = 0; i < count; i++)
            samples[i] = 0.3f * (float)Math.Sin(Left-- * Step);
        return count;
    }
}
