using System.Security.Cryptography;
using System.Text;

namespace Kessik.Core.Tools;

/// <summary>Gives a digest as lower-case hexadecimal digits, or null when that fails.</summary>
public interface Hasher
{
    string? GetHash(byte[] rawData);

    string? GetHash(string rawData);

    /// <summary>Hashes from the stream's position to its end.</summary>
    string? GetHash(Stream rawData);
}

/// <summary>For names and checksums; MD5 protects nothing.</summary>
public sealed class MD5Hasher : Hasher
{
    public string? GetHash(byte[] rawData) => Digest(() => MD5.HashData(rawData));

    public string? GetHash(string rawData) => Digest(() => MD5.HashData(Encoding.UTF8.GetBytes(rawData)));

    public string? GetHash(Stream rawData) => Digest(() => MD5.HashData(rawData));

    private static string? Digest(Func<byte[]> compute)
    {
        try
        {
            return Convert.ToHexStringLower(compute());
        }
        catch (Exception exception)
        {
            Log.Error($"Error computing MD5 hash: {exception.Message}");
            return null;
        }
    }
}
