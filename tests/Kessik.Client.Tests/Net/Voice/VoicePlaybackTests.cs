using Concentus;
using Concentus.Enums;
using Kessik.Client.Net.Voice;
using Kessik.Engine.Audio;

namespace Kessik.Client.Tests.Net.Voice;

public sealed class VoicePlaybackTests
{
    private const int Frame = Mixer.SampleRate / 50;

    /// <summary>
    /// A voice that stops on a loud note and, after a pause, speaks again: neither its end nor its new start is a step, though
    /// the decoder still held the end of the first phrase when the second began.
    /// </summary>
    [Fact]
    public void A_voice_comes_in_and_dies_away_at_the_edges_of_a_pause_without_a_step()
    {
        var encoder = OpusCodecFactory.CreateEncoder(Mixer.SampleRate, 1, OpusApplication.OPUS_APPLICATION_VOIP);
        var voice = new VoicePlayback(() => 1);
        var heard = new List<float>();
        uint sequence = 0;
        var phase = 0.0;

        void Say(int frames, float level)
        {
            for (var i = 0; i < frames; i++)
            {
                var pcm = new float[Frame];
                for (var n = 0; n < Frame; n++, phase += 2 * Math.PI * 220 / Mixer.SampleRate)
                    pcm[n] = level * (float)Math.Sin(phase);
                var packet = new byte[400];
                voice.Add(sequence++, packet[..encoder.Encode(pcm, Frame, packet, packet.Length)], DateTimeOffset.UnixEpoch);
                Hear(1);
            }
        }

        void Hear(int frames)
        {
            var output = new float[Frame * frames];
            voice.MixInto(output);
            heard.AddRange(output);
        }

        Say(25, 0.3f);
        Hear(10);
        var pause = heard.Count;
        // The second phrase begins with the quiet that a phrase begins with.
        Say(5, 0);
        Say(25, 0.3f);
        Hear(10);

        // The note's own steps are under 0.01 from one sample to the next; an edge cut off or begun off zero is a step of a tenth.
        var steps = heard.Zip(heard.Skip(1), (first, second) => Math.Abs(second - first)).ToArray();
        Assert.Contains(heard[..pause], sample => Math.Abs(sample) > 0.2f);
        Assert.All(steps, step => Assert.InRange(step, 0, 0.03f));
    }
}
