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
