using Kessik.Client.Match.Voice;

namespace Kessik.Client.Match.HostRun.Voice;

public enum VivoxStatus
{
    NotAuthenticated = 0,
    Authenticated = 1,
    ReadyToConfirmAuthentication = 2,
    JoinedRoom = 3,
}

/// <summary>
/// What a voice session needs, made once per session. It holds no signing key: tokens come from the backend's
/// <see cref="IVoiceTickets"/>, and are asked for the lifetime kept here only as a wish the backend may shorten.
/// </summary>
/// <param name="uId">Kept, and read by nobody.</param>
public sealed record VivoxClientSettings(
    Uri server, string issuer, string domain, string uId, string userName, TimeSpan secretKeyExpirationDuration)
{
    /// <summary>9 days, 9 hours, 9 minutes and 9 seconds.</summary>
    public static readonly TimeSpan SessionTokenLifetime = new(9, 9, 9, 9);

    /// <summary>The identity of an account or a room at the voice service: the issuer, the name, then the domain.</summary>
    public string IdentityOf(string name) => $"{issuer}.{name}.{domain}";
}
