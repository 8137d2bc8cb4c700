using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

/// <summary>The configuration of one match. A new one holds the game's own content.</summary>
public sealed class GameConfig
{
    private static readonly InGameStaticConfigs ShippedArt = new();
    private static readonly ModeratorTextConfig ShippedTexts = new();

    public GameConfigData gameConfigData { get; set; } = new();

    public RolesConfig roleConfig { get; init; } = MatchRules.Decks;

    public RoleCardsConfig roleCardsConfig { get; init; } = MatchCards.Roles;

    public LastMoveConfig lastMoveConfig { get; init; } = MatchCards.LastMoves;

    public InGameStaticConfigs inGameStaticConfigs { get; init; } = ShippedArt;

    public NightActionOptionConfig nightActionOption { get; init; } = MatchDialogues.Options;

    public RolesActionPopupConfig rolesActionPopupConfig { get; init; } = MatchDialogues.Frames;

    public ModeratorTextConfig moderatorTextConfig { get; init; } = ShippedTexts;

    public TimersConfig timersConfig { get; init; } = MatchRules.CreateTimers();

    public IReadOnlyList<RoleList> serverRolesConfig { get; init; } = [];

    /// <summary>The payload cipher's keys. They are settings of the backend, so none is shipped.</summary>
    public KeyContaioner? keyContaioner { get; init; }

    public NightStatesConfig nightStatesConfig { get; init; } = MatchRules.Nights;

    /// <summary>The configuration that the application's two services hold.</summary>
    public static GameConfig From(GameConfigData data, GameLogicDataManager logic, GameUIDataManager ui) => new()
    {
        gameConfigData = data,
        roleConfig = logic.GetRoleConfig(0),
        roleCardsConfig = ui.GetRoleCardsConfig(),
        lastMoveConfig = ui.GetLastMoveConfig(),
        inGameStaticConfigs = ui.GetInGameStaticConfigs(),
        nightActionOption = ui.GetNightActionOption(),
        rolesActionPopupConfig = ui.GetRolesActionPopupConfig(),
        moderatorTextConfig = ui.GetModeratorTextConfig(),
        timersConfig = ui.GetTimersConfig(),
        keyContaioner = ui.GetKeyContaioner(),
        nightStatesConfig = ui.GetNightStateConfig(),
    };

    /// <summary>The deck for that many seats, if there is one.</summary>
    public PlayerCountList? GetSuitableRoles(int playerCount) => roleConfig.GetSuitableCards(playerCount);
}
