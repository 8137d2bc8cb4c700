/*
 * Pairs each GodAction with a handler that carries it out behind IGodActionHandler. Callers pick a
 * handler by action, then pass it the game model and the payload.
 */
using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Flow.Commands;

/// <summary>Plays one kind of <see cref="GodAction"/> out on the local table and screen.</summary>
public interface IGodActionHandler
{
    /// <summary>
    /// The shared base class reads the target from data.action.getter, so the payload's action must
    /// not be null.
    /// </summary>
    void HandleAction(GameModel gameModel, GodActionData data);
}

/// <summary>
/// Casting a number to GodAction does not check its range, so 8 gets as far as the default arm and
/// throws.
/// </summary>
public static class GodActionHandlerFactory
{
    /// <exception cref="NotSupportedException">The value is no action.</exception>
    public static IGodActionHandler GetHandler(GodAction action) => action switch
    {
        GodAction.PublicWarning => new PublicWarningHandler(),
        GodAction.PrivateWarning => new PrivateWarningHandler(),
        GodAction.MutePlayer => new MutePlayerHandler(),
        GodAction.SkipSpeakTurn => new SkipTurnHandler(),
        GodAction.InstantKick => new InstantKickHandler(),
        GodAction.EndOfNightKick => new EndOfNightKickHandler(),
        GodAction.VotePermission => new VotePermissionHandler(),
        GodAction.SpeakPermission => new SpeakPermissionHandler(),
        _ => throw new NotSupportedException($"No handler found for action {(int)action}"),
    };
}
