using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Match.ServerRun.Day.Speaking;

internal static class Routines
{
    /// <summary>The result of a task that has already completed; none while it runs or when it failed. Never waits.</summary>
    public static T? AtOnce<T>(this Task<T>? task) where T : class? =>
        task is { IsCompletedSuccessfully: true } ? task.GetAwaiter().GetResult() : null;

    /// <summary>The asset of a container that answers as it is asked, as the match's own art does: one not at hand fails here, named.</summary>
    public static T RequireAtOnce<T>(this Task<T> task, object identifier) where T : class =>
        task.AtOnce() ?? throw new MissingLookupException($"The match's art has no {identifier} at hand.");

    /// <summary>
    /// Runs a step that nobody waits for; its failure ends only that step, and is logged as an error. A request that finds the
    /// link to the game server down is only noted: the link's own checks tell the player, and take them back.
    /// </summary>
    public static async void Run(this Task step, string tag)
    {
        try
        {
            await step;
        }
        catch (OperationCanceledException)
        {
        }
        catch (GameServerNotConnectedException lost)
        {
            Log.Warning($"[{tag}] not sent: {lost.Message}");
        }
        catch (Exception error)
        {
            Log.Error($"[{tag}] {error}");
        }
    }
}

/// <summary>
/// Counts the speaking turns of the day and of the defence, so that a turn's routine which resumes after a newer turn has begun
/// stops there instead of drawing its ring, skip button and countdown inside the newer turn.
/// </summary>
public sealed class SpeakingTurnSequenceAttribute : GameStateAttribute
{
    public int Latest { get; private set; }

    public static SpeakingTurnSequenceAttribute Of(GameModel gameModel)
    {
        if (gameModel.GetGameStateAttribute<SpeakingTurnSequenceAttribute>() is { } held)
            return held;
        var sequence = new SpeakingTurnSequenceAttribute();
        gameModel.AddGameStateAttribute(sequence);
        return sequence;
    }

    /// <summary>Begins a turn; the number it answers stays current until the next turn begins.</summary>
    public int Begin() => ++Latest;

    public bool IsCurrent(int turn) => turn == Latest;
}
