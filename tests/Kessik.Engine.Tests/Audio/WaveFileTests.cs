/*
 * Checks that WaveFile turns wave files of several layouts into mono samples at the mixer's rate,
 * and that Encode, Header and Decode agree. File builds small inputs by hand, so that a test can
 * also cut or alter them byte by byte.
 */
using Kessik.Engine.Audio;

namespace Kessik.Engine.Tests.Audio;

public sealed class WaveFileTests
{
    /// <summary>
    /// Each row holds the frames 0 and 0.5. Doubling the rate puts 0.25 between them and repeats
    /// the last. In the stereo row the channels average out: 0.5 and -0.5 give 0, 0.25 and 0.75
    /// give 0.5. The float row's first sample is not a number and has to come out as 0.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 1, "80 C0")]
    [InlineData(1, 16, 2, "0040 00C0 0020 0060")]
    [InlineData(1, 24, 1, "000000 000040")]
    [InlineData(3, 32, 1, "0000C07F 0000003F")]
    public void Every_layout_becomes_mono_at_the_mixers_rate(int encoding, int bits, int channels, string data)
    {
        var clip = WaveFile.Decode("rise", File(encoding, bits, channels, data));

        Assert.Equal([0, 0.25f, 0.5f, 0.5f], clip.Samples.ToArray());
    }

    [Fact]
    public void What_is_written_reads_back_as_it_was()
    {
        float[] samples = [0, 0.25f, -0.5f, 1, -1];

        Assert.Equal(samples, WaveFile.Decode("written", WaveFile.Encode(samples)).Samples.ToArray());
        Assert.Equal(WaveFile.Encode(samples)[..44], WaveFile.Header(samples.Length));
    }

    [Fact]
    public void A_damaged_file_is_read_or_refused_and_nothing_else()
    {
        var whole = File(1, 16, 2, "0040 00C0 0020 0060");

        // Every shorter length must be refused, the empty file included, while a changed byte may
        // still leave a readable file.
        for (var at = 0; at < whole.Length; at++)
        {
            Assert.Throws<InvalidDataException>(() => WaveFile.Decode("cut", whole.AsSpan(0, at)));
            foreach (var value in new byte[] { 0, 1, 0x7F, 0xFF })
            {
                byte[] damaged = [.. whole[..at], value, .. whole[(at + 1)..]];
                Assert.True(Record.Exception(() => WaveFile.Decode("damaged", damaged)) is null or InvalidDataException);
            }
        }
    }

    /// <summary>A file at half the mixer's rate, with a chunk of odd length before its samples.</summary>
    private static byte[] File(int encoding, int bits, int channels, string data)
    {
        var samples = Convert.FromHexString(data.Replace(" ", ""));
        // The RIFF length and the six bytes after the rate stay zero, so decoding may not depend
        // on them.
        return
        [
            .. "RIFF\0\0\0\0WAVEfmt \x10\0\0\0"u8, (byte)encoding, 0, (byte)channels, 0,
            .. BitConverter.GetBytes(Mixer.SampleRate / 2),
            .. new byte[6], (byte)bits, 0,
            .. "note\x01\0\0\0!\0data"u8, .. BitConverter.GetBytes(samples.Length), .. samples,
        ];
    }
}
