using Kessik.Backend;

namespace Kessik.Dev.Scenarios;

/// <summary>What a scenario of a match with a game master reads of the game server's table.</summary>
public static class GameMasterSteps
{
    /// <summary>The seats still in the game at the game server's latest table; none before the deal.</summary>
    public static IReadOnlyList<int> Playing(LocalBackend backend) => backend.GameRooms.All.LastOrDefault()?.Playing ?? [];
}
