/*
 * Serves one configurer's settings to the rest of the application through plain getters. The
 * configurer passes itself to SetConfigs, and the getters read from it at each call, so nothing is
 * copied here.
 */
using Kessik.Core.Services;
using Kessik.HostRun.Presence;
using Quorvel.Foundation.Core.ConfigurationManagement;
using Quorvel.Foundation.Unity.Configuration;

namespace Kessik.HostRun.Content;

/// <summary>Keeps the match's presentation settings, timers and cipher keys for the life of the application.</summary>
public sealed class GameUIDataManager : Service
{
    /// <summary>
    /// Null until SetConfigs has run; a getter called earlier throws NullReferenceException.
    /// </summary>
    private GameUIDataConfigurer configs = null!;

    public GameUIDataManager(ConfigurationManager configuration) => configuration.Configure(this);

    /// <summary>
    /// Replaces the whole source at once, so a second call changes what all getters return from
    /// then on.
    /// </summary>
    public void SetConfigs(GameUIDataConfigurer source) => configs = source;

    public LastMoveConfig GetLastMoveConfig() => configs.lastMove;

    /// <summary>
    /// Of the role card sets, number 0 is the one handed out, which by default is the only one in
    /// the list.
    /// </summary>
    public RoleCardsConfig GetRoleCardsConfig() => configs.RoleCards.GetConfig(0);

    public InGameStaticConfigs GetInGameStaticConfigs() => configs.inGameStatic;

    public NightActionOptionConfig GetNightActionOption() => configs.nightActionOption;

    public RolesActionPopupConfig GetRolesActionPopupConfig() => configs.rolesActionPopupConfig;

    public ModeratorTextConfig GetModeratorTextConfig() => configs.moderatorTextConfig;

    public TimersConfig GetTimersConfig() => configs.timersConfig;

    public NightStatesConfig GetNightStateConfig() => configs._nightStatesConfig;

    public KeyContaioner? GetKeyContaioner() => configs.keyContaioner;
}

/// <summary>Names the game's own content; only the cipher's keys must be given, from the settings.</summary>
public sealed class GameUIDataConfigurer : ScriptableConfiguration<GameUIDataManager>
{
    public LastMoveConfig lastMove { get; init; } = MatchCards.LastMoves;

    public RoleCardsConfigs RoleCards { get; init; } = new([MatchCards.Roles]);

    public InGameStaticConfigs inGameStatic { get; init; } = new();

    public NightActionOptionConfig nightActionOption { get; init; } = MatchDialogues.Options;

    public ModeratorTextConfig moderatorTextConfig { get; init; } = new();

    /// <summary>
    /// CreateTimers is called for each new configurer, whereas the decks of dialogues, nights and
    /// cards come from members of the match content.
    /// </summary>
    public TimersConfig timersConfig { get; init; } = MatchRules.CreateTimers();

    public NightStatesConfig _nightStatesConfig { get; init; } = MatchRules.Nights;

    public RolesActionPopupConfig rolesActionPopupConfig { get; init; } = MatchDialogues.Frames;

    /// <summary>
    /// Stays null unless it is set on creation, and GetKeyContaioner passes that null on, so its
    /// callers must expect it.
    /// </summary>
    public KeyContaioner? keyContaioner { get; init; }

    public override void Configure(GameUIDataManager target) => target.SetConfigs(this);
}
