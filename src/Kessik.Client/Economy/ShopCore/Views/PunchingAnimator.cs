/*
 * Repeats a scale punch followed by a pause until it is stopped. With the defaults, a cycle is a
 * 0.25 second punch and a 1 second wait, so punches start 1.25 seconds apart.
 */
namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>Punches its target's scale now and then, for ever, to draw the eye to it.</summary>
public sealed class PunchingAnimator : Component, ViewAnimator
{
    /// <summary>
    /// Awake does not fall back to the component's own node, so this must be set before playing;
    /// without it PlayAnimation returns a completed task and nothing moves.
    /// </summary>
    public Node? target { get; set; }

    public float duration { get; set; } = 0.25f;

    public float strength { get; set; } = 0.1f;

    public int vibrato { get; set; } = 8;

    public float elasticity { get; set; } = 0.8f;

    public float delayBetweenPunches { get; set; } = 1;

    public bool playOnAwake { get; set; }

    public Sequence? _sequence { get; private set; }

    /// <summary>Never completes by itself; stopping cancels it.</summary>
    public Task PlayAnimation()
    {
        // Kills the earlier loop first, so that two never punch the same target at once.
        StopAnimation();
        if (target is null)
            return Task.CompletedTask;
        _sequence = new Sequence(target)
            .Append(target.PunchScale(strength, duration, vibrato, elasticity))
            .AppendInterval(delayBetweenPunches)
            .Looped();
        return AnimatorTasks.EndOf(_sequence);
    }

    public void StopAnimation()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    public void ResetAnimation() => StopAnimation();

    protected override void Awake()
    {
        if (playOnAwake)
            _ = PlayAnimation();
    }
}
