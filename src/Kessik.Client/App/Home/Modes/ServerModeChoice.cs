using Kessik.Client.Match.ServerRun.Matchmaking;
using Kessik.Core.Services;

namespace Kessik.Client.App.Home.Modes;

public enum ServerModeChoice
{
    /// <summary>A player's device runs the match.</summary>
    ClientAuthoritative_Nakama = 0,

    /// <summary>The game server runs it.</summary>
    ServerAuthoritative_Saga = 1,
}

/// <summary>What the server's configuration says about the engines of plain and of game-master matches.</summary>
internal static class ServerModes
{
    public static MatchModes? RulesOf(bool isGodMode)
    {
        var config = ServiceLocator.Find<GameServerConfigContainerService>().GetGameServerConfig();
        return isGodMode ? config?.GodMode : config?.NormalMode;
    }

    /// <summary>Null where the player may pick. Without a configuration, matches are host-run.</summary>
    public static ServerModeChoice? EngineOf(bool isGodMode) => RulesOf(isGodMode)?.GameServerMode switch
    {
        MatchModes.Both => null,
        MatchModes.ServerRun => ServerModeChoice.ServerAuthoritative_Saga,
        _ => ServerModeChoice.ClientAuthoritative_Nakama,
    };
}
