namespace Kessik.Client.Match.HostRun.Relay;

/// <summary>Where and how the backend client connects. The server key comes from the backend's admission, never from the build.</summary>
public record struct NakamaClientSettings(string scheme, string host, int port, string serverKey)
{
    /// <summary>Whether these make an address that a client could connect to.</summary>
    public readonly bool IsAddress =>
        port is > 0 and <= ushort.MaxValue && Uri.TryCreate($"{scheme}://{host}:{port}", UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https" && address.Host != "";

    // The key is a credential, and this record may be logged.
    public override readonly string ToString() => $"{scheme}://{host}:{port}";
}

public record struct NakamaCredentialSettings(string username);

public enum NakamaConnectionStatus
{
    Connected = 0,
    IsConnecting = 1,
    Disconnected = 2,
}
