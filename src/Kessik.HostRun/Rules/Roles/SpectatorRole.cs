namespace Kessik.HostRun.Rules.Roles;

/// <summary>The role of an outside watcher, who sits through every step and is never asked to choose.</summary>
public sealed class SpectatorRole(GameModel gameModel) : RoleModel(gameModel);
