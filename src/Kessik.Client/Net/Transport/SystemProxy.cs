using System.Net;

namespace Kessik.Client.Net.Transport;

/// <summary>
/// The system's proxy, except for this machine, which a proxy cannot reach, and for names reserved to lead nowhere.
/// </summary>
internal sealed class SystemProxy : IWebProxy
{
    public ICredentials? Credentials
    {
        get => HttpClient.DefaultProxy.Credentials;
        set => HttpClient.DefaultProxy.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) =>
        host.IsLoopback || host.Host.EndsWith(".invalid", StringComparison.Ordinal) || HttpClient.DefaultProxy.IsBypassed(host);
}
