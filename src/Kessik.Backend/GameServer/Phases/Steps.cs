namespace Kessik.Backend.GameServer.Phases;

/// <summary>
/// What a match's script waits for: a deadline, which a condition can bring forward, or a part of the script to run first.
/// </summary>
internal abstract record Step
{
    /// <summary>Waits until <paramref name="deadline"/>, or until <paramref name="done"/> holds if that comes first.</summary>
    public static Step Until(DateTimeOffset deadline, Func<bool>? done = null) => new Wait(deadline, done);

    public static Step Run(IEnumerable<Step> part) => new Part(part);

    public sealed record Wait(DateTimeOffset Deadline, Func<bool>? Done) : Step;

    public sealed record Part(IEnumerable<Step> Steps) : Step;
}

/// <summary>
/// Runs a script of steps on a clock that the room moves: each advance goes on until a wait is not over, or the script ends.
/// </summary>
internal sealed class StepRunner(IEnumerable<Step> script)
{
    // A script is a few levels deep; more is a script that calls itself.
    private const int MaxDepth = 32;

    private readonly Stack<IEnumerator<Step>> parts = new([script.GetEnumerator()]);
    private Step.Wait? waiting;

    public bool IsOver => parts.Count == 0;

    /// <summary>The deadline of the wait in progress, or none once the script has ended.</summary>
    public DateTimeOffset? Deadline => waiting?.Deadline;

    public void Advance(DateTimeOffset now)
    {
        while (parts.Count > 0)
        {
            if (waiting is { } wait && now < wait.Deadline && wait.Done?.Invoke() != true)
                return;

            waiting = null;
            var part = parts.Peek();
            var hasStep = part.MoveNext();
            // The script may have ended itself in that step, as a match that is called off does.
            if (parts.Count == 0 || parts.Peek() != part)
                return;
            if (!hasStep)
            {
                parts.Pop().Dispose();
                continue;
            }

            switch (part.Current)
            {
                case Step.Wait next:
                    waiting = next;
                    break;
                case Step.Part inner when parts.Count < MaxDepth:
                    parts.Push(inner.Steps.GetEnumerator());
                    break;
                case Step.Part:
                    throw new InvalidOperationException("The match's script nests too deeply");
            }
        }
    }

    /// <summary>Ends the script where it stands.</summary>
    public void Stop()
    {
        while (parts.Count > 0)
            parts.Pop().Dispose();
        waiting = null;
    }
}
