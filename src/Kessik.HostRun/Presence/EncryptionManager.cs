using System.Buffers;
using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Kessik.HostRun.Presence;

/// <summary>The cipher of command payloads: AES-256 in CBC mode with a fixed IV, written as Base64.</summary>
/// <remarks>Where the processor has AES instructions it runs on them; elsewhere, and for a key of another length, on the platform's.</remarks>
public sealed class EncryptionManager
{
    private const int KeyLength = 32;

    private const int KeptBytes = 16 * 1024;

    private readonly Lock gate = new();
    private byte[]? key;
    private byte[] iv = [];

    /// <summary>
    /// Made once for the key and the IV, since every command is enciphered once and deciphered by every client: a transform
    /// is set back to the IV after each text, and one that failed on a text is made again.
    /// </summary>
    private ICryptoTransform? encryptor, decryptor;

    /// <summary>The cipher on the processor's own instructions, where it has them, for a key and IV of the lengths it takes.</summary>
    private AesCbc? instructions;

    /// <summary>A received text, narrowed and decoded, before it is deciphered; a longer one, a snapshot say, gets its own.</summary>
    private byte[]? received;

    /// <summary>A text to send, as bytes and padded, while it is enciphered; a longer one gets its own.</summary>
    private byte[]? sent;

    public void SetKey(KeyContaioner container)
    {
        var text = container.GetKeyDetail(KeyEnums.SecKey);
        lock (gate)
        {
            key = text is null ? null : Encoding.UTF8.GetBytes(text.PadRight(KeyLength, '\0')[..KeyLength]);
            iv = container.iv;
            Forget(ref encryptor);
            Forget(ref decryptor);
            instructions = AesCbc.IsSupported && key is { Length: AesCbc.KeyLength } && iv is { Length: AesCbc.BlockLength }
                ? new(key, iv)
                : null;
        }
    }

    public string Encrypt(string plainText)
    {
        lock (gate)
        {
            if (instructions is { } cipher)
            {
                var length = Encoding.UTF8.GetByteCount(plainText);
                var padded = AesCbc.PaddedLength(length);
                var buffer = padded <= KeptBytes ? sent ??= new byte[KeptBytes] : new byte[padded];
                Encoding.UTF8.GetBytes(plainText, buffer);
                cipher.Encrypt(buffer.AsSpan(0, padded), length);
                return Convert.ToBase64String(buffer.AsSpan(0, padded));
            }

            var plain = Encoding.UTF8.GetBytes(plainText);
            return Convert.ToBase64String(Transform(ref encryptor, aes => aes.CreateEncryptor(), plain, plain.Length));
        }
    }

    public string Decrypt(string cipherText)
    {
        lock (gate)
        {
            var (enciphered, length) = FromBase64(cipherText);
            ReadOnlySpan<byte> plain = instructions is { } cipher
                ? enciphered.AsSpan(0, cipher.Decrypt(enciphered.AsSpan(0, length)))
                : Transform(ref decryptor, aes => aes.CreateDecryptor(), enciphered, length);
            var byteOrderMark = Encoding.UTF8.Preamble;
            return Encoding.UTF8.GetString(plain.StartsWith(byteOrderMark) ? plain[byteOrderMark.Length..] : plain);
        }
    }

    /// <summary>As <see cref="Decrypt"/>, but a text that this key did not encipher gives false and a line in the log.</summary>
    public bool TryDecrypt(string cipherText, [NotNullWhen(true)] out string? plainText)
    {
        try
        {
            plainText = Decrypt(cipherText);
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            Log.Warning($"Dropped a text that does not decipher: {error.Message}");
            plainText = null;
            return false;
        }
    }

    /// <summary>
    /// The text is narrowed to bytes and decoded where it lies, which is many times quicker than decoding its characters; a
    /// text that this refuses, one with white space say, is decoded as characters, which decides.
    /// </summary>
    private (byte[] Bytes, int Length) FromBase64(string text)
    {
        var buffer = text.Length <= KeptBytes ? received ??= new byte[KeptBytes] : new byte[text.Length];
        var narrowed = Encoding.Latin1.GetBytes(text, buffer);
        if (Base64.DecodeFromUtf8InPlace(buffer.AsSpan(0, narrowed), out var length) == OperationStatus.Done)
            return (buffer, length);
        return Convert.TryFromBase64String(text, buffer, out length) ? (buffer, length)
            : throw new FormatException("The text is not Base64.");
    }

    private static void Forget(ref ICryptoTransform? transform)
    {
        transform?.Dispose();
        transform = null;
    }

    private byte[] Transform(ref ICryptoTransform? transform, Func<Aes, ICryptoTransform> make, byte[] input, int length)
    {
        if (transform is null)
        {
            using var aes = CreateCipher();
            transform = make(aes);
        }

        try
        {
            return transform.TransformFinalBlock(input, 0, length);
        }
        catch (CryptographicException)
        {
            Forget(ref transform);
            throw;
        }
    }

    private Aes CreateCipher()
    {
        var keyBytes = key ?? throw new InvalidOperationException("The match cipher has no key.");
        var aes = Aes.Create();
        aes.Key = keyBytes;
        aes.IV = iv;
        return aes;
    }
}
