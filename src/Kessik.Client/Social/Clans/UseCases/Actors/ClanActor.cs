namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>
/// One clan action that the player starts. Its entry returns at its first wait; the outcome reaches the screens only
/// through the action's notifiers, the success before the log. An error in a flow (no clan, no tag) ends it and is logged.
/// </summary>
public interface ClanActor;
