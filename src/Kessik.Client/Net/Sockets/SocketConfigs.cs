using Features.Core.DataManagement;
using Kessik.Core.Data;
using Quorvel.Foundation.Unity.Configuration;
using SocketIOClient.Common;

namespace Kessik.Client.Net.Sockets;

/// <summary>Every configured socket; it configures <see cref="SocketManagementService"/>.</summary>
public sealed class SocketConfigRepository : ScriptableConfiguration<SocketManagementService>
{
    public List<SocketConfig> socketConfigs = [];

    public override void Configure(SocketManagementService target) => target._socketConfigRepository = this;
}

/// <summary>One socket: the id it is asked for by, how it signs in, and where it connects.</summary>
public sealed class SocketConfig
{
    public string id = "";
    public SocketAuthenticateConfig socketAuthenticateConfig = new MiddleWareAuthenticatorConfig();
    public SocketBaseConfig socketBaseConfig = new SocketIoClientConfig();
}

/// <summary>Where a socket connects.</summary>
public abstract class SocketBaseConfig
{
    public string serverUri = "<Address>";

    /// <summary>Not read: the client's own connection time-out of 20 seconds applies.</summary>
    public float timeoutInSeconds = 20;
}

/// <summary>Names the socket class that the service makes for this configuration.</summary>
public abstract class SocketBaseConfig<T> : SocketBaseConfig where T : ISocket;

/// <summary>How much of the Socket.IO library's own log reaches the game's.</summary>
public enum SocketLogLevel
{
    All = 0,
    Information = 1,
    Warning = 2,
    Error = 3,
    Exception = 4,
    None = 5,
}

/// <summary>The Socket.IO client's settings of a socket.</summary>
public sealed class SocketIoClientConfig : SocketBaseConfig<SocketIoClientSocket>
{
    public bool autoConnect;
    public TransportProtocol transportTypes = TransportProtocol.WebSocket;

    /// <summary>With its leading slash.</summary>
    public string socketNamespace = "/";

    public SocketLogLevel loglevel = SocketLogLevel.Warning;
}

/// <summary>How a socket signs in.</summary>
public abstract class SocketAuthenticateConfig
{
    public abstract ISocketAuthenticator GetAuthenticator();
}

/// <summary>Makes a new <typeparamref name="TAuthenticator"/> for every socket.</summary>
public abstract class SocketAuthenticateConfig<TAuthenticator> : SocketAuthenticateConfig
    where TAuthenticator : ISocketAuthenticator
{
    public override ISocketAuthenticator GetAuthenticator() => GetInternalAuthenticator();

    public abstract TAuthenticator GetInternalAuthenticator();
}

public sealed class MiddleWareAuthenticatorConfig : SocketAuthenticateConfig<MiddleWareAuthenticator>
{
    public override MiddleWareAuthenticator GetInternalAuthenticator() => new();
}

public sealed class SocketAuthenticatorConfig : SocketAuthenticateConfig<SocketAuthenticator>
{
    public override SocketAuthenticator GetInternalAuthenticator() => new();
}

/// <summary>Signs a socket in with the player's access token, whatever it is given: <c>{"authorization": token}</c>.</summary>
public sealed class SocketAuthenticator : ISocketAuthenticator
{
    public object? GetAuthPayload(object? payload) =>
        new Dictionary<string, string?> { ["authorization"] = DataStore.Field<AccessToken>().value };
}

/// <summary>Sends what it is given: nothing, when the socket asks.</summary>
public sealed class MiddleWareAuthenticator : ISocketAuthenticator
{
    public object? GetAuthPayload(object? payload) => payload;
}
