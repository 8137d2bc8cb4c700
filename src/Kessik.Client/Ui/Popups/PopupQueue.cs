/*
 * One static first-in, first-out queue takes callbacks from Add and is drained by a live
 * instance's Update, which times only the command at the head.
 */
namespace Kessik.Client.Ui.Popups;

/// <summary>Delayed callbacks, run one a frame. Their time passes only while no popup is open.</summary>
public sealed class PopupQueue : PrimitiveGameManager
{
    private const float ShortestDelay = 0.001f;

    private static readonly Queue<Command> commands = new(20);

    private float delayCounter;

    public static void Add(float delay, Action func) => commands.Enqueue(new(delay, func));

    protected override void Update()
    {
        if (PopupAndStateManagerInstance?.CurrentPopup is not null || !commands.TryPeek(out var next))
            return;
        // Waits add up: two 1-second commands run about one and two seconds in.
        if (next.delay > ShortestDelay && (delayCounter += Clock.Delta) < next.delay)
            return;
        delayCounter = 0;
        // Dequeued before it runs, so a callback that throws is not retried.
        commands.Dequeue().func();
    }

    private readonly record struct Command(float delay, Action func);
}
