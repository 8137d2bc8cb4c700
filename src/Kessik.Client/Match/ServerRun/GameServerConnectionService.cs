using Kessik.Client.Match.ServerRun.Link;
using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun;

/// <summary>The link to the game server of the server-run match, as the rest of the app reaches it.</summary>
public interface GameServerConnectionService : Service, GameServer
{
    /// <summary>The link itself; made on first use, and made anew after every disconnect.</summary>
    ReliableUdpClient GetClient();
}
