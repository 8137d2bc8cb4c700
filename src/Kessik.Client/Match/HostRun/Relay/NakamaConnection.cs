namespace Kessik.Client.Match.HostRun.Relay;

/// <summary>Where and how the backend client connects. The server key comes from the backend's admission, never from the build.</summary>
public record struct NakamaClientSettings(string scheme, string host, int port, string serverKey)
{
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
