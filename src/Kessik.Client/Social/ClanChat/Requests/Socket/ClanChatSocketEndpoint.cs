using System.Net;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// Where the clan socket connects. Both of the player's tokens travel in its handshake, so beyond this machine the channel is
/// encrypted and the server's certificate checked: a plain address of another host is taken as its secure form.
/// </summary>
public static class ClanChatSocketEndpoint
{
    /// <summary>The address the library is given: its scheme, host, port and the namespace as its path.</summary>
    /// <exception cref="FormatException">The text is no socket address.</exception>
    public static Uri Resolve(string address)
    {
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("ws" or "wss" or "http" or "https"))
            throw new FormatException("The clan socket address is not a socket address.");
        var secure = uri.Scheme is "wss" or "https" || !IsLoopback(uri);
        return new UriBuilder(uri) { Scheme = secure ? "https" : "http", Port = uri.IsDefaultPort ? -1 : uri.Port, Query = "" }.Uri;
    }

    public static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));
}
