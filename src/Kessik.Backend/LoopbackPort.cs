using System.Net;
using System.Net.Sockets;
using Kessik.Backend.Store;

namespace Kessik.Backend;

/// <summary>Claims the backend's port. Clients cache images by URL, so a data folder keeps its port while it can.</summary>
internal static class LoopbackPort
{
    private const string Setting = "port";
    private const int AnyFree = 0;

    public static Socket Claim(int? wanted, StoredSettings settings)
    {
        var last = settings.Get(Setting);
        var socket = wanted is { } port ? Listen(port) : ListenAgain(last);
        // A launch mostly gets its port again, and then writes nothing while the client waits for the address.
        if ($"{((IPEndPoint)socket.LocalEndPoint!).Port}" is var claimed && claimed != last)
            settings.Set(Setting, claimed);
        return socket;
    }

    /// <summary>
    /// Builds a listener of another kind on the port that it had at the last start, where that port is free, and keeps the
    /// port that it got for the next start.
    /// </summary>
    /// <param name="build">Listens on the port given when it is free, and on any other otherwise.</param>
    public static T Keep<T>(StoredSettings settings, string setting, Func<int?, T> build, Func<T, int> portOf)
    {
        var last = settings.Get(setting);
        var built = build(ushort.TryParse(last, out var port) && port != AnyFree ? port : null);
        if ($"{portOf(built)}" is var claimed && claimed != last)
            settings.Set(setting, claimed);
        return built;
    }

    private static Socket ListenAgain(string? lastPort)
    {
        try
        {
            return Listen(ushort.TryParse(lastPort, out var port) ? port : AnyFree);
        }
        catch (SocketException)
        {
            return Listen(AnyFree);
        }
    }

    private static Socket Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
