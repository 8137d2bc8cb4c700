using Kessik.Core.Services;

namespace Kessik.Client.Match.ServerRun;

/// <summary>The link to the game server of the server-run match, as the rest of the app reaches it.</summary>
public interface GameServerConnectionService : Service
{
    /// <summary>Drops the current link, if there is one; the next use makes a fresh one.</summary>
    Task DisconnectAsync();
}
