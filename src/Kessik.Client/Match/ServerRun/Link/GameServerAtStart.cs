using Lines = Threading.Log.LoggerExtensions;

namespace Kessik.Client.Match.ServerRun.Link;

/// <summary>
/// The start-up's part in the link: it opens it once, whichever match-making is switched on, and never fails the start. A
/// link that does not come up is logged and not tried again here: a search and the home page's rejoin check bring it up.
/// </summary>
public static class GameServerAtStart
{
    /// <summary>True when the link is up afterwards.</summary>
    public static async Task<bool> Connect(GameServerConnectionService connection)
    {
        try
        {
            await connection.ConnectAsync();
        }
        catch (Exception error)
        {
            Lines.LogError("[GameServer] could not connect at start: " + error.Message);
            return false;
        }
        if (connection.GetClient().IsConnected)
            return true;
        Lines.LogError("[GameServer] could not connect at start");
        return false;
    }
}
