namespace Kessik.HostRun.Content;

/// <summary>The configuration of one match. A new one holds the game's own content.</summary>
public sealed class GameConfig
{
    public GameConfigData gameConfigData { get; set; } = new();

    public RolesConfig roleConfig { get; init; } = MatchRules.Decks;

    public NightStatesConfig nightStatesConfig { get; init; } = MatchRules.Nights;

    public TimersConfig timersConfig { get; init; } = MatchRules.CreateTimers();

    /// <summary>The deck for that many seats, if there is one.</summary>
    public PlayerCountList? GetSuitableRoles(int playerCount) => roleConfig.GetSuitableCards(playerCount);
}
