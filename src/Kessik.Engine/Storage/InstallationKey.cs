using System.Security.Cryptography;
using System.Text;

namespace Kessik.Engine.Storage;

/// <summary>The random key of this installation, which seals credentials (AES-GCM: nonce, tag, cipher text).</summary>
internal sealed class InstallationKey(byte[] key)
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    public static InstallationKey LoadOrCreate(string path)
    {
        if (File.Exists(path))
        {
            if (File.ReadAllBytes(path) is { Length: KeySize } stored)
                return new(stored);
            AtomicFile.SetAside(path);
        }

        var created = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.Write(path, created);
        return new(created);
    }

    /// <summary>Gets the cipher's first use over with, which the first credential that is stored would otherwise wait for.</summary>
    public static void WarmUp()
    {
        using var cipher = new AesGcm(new byte[KeySize], TagSize);
        cipher.Encrypt(new byte[NonceSize], Array.Empty<byte>(), Array.Empty<byte>(), new byte[TagSize]);
    }

    /// <summary>The result opens only under the same <paramref name="name"/>.</summary>
    public byte[] Seal(string name, string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        var box = new byte[HeaderSize + plain.Length];
        var nonce = box.AsSpan(..NonceSize);
        RandomNumberGenerator.Fill(nonce);

        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(nonce, plain, box.AsSpan(HeaderSize..), box.AsSpan(NonceSize..HeaderSize), Encoding.UTF8.GetBytes(name));
        return box;
    }

    /// <summary>The secret; null if it was altered or sealed under another key or name.</summary>
    public string? Open(string name, ReadOnlySpan<byte> box)
    {
        if (box.Length < HeaderSize)
            return null;

        var plain = new byte[box.Length - HeaderSize];
        using var cipher = new AesGcm(key, TagSize);
        try
        {
            cipher.Decrypt(box[..NonceSize], box[HeaderSize..], box[NonceSize..HeaderSize], plain, Encoding.UTF8.GetBytes(name));
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }
}
