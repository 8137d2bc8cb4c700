using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Kessik.HostRun.Presence;

/// <summary>The cipher of command payloads: AES-256 in CBC mode with a fixed IV, written as Base64.</summary>
public sealed class EncryptionManager
{
    private const int KeyLength = 32;

    private byte[]? key;
    private byte[] iv = [];

    public void SetKey(KeyContaioner container)
    {
        var text = container.GetKeyDetail(KeyEnums.SecKey);
        key = text is null ? null : Encoding.UTF8.GetBytes(text.PadRight(KeyLength, '\0')[..KeyLength]);
        iv = container.iv;
    }

    public string Encrypt(string plainText)
    {
        using var aes = CreateCipher();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv));
    }

    public string Decrypt(string cipherText)
    {
        using var aes = CreateCipher();
        ReadOnlySpan<byte> plain = aes.DecryptCbc(Convert.FromBase64String(cipherText), iv);
        var byteOrderMark = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(plain.StartsWith(byteOrderMark) ? plain[byteOrderMark.Length..] : plain);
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

    private Aes CreateCipher()
    {
        var keyBytes = key ?? throw new InvalidOperationException("The match cipher has no key.");
        var aes = Aes.Create();
        aes.Key = keyBytes;
        return aes;
    }
}
