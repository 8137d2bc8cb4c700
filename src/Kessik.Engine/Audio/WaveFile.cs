/*
 * Turns the bytes of a WAV file into a mono clip at the mixer's rate, and writes mono samples back
 * out as such a file. Decode finds the format and data chunks, picks a reader for the sample
 * encoding, averages the channels and resamples the result. Encode puts Header in front of the raw
 * floats. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace Kessik.Engine.Audio;

/// <summary>Reads uncompressed WAV files of any rate and number of channels, and writes the mixer's own.</summary>
public static class WaveFile
{
    private const int IntegerSamples = 1;
    private const int FloatSamples = 3;
    private const int LowestRate = 4000;
    private const int HeaderLength = 44;

    /// <summary>
    /// The span begins at the sample but may run on to the end of the data, so a reader takes only
    /// its first bytes.
    /// </summary>
    private delegate float SampleReader(ReadOnlySpan<byte> sample);

    /// <exception cref="InvalidDataException">The bytes are not such a file.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("The data is not a WAV file.");
        var format = Chunk(file[12..], "fmt "u8);
        var data = Chunk(file[12..], "data"u8);
        if (format.Length < 16)
            throw new InvalidDataException("The WAV file's format is cut short.");

        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        // An unsupported encoding or width throws here, so the width below is from 1 to 4 bytes
        // and never divides by zero.
        var read = ReaderOf(BinaryPrimitives.ReadUInt16LittleEndian(format), bits);
        if (channels == 0 || rate < LowestRate)
            throw new InvalidDataException($"A WAV file cannot have {channels} channels at {rate} Hz.");

        var width = bits / 8;
        // The division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2 frames.
        var mono = new float[data.Length / (width * channels)];
        for (var i = 0; i < mono.Length * channels; i++)
            mono[i / channels] += read(data[(i * width)..]) / channels;
        return new(name, Resample(mono, rate));
    }

    /// <summary>Mono samples at <see cref="Mixer.SampleRate"/>, as 32-bit float, so that what is measured is what was made.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        var file = new byte[HeaderLength + samples.Length * sizeof(float)];
        Header(samples.Length).CopyTo(file, 0);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(file.AsSpan(HeaderLength + i * sizeof(float)), samples[i]);
        return file;
    }

    /// <summary>What comes before <paramref name="count"/> samples written as <see cref="Encode"/> writes them.</summary>
    public static byte[] Header(int count)
    {
        var file = new byte[HeaderLength];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 36 + 400 = 436.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderLength - 8 + count * sizeof(float));
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FloatSamples);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Mixer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Mixer.SampleRate * sizeof(float));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], sizeof(float));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 32);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], count * sizeof(float));
        return file;
    }

    /// <summary>
    /// Eight-bit samples are unsigned with silence at 128, so 0 gives -1. Wider integers are
    /// little-endian, so their top two bytes come last: at offset 1 of a 24-bit sample. A float
    /// that is NaN or infinite becomes silence.
    /// </summary>
    private static SampleReader ReaderOf(int encoding, int bits) => (encoding, bits) switch
    {
        (IntegerSamples, 8) => sample => (sample[0] - 128) / 128f,

        // The top sixteen bits are all that the ear needs of a wider sample.
        (IntegerSamples, 16 or 24 or 32) => sample => BinaryPrimitives.ReadInt16LittleEndian(sample[(bits / 8 - 2)..]) / 32768f,
        (FloatSamples, 32) => sample =>
            BinaryPrimitives.ReadSingleLittleEndian(sample) is var value && float.IsFinite(value) ? Math.Clamp(value, -1, 1) : 0,
        _ => throw new InvalidDataException($"WAV encoding {encoding} with {bits} bits is not supported."),
    };

    /// <summary>
    /// Gives the body of the first chunk with this id; a chunk that claims more bytes than are left
    /// ends the search and throws.
    /// </summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunks[4..]);
            if (size > chunks.Length - 8)
                break;
            if (chunks.StartsWith(id))
                return chunks.Slice(8, (int)size);
            // Chunks are padded to an even length, so a size of 5 moves on by 14 bytes. The
            // minimum allows for a last chunk without its padding.
            chunks = chunks[Math.Min(chunks.Length, 8 + (int)(size + size % 2))..];
        }
        throw new InvalidDataException("The WAV file is not whole.");
    }

    private static float[] Resample(float[] samples, int rate)
    {
        // As an int the product would overflow beyond 44,739 samples.
        var result = new float[(long)samples.Length * Mixer.SampleRate / rate];
        for (var i = 0; i < result.Length; i++)
        {
            // The quotient is the source sample before this moment and the remainder the way to
            // the next: at 44,100 Hz, i = 2 gives index 1 and 40,200 / 48,000 = 0.8375. The last
            // sample has no successor and blends with itself.
            var (index, rest) = Math.DivRem((long)i * rate, Mixer.SampleRate);
            var next = samples[Math.Min(index + 1, samples.Length - 1)];
            result[i] = float.Lerp(samples[index], next, (float)rest / Mixer.SampleRate);
        }
        return result;
    }
}
