namespace Kessik.Client.Social.Clans.Domain;

/// <summary>Any answer of the feasibility checker.</summary>
public interface ClanActionFeasibilityCheckerResult;

public sealed class ClanActionPermittedResult : ClanActionFeasibilityCheckerResult;

/// <summary>Any answer of the member permission checker.</summary>
public interface PlayerPermissionCheckerResult : ClanActionFeasibilityCheckerResult;

public sealed class PlayerHasPermissionResult : PlayerPermissionCheckerResult;

public sealed class PlayerDoesNotHavePermissionResult : PlayerPermissionCheckerResult;
