using System.Security.Cryptography;
using Kessik.HostRun.Presence;

namespace Kessik.HostRun.Tests.Presence;

/// <summary>The cipher on the processor's instructions against the platform's, on whatever a peer may send.</summary>
public sealed class AesCbcTests
{
    [Fact]
    public void Every_length_enciphers_and_deciphers_as_the_platform_does()
    {
        if (!AesCbc.IsSupported)
            return;
        var random = new Random(45);
        for (var length = 0; length <= 100; length++)
        {
            var (key, iv, plain) = (Bytes(random, 32), Bytes(random, 16), Bytes(random, length));
            using var platform = Aes.Create();
            platform.Key = key;
            var cipher = new AesCbc(key, iv);

            var data = new byte[AesCbc.PaddedLength(length)];
            plain.CopyTo(data, 0);
            cipher.Encrypt(data, length);
            Assert.Equal(platform.EncryptCbc(plain, iv), data);
            Assert.Equal(length, cipher.Decrypt(data));
            Assert.Equal(plain, data[..length]);
        }
    }

    [Fact]
    public void What_the_platform_refuses_is_refused_and_the_rest_reads_alike()
    {
        if (!AesCbc.IsSupported)
            return;
        var random = new Random(7);
        var (key, iv) = (Bytes(random, 32), Bytes(random, 16));
        using var platform = Aes.Create();
        platform.Key = key;
        var cipher = new AesCbc(key, iv);
        var good = platform.EncryptCbc("""{"opCode":30,"dayNumber":1}"""u8, iv);

        // Whole blocks of noise, mostly with wrong padding; cut texts; a good text of two blocks with each byte changed in turn,
        // which in the first block changes that byte of the second's text, its padding too.
        List<byte[]> texts = [[], Bytes(random, 5), good[..^1], good[..16]];
        for (var blocks = 1; blocks <= 3; blocks++)
            texts.AddRange(Enumerable.Range(0, 200).Select(_ => Bytes(random, 16 * blocks)));
        for (var at = 0; at < good.Length; at++)
            texts.Add([.. good[..at], (byte)(good[at] ^ 1), .. good[(at + 1)..]]);

        // The transform that the cipher kept before, which takes an empty text for an empty one.
        using var transform = platform.CreateDecryptor(key, iv);
        foreach (var text in texts)
        {
            var expected = Attempt(() => transform.TransformFinalBlock(text, 0, text.Length));
            var data = text.ToArray();
            Assert.Equal(expected, Attempt(() => data[..cipher.Decrypt(data)]));
        }
    }

    private static string Attempt(Func<byte[]> decipher)
    {
        try
        {
            return Convert.ToHexString(decipher());
        }
        catch (CryptographicException)
        {
            return "refused";
        }
    }

    private static byte[] Bytes(Random random, int length)
    {
        var bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }
}
