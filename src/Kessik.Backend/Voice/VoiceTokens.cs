using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kessik.Backend.Voice;

/// <summary>Who may enter which room, and until when.</summary>
public sealed record VoicePass(string Room, string Member, DateTimeOffset Expires);

/// <summary>Signs and checks voice passes, under a key of their own so that no other kind of token counts as one.</summary>
public sealed class VoiceTokens(byte[] signingKey, TimeProvider time)
{
    private const int SignatureLength = HMACSHA256.HashSizeInBytes;
    private readonly byte[] key = HMACSHA256.HashData(signingKey, "voice"u8);

    public string Issue(string room, string member, TimeSpan lifetime)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Encoding.UTF8.GetByteCount(member), byte.MaxValue, nameof(member));
        var pass = JsonSerializer.SerializeToUtf8Bytes(
            new VoicePass(room, member, time.GetUtcNow() + lifetime), VoicePassJson.Default.VoicePass);
        return Convert.ToBase64String([.. HMACSHA256.HashData(key, pass), .. pass]);
    }

    /// <summary>Null for a token that is malformed, forged or expired.</summary>
    public VoicePass? Check(string token)
    {
        var bytes = new byte[token.Length];
        if (!Convert.TryFromBase64String(token, bytes, out var length) || length <= SignatureLength)
            return null;
        var body = bytes.AsSpan(SignatureLength..length);
        if (!CryptographicOperations.FixedTimeEquals(bytes.AsSpan(..SignatureLength), HMACSHA256.HashData(key, body)))
            return null;
        return JsonSerializer.Deserialize(body, VoicePassJson.Default.VoicePass) is { } pass && pass.Expires > time.GetUtcNow()
            ? pass
            : null;
    }
}
