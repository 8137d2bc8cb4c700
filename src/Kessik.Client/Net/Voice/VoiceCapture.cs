using Concentus;
using Concentus.Enums;
using Kessik.Engine.Audio;

namespace Kessik.Client.Net.Voice;

/// <summary>Cuts a microphone's sound into frames, and encodes those that hold speech.</summary>
internal sealed class VoiceCapture(IMicrophone microphone)
{
    public const int FrameLength = Mixer.SampleRate / 50;

    private const float SpeechLevel = 0.01f;

    /// <summary>Quiet frames that still count as speech, so that soft endings and short pauses are not cut out.</summary>
    private const int Hangover = 15;

    private readonly IOpusEncoder encoder =
        OpusCodecFactory.CreateEncoder(Mixer.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);

    private readonly float[] frame = new float[FrameLength];
    private readonly byte[] encoded = new byte[400];
    private int filled;
    private int speechLeft;

    public bool IsSpeaking => speechLeft > 0;

    /// <summary>How loud the latest frame was, as the mean of its samples' size.</summary>
    public float Level { get; private set; }

    public void Drain(Action<ReadOnlySpan<byte>> send)
    {
        while ((filled += microphone.Read(frame.AsSpan(filled))) == FrameLength)
        {
            filled = 0;
            var level = MathF.Sqrt(frame.Sum(static sample => sample * sample) / FrameLength);
            Level = frame.Sum(Math.Abs) / FrameLength;
            speechLeft = level >= SpeechLevel ? Hangover : Math.Max(0, speechLeft - 1);
            if (IsSpeaking)
                send(encoded.AsSpan(0, encoder.Encode(frame, FrameLength, encoded, encoded.Length)));
        }
    }
}
