using Features.Core.DataManagement;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Session;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun.Scene;

/// <summary>
/// Tells the game server that this client enters its match's room: it checks the stored match and token, gives them to the
/// link, and sends the join with a voice id made for this join. The token is never written to a log.
/// </summary>
public sealed class JoinMatchInitializer
{
    private GameServerConnectionService? gameServerConnectionService;

    /// <summary>The link's service, found at the first ask; the locator names it when it is missing.</summary>
    private GameServerConnectionService Connection => gameServerConnectionService ??= ServiceLocator.Find<GameServerConnectionService>();

    public Task Initialize()
    {
        gameServerConnectionService = ServiceLocator.Find<GameServerConnectionService>();
        return JoinMatch();
    }

    /// <exception cref="InvalidOperationException">The stored match or token is blank, or the match is not a GUID.</exception>
    public Task JoinMatch()
    {
        var sagaMatchId = DataStore.Field<SagaMatchId>().Text;
        var clientId = DataStore.Field<ClientGuid>().Text;
        if (string.IsNullOrWhiteSpace(sagaMatchId) || string.IsNullOrWhiteSpace(clientId))
        {
            if (string.IsNullOrWhiteSpace(sagaMatchId))
                FlowLog(FlowLogger.StepsName.SagaMatchId, "[JoinMatchInitializer][Failed] saga match id is null or whitespace. saga Match Id: " + sagaMatchId);
            if (string.IsNullOrWhiteSpace(clientId))
                FlowLog(FlowLogger.StepsName.ClientId, "[JoinMatchInitializer][Failed] client id is null or whitespace. client Id: ");
            throw new InvalidOperationException("[JoinMatchInitializer] Saga Match Id cannot be empty.");
        }

        // A match that is not one would go out as the empty GUID and blank the link's identity, and nobody would answer.
        if (!Guid.TryParse(sagaMatchId, out var matchGuid) || matchGuid == Guid.Empty)
        {
            FlowLog(FlowLogger.StepsName.SagaMatchId, "[JoinMatchInitializer][Failed] cant parse saga match id to guid. saga Match Id: " + sagaMatchId);
            throw new InvalidOperationException("[JoinMatchInitializer] Saga Match Id is not a match id.");
        }
        FlowLog(FlowLogger.StepsName.SagaMatchId, $"[JoinMatchInitializer][Success] saga match id is assigned. saga Match Id: {sagaMatchId}");
        if (Guid.TryParse(clientId, out var clientGuid))
            FlowLog(FlowLogger.StepsName.ClientId, "[JoinMatchInitializer][Success] client id is assigned. client Id: ");
        else
            FlowLog(FlowLogger.StepsName.ClientId, "[JoinMatchInitializer][Failed] cant parse client id to guid. client Id: ");

        ReliableUdpClient.AdoptIdentity(matchGuid, clientGuid);
        SendJoinRequest(matchGuid, clientGuid, Guid.NewGuid().ToString());
        return Task.CompletedTask;
    }

    /// <summary>Builds the join to the room and sends it without waiting; a link that cannot send it takes the player home.</summary>
    public void SendJoinRequest(Guid matchGuid, Guid clientGuid, string voiceChatId)
    {
        var request = new JoinToRoomRequest { matchId = matchGuid, jointClient = clientGuid, VoiceChatId = voiceChatId };
        SendRequest(CreatePacket(request)).Observed();
    }

    public byte[] CreatePacket(JoinToRoomRequest joinRequest) =>
        Connection.GetClient().GetProtocol().PackMessage(joinRequest);

    private async Task SendRequest(byte[] requestPacket)
    {
        try
        {
            Connection.GetClient().ConnectionManager.Send(requestPacket);
        }
        catch (Exception)
        {
            await Yield.Frame.AsTask();
            Log.Warning("[JoinMatchInitializer] game server socket is not connected and can not send message to server, so we change scene to meta");
            new MetaNavigatorImplementation().NavigateToMeta();
        }
    }

    private static void FlowLog(string step, string line) => ServiceLocator.FindOrNull<FlowLogger>()?.AddLogToState(step, line);
}
