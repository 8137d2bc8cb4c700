using Features.Core.DataManagement;
using Kessik.Client.Ports.Matchmaking;
using Kessik.Core.Data;
using Kessik.Core.Services;
using LiteNetLib;
using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>Whether the link to the game server is up, and bringing it back before match-making and rejoining.</summary>
public interface GameServerSocketReconnectionService : Service
{
    /// <exception cref="ReconnectionFailedException">The last attempt failed too.</exception>
    Task Reconnect();

    bool IsSocketConnected();
}

public sealed class ReconnectionFailedException(string message) : Exception(message);

/// <summary>
/// A few attempts one after the other, each bounded by the link's own connect time-out. After the first fails, the game
/// server's address is asked of the common configuration again: a backend that was started again since the game read it may
/// listen elsewhere.
/// </summary>
public sealed class GameServerReconnectionServiceImplementation : GameServerSocketReconnectionService
{
    public const int MAX_RETRIES = 3;

    public bool IsSocketConnected() =>
        ServiceLocator.Find<GameServerConnectionService>().GetClient().ConnectionManager.GetServerPeer() is
        { ConnectionState: ConnectionState.Connected };

    public async Task Reconnect()
    {
        var connection = ServiceLocator.Find<GameServerConnectionService>();
        for (var attempt = 1; attempt <= MAX_RETRIES; attempt++)
        {
            if (attempt == 2)
                await LearnTheAddressAgain();
            Lines.Log($"[Reconnect] Attempt {attempt}/{MAX_RETRIES}...");
            try
            {
                await connection.ConnectAsync();
                if (connection.GetClient().IsConnected)
                {
                    Lines.Log("[Reconnect] Successfully reconnected to server!");
                    return;
                }
            }
            catch (Exception error)
            {
                Lines.LogError($"[Reconnect] Attempt {attempt}/{MAX_RETRIES} failed:" + error);
            }
        }
        Lines.LogError("[Reconnect] Failed to reconnect after maximum attempts.");
        throw new ReconnectionFailedException($"Failed to reconnect after maximum attempts {MAX_RETRIES}.");
    }

    /// <summary>Writes the game server's address as the configuration names it now; an answer that does not come changes nothing.</summary>
    private static async Task LearnTheAddressAgain()
    {
        try
        {
            var (ip, port) = await GameServerAddress.AskAgain();
            if (ip is { Length: > 0 } && port > 0
                && (ip != DataStore.Field<GameServerIp>().Text || port != DataStore.Field<GameServerPort>().value))
            {
                Lines.Log($"[Reconnect] The game server is now at {ip}:{port}.");
                DataStore.Set<GameServerIp>(ip);
                DataStore.Set<GameServerPort>(port);
            }
        }
        catch (CommonConfigUnavailableException error)
        {
            Lines.Log($"[Reconnect] The configuration did not come: {error.Message}");
        }
    }
}

public sealed class GameServerReconnectionService_Installer : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService<GameServerSocketReconnectionService>(new GameServerReconnectionServiceImplementation());
        Log.Info("GameServerSocketReconnectionService has installed");
    }
}

/// <summary>Installs the join-flow log at start; it reads whether it is switched on from the last run's configuration.</summary>
public sealed class FlowLogger_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install() => RegisterService(new FlowLogger());
}
