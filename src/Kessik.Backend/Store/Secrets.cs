using System.Security.Cryptography;

namespace Kessik.Backend.Store;

/// <summary>The backend's keys: generated at its first start and kept as settings.</summary>
public sealed class Secrets(StoredSettings settings)
{
    /// <summary>Signs tokens. It never leaves the backend.</summary>
    public byte[] SigningKey { get; } = Convert.FromBase64String(settings.GetOrCreate("signing_key", () => RandomBase64(32)));

    /// <summary>32 ASCII characters, which every client and bot of this backend uses to encipher match messages.</summary>
    public string MatchCipherKey { get; } = settings.GetOrCreate("match_cipher_key", () => RandomBase64(24));

    public byte[] MatchCipherIv { get; } =
        Convert.FromBase64String(settings.GetOrCreate("match_cipher_iv", () => RandomBase64(16)));

    /// <summary>The relay's client key, which admissions hand to the clients.</summary>
    public string RelayServerKey { get; } = settings.GetOrCreate("relay_server_key", () => RandomBase64(18));

    private static string RandomBase64(int bytes) => Convert.ToBase64String(RandomNumberGenerator.GetBytes(bytes));
}
