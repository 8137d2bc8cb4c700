using Features.Core.DataManagement;
using InterfaceAdapters.Contract.GameRequest;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Contracts.Wire;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>
/// The one way to the game server: it owns the link, connects it to the address that the common configuration stored, and
/// stamps every request with the running match and this client's token.
/// </summary>
public sealed class GameServerConnectionServiceImplementation : GameServerConnectionService, EventListener
{
    private ReliableUdpClient? _client;
    private Task? disconnectionTask;
    private readonly Lock disconnectionGate = new();
    private Task disconnecting = Task.CompletedTask;

    /// <remarks>The link closes with the app, so that the game server hears it go rather than waits for its time-out.</remarks>
    public GameServerConnectionServiceImplementation()
    {
        ServiceLocator.FindOrNull<EventManager>()?.Register(this);
        Device.Quitting += Dispose;
    }

    private ReliableUdpClient client => _client ??= new ReliableUdpClient();

    public ReliableUdpClient GetClient() => client;

    public Task SendRequest<T>(T data) where T : GameRules.Application.Contract.Boundary.Input.Requests.Request
    {
        var envelope = new GeneralGameRequestModel<T>(ReliableUdpClient.ClientToken, data) { matchGuid = ReliableUdpClient.MatchId };
        Lines.Log("try to send message to server: " + WireLog.Json(data));
        return client.SendDataToServer(envelope);
    }

    public Task SendGeneralRequest<T>(T data) where T : GeneralGameRequestModel
    {
        data.matchGuid = ReliableUdpClient.MatchId;
        data.requesterGuid = ReliableUdpClient.ClientToken;
        Lines.Log("try to send message to server: " + WireLog.Json(data));
        return client.SendDataToServer(data);
    }

    public void Connect() => _ = ConnectAsync();

    public async Task ConnectAsync()
    {
        var ip = DataStore.Field<GameServerIp>().Text;
        var port = DataStore.Field<GameServerPort>().value;
        Lines.Log("game server ip: " + ip + " port: " + port);
        await client.ConnectAsync(new ConnectionDto(ip, port));
    }

    public void Connect(string ip, int port) => _ = client.ConnectAsync(new ConnectionDto(ip, port));

    public void SetMatchId(string matchId) => client.SetMatchId(Guid.Parse(matchId));

    /// <summary>Ends when the link is down: a call made while an earlier one is closing it waits for that one.</summary>
    public Task DisconnectAsync()
    {
        Lines.Log("Dissconnect gameServer socker was Called (async)");
        lock (disconnectionGate)
        {
            if (Interlocked.Exchange(ref _client, null) is { } detached)
                disconnecting = Detach(detached);
            return disconnecting;
        }

        static async Task Detach(ReliableUdpClient detached)
        {
            await detached.DisconnectAsync();
            detached.Dispose();
        }
    }

    public void Dispose()
    {
        Device.Quitting -= Dispose;
        Interlocked.Exchange(ref _client, null)?.Dispose();
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is not DisconnectedFromGameCommand)
            return;
        if (disconnectionTask is { IsCompleted: true })
            disconnectionTask = null;
        disconnectionTask = Task.Run(async () =>
        {
            try
            {
                await DisconnectAsync();
            }
            catch (Exception error)
            {
                Lines.LogException(error);
                Console.WriteLine(error);
                disconnectionTask = null;
            }
        });
    }
}

/// <summary>Installs the connection to the game server at start, for the whole process.</summary>
public sealed class GameServerConnectionServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService<GameServerConnectionService>(new GameServerConnectionServiceImplementation());
        Log.Info("GameServerConnectionServiceInstaller has installed");
    }
}
