using Features.Core.DataManagement;
using Kessik.Core.Data;
using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>The start-up's part in the link: it opens it while server-run match-making is on, and never fails the start.</summary>
public static class GameServerAtStart
{
    /// <summary>True when the link is up afterwards.</summary>
    public static async Task<bool> Connect(GameServerConnectionService connection)
    {
        if (!DataStore.Field<IsServerAuthoritativeMatchMakingActive>().value)
            return false;
        try
        {
            await connection.ConnectAsync();
        }
        catch (Exception error)
        {
            Lines.LogWarning("[GameServer] could not connect at start: " + error.Message);
        }
        return connection.GetClient().IsConnected;
    }
}
