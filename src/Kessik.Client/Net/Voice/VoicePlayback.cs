using Concentus;
using Kessik.Engine.Audio;

namespace Kessik.Client.Net.Voice;

/// <summary>
/// One member's voice, from the frames that arrive to the mixer. A voice that begins after a silence comes in over a few
/// milliseconds from a decoder made fresh, and one that stops dies away over the decoder's bridge of a frame, so that neither
/// edge is a step: the decoder's state from the end of the last phrase would otherwise start the next one off zero.
/// </summary>
internal sealed class VoicePlayback(Func<float> volume) : ILiveSound
{
    /// <summary>How long a voice takes to come in after a silence: 2.5 ms.</summary>
    internal const int RiseSamples = Mixer.SampleRate / 400;

    private readonly Lock gate = new();
    private readonly JitterBuffer buffer = new();
    private readonly IOpusDecoder decoder = OpusCodecFactory.CreateDecoder(Mixer.SampleRate, 1);
    private readonly float[] samples = new float[VoiceCapture.FrameLength];
    private int position = VoiceCapture.FrameLength;

    /// <summary>Whether the last frame played was silence, with nothing to play.</summary>
    private bool isQuiet = true;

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
            if (frame is null)
            {
                // The voice has stopped: the decoder's bridge lets it die away over a frame, and then there is silence.
                if (!isQuiet)
                    FadeOut(decoder.Decode([], samples, samples.Length));
                isQuiet = true;
                return;
            }

            if (isQuiet)
                decoder.ResetState();
            // Given an empty frame, the decoder bridges the gap from what came before.
            var decoded = decoder.Decode(frame, samples, samples.Length);
            if (isQuiet)
                FadeIn(decoded);
            isQuiet = false;
        }
        catch (Exception)
        {
            // The bytes are another player's: whatever they do to the decoder must not end the speaker's thread.
            Array.Clear(samples);
            decoder.ResetState();
            isQuiet = true;
        }
    }

    private void FadeIn(int decoded)
    {
        for (var i = 0; i < Math.Min(RiseSamples, decoded); i++)
            samples[i] *= (float)i / RiseSamples;
    }

    private void FadeOut(int decoded)
    {
        for (var i = 0; i < decoded; i++)
            samples[i] *= 1 - ((float)i / decoded);
    }
}
