/*
 * Encrypts byte arrays and texts with AES-GCM, so that tampering or a wrong key makes opening fail
 * instead of yielding garbage. The base class holds the key and does the work in Seal and Open;
 * the two derived classes only convert their input and output around those calls. Each call builds
 * its own AesGcm, so the key is the one state shared between calls.
 */
using System.Security.Cryptography;
using System.Text;
using Kessik.Contracts.Wire;

namespace Kessik.Client.Match.ServerRun.Link.Encryption;

/// <summary>
/// AES-256-GCM under the caller's key: each sealing draws a fresh nonce and writes nonce, tag and ciphertext, in that
/// order, with no associated data. The program stores no key.
/// </summary>
public abstract class AesGcmEncryptor
{
    public const int KeySize = 32, NonceSize = 12, TagSize = 16;

    protected AesGcmEncryptor(byte[] key)
    {
        if (key is not { Length: KeySize })
            throw new ArgumentException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Key must be {0} bytes (256 bits).", KeySize), nameof(key));
        // Copies the caller's array, so later changes to that array do not reach this key.
        Key = [.. key];
    }

    public byte[] Key { get; }

    protected byte[] Seal(byte[]? value)
    {
        if (value is not { Length: > 0 })
            throw new ArgumentNullException(nameof(value));
        // One buffer holds all three parts: 5 bytes of input give 12 + 16 + 5 = 33 bytes out.
        var sealedData = new byte[NonceSize + TagSize + value.Length];
        var nonce = sealedData.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(Key, TagSize);
        aes.Encrypt(nonce, value, sealedData.AsSpan(NonceSize + TagSize), sealedData.AsSpan(NonceSize, TagSize));
        return sealedData;
    }

    protected byte[] Open(byte[]? value)
    {
        if (value is not { Length: > 0 })
            throw new ArgumentNullException(nameof(value));
        // Seal refuses empty input, so its shortest result is 29 bytes; anything under 28 cannot
        // even hold nonce and tag.
        if (value.Length < NonceSize + TagSize)
            throw new CryptographicException("Invalid ciphertext.");
        var plain = new byte[value.Length - NonceSize - TagSize];
        using var aes = new AesGcm(Key, TagSize);
        // Throws a CryptographicException when the tag does not match.
        aes.Decrypt(value.AsSpan(0, NonceSize), value.AsSpan(NonceSize + TagSize), value.AsSpan(NonceSize, TagSize), plain);
        return plain;
    }
}

/// <summary>Seals bytes.</summary>
public class AesByteEncryption(byte[] key) : AesGcmEncryptor(key), Encryption<byte[], byte[]>
{
    public byte[] Encrypt(byte[] plain) => Seal(plain);

    public byte[] Decrypt(byte[] sealedData) => Open(sealedData);
}

/// <summary>Seals the UTF-8 bytes of a text.</summary>
public class JsonEncryption(byte[] key) : AesGcmEncryptor(key), Encryption<string, byte[]>
{
    public byte[] Encrypt(string plain) =>
        string.IsNullOrEmpty(plain) ? throw new ArgumentNullException("value") : Seal(Encoding.UTF8.GetBytes(plain));

    public string Decrypt(byte[] sealedData) => Encoding.UTF8.GetString(Open(sealedData));
}
