using Concentus;
using Kessik.Engine.Audio;

namespace Kessik.Client.Net.Voice;

/// <summary>One member's voice, from the frames that arrive to the mixer.</summary>
internal sealed class VoicePlayback(Func<float> volume) : ILiveSound
{
    private readonly Lock gate = new();
    private readonly JitterBuffer buffer = new();
    private readonly IOpusDecoder decoder = OpusCodecFactory.CreateDecoder(Mixer.SampleRate, 1);
    private readonly float[] samples = new float[VoiceCapture.FrameLength];
    private int position = VoiceCapture.FrameLength;

    public DateTimeOffset LastHeard { get; private set; }

    public void Add(uint sequence, byte[] frame, DateTimeOffset now)
    {
        LastHeard = now;
        lock (gate)
            buffer.Add(sequence, frame);
    }

    /// <summary>How loud the voice was in the latest stretch that the speaker took, as the mean of its samples' size.</summary>
    public float Level { get; private set; }

    public void MixInto(Span<float> output)
    {
        var gain = volume();
        var size = 0f;
        foreach (ref var sum in output)
        {
            if (position == samples.Length)
                DecodeNext();
            var sample = gain * samples[position++];
            sum += sample;
            size += Math.Abs(sample);
        }

        Level = output.IsEmpty ? 0 : size / output.Length;
    }

    private void DecodeNext()
    {
        position = 0;
        Array.Clear(samples);
        byte[]? frame;
        lock (gate)
            frame = buffer.Take();
        try
        {
            // Given an empty frame, the decoder bridges the gap from what came before.
            if (frame is not null)
                decoder.Decode(frame, samples, samples.Length);
        }
        catch (Exception)
        {
            // The bytes are another player's: whatever they do to the decoder must not end the speaker's thread.
            Array.Clear(samples);
            decoder.ResetState();
        }
    }
}
