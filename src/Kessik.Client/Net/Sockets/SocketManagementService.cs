using Kessik.Core.Services;
using Quorvel.Foundation.Core.ConfigurationManagement;

namespace Kessik.Client.Net.Sockets;

/// <summary>
/// Builds a socket from its configuration the first time it is asked for, and keeps it until it is closed. Main thread only.
/// </summary>
public sealed class SocketManagementService : ISocketManagementService
{
    private readonly Dictionary<string, ISocket> _sockets = [];

    public SocketManagementService() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    internal SocketConfigRepository _socketConfigRepository { get; set; } = new();

    /// <exception cref="SocketNotFoundException">Nothing configures <paramref name="id"/>.</exception>
    public ISocket? GetSocket(string? id)
    {
        try
        {
            if (_sockets.TryGetValue(id!, out var socket))
                return socket;
            return _sockets[id!] = CreateSocket(id!);
        }
        catch (ArgumentNullException error)
        {
            Log.Error($"Failed to get socket with id {id}: {error.Message}");
            return null;
        }
    }

    /// <exception cref="KeyNotFoundException">No socket is kept under <paramref name="id"/>.</exception>
    public void OpenSocket(string id) => _sockets[id].Open();

    /// <exception cref="KeyNotFoundException">No socket is kept under <paramref name="id"/>.</exception>
    public void CloseSocket(string id)
    {
        _sockets[id].Close();
        _sockets.Remove(id);
    }

    public void CloseAllSockets()
    {
        foreach (var id in _sockets.Keys.ToList())
            CloseSocket(id);
    }

    /// <summary>The socket class is the one that the base configuration's class names as its generic argument.</summary>
    private ISocket CreateSocket(string id)
    {
        var config = _socketConfigRepository.socketConfigs.FirstOrDefault(config => config.id == id)
            ?? throw new SocketNotFoundException();
        var socketType = config.socketBaseConfig.GetType().BaseType?.GetGenericArguments()
            .FirstOrDefault(type => type.IsAssignableTo(typeof(ISocket)))
            ?? throw new InvalidOperationException($"The configuration of {id} names no socket class.");
        var authenticator = config.socketAuthenticateConfig.GetAuthenticator()
            ?? throw new InvalidOperationException($"The configuration of {id} gives no authenticator.");
        return Activator.CreateInstance(socketType, config.socketBaseConfig, authenticator) as ISocket
            ?? throw new InvalidOperationException($"{socketType.Name} is not a socket.");
    }
}

/// <summary>Creates the socket table and registers it.</summary>
public sealed class SocketManagementServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new SocketManagementService());
}
