namespace Kessik.Engine.Tweens;

/// <summary>Tweens and callbacks on one time line. It dies when any of its targets is destroyed.</summary>
public sealed class Sequence(object? target = null) : Tween(target)
{
    /// <summary>In the order of their starts; those that start together, in the order they were added.</summary>
    private readonly List<Entry> entries = [];

    private float duration;
    private float lastStart;
    private double shown = BeforeStart;

    public override float Duration => duration;

    internal override bool HasLostItsTarget =>
        base.HasLostItsTarget || entries.Exists(static entry => entry.Tween is { HasLostItsTarget: true });

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = duration, tween);

    /// <summary>Adds a tween that starts together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.Nest();
        return Add(new(time + tween.Delay, time + tween.Delay + (float)tween.TotalDuration, tween, null));
    }

    public Sequence AppendInterval(float seconds)
    {
        (lastStart, duration) = (duration, duration + seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(lastStart = duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Add(new(time, time, null, callback));

    internal override bool Moves(object target) =>
        base.Moves(target) || entries.Exists(entry => entry.Tween?.Moves(target) == true);

    private protected override void Apply(double position, bool quietly)
    {
        (var from, shown) = (shown, position);
        if (position < from)
        {
            // Backwards the earliest tween goes last, so that its starting value is the one that stays.
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                if (entries[i].End >= position - Clock.Tolerance && HasReached(from, entries[i].Start))
                    entries[i].Tween?.Seek(position - entries[i].Start, quietly: true);
            }

            return;
        }

        for (var i = 0; i < entries.Count && IsAlive && HasReached(position, entries[i].Start); i++)
        {
            var (start, end, tween, callback) = entries[i];
            if (HasReached(from, end) && tween is not { IsComplete: false })
                continue;
            tween?.Seek(Math.Max(0, position - start), quietly);
            Log.Guard(quietly ? null : callback);
        }
    }

    private static bool HasReached(double position, float time) => position >= time - Clock.Tolerance;

    private Sequence Add(Entry entry)
    {
        entries.Insert(entries.FindLastIndex(other => other.Start <= entry.Start) + 1, entry);
        duration = Math.Max(duration, entry.End);
        return this;
    }

    private readonly record struct Entry(float Start, float End, Tween? Tween, Action? Callback);
}
