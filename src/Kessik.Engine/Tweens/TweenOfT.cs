namespace Kessik.Engine.Tweens;

/// <summary>A tween of one value. Unless told otherwise it eases out.</summary>
public sealed class Tween<T> : Tween
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly Func<T, T, T>? add;
    private readonly T endGiven;
    private T start = default!;
    private T end;
    private (T Start, T End) firstLoop;
    private int loopShown;
    private bool hasStart;
    private bool isRelative;
    private (Ease Kind, float Overshoot) ease = (Ease.OutQuad, Easing.DefaultOvershoot);
    private Curve? curve;

    internal Tween(
        object? target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend, Func<T, T, T>? add)
        : base(target) =>
        (this.get, this.set, endGiven, this.end, Duration, this.blend, this.add) = (get, set, end, end, Math.Max(0, duration), blend, add);

    public override float Duration { get; }

    public Tween<T> Eased(Ease kind, float overshoot = Easing.DefaultOvershoot)
    {
        (ease, curve) = ((kind, overshoot), null);
        return this;
    }

    /// <summary>Eases along a curve over the times 0 to 1.</summary>
    public Tween<T> Eased(Curve shape)
    {
        curve = shape;
        return this;
    }

    /// <summary>Starts from this value instead of the current one, and shows it at once.</summary>
    public Tween<T> From(T value)
    {
        (start, hasStart) = (value, true);
        set(value);
        return this;
    }

    /// <summary>Takes the end value as a distance from the start.</summary>
    public Tween<T> Relative()
    {
        isRelative = add is not null ? true : throw new NotSupportedException($"Values of {typeof(T).Name} cannot be added.");
        return this;
    }

    private protected override void Begin()
    {
        if (!hasStart)
            start = get();
        end = isRelative ? add!(start, endGiven) : endGiven;
        (firstLoop, loopShown) = ((start, end), 0);
    }

    private protected override void Apply(double position, bool quietly)
    {
        if (LoopKind == LoopKind.Incremental && loopShown != CurrentLoop)
            ShowLoop(CurrentLoop);
        var t = position >= Duration ? 1 : position <= 0 ? 0 : (float)(position / Duration);
        set(blend(start, end, curve?.Evaluate(t) ?? ease.Kind.At(t, ease.Overshoot)));
    }

    // Loop n runs from where loop n - 1 ended, as far again.
    private void ShowLoop(int index)
    {
        if (index < loopShown)
            ((start, end), loopShown) = (firstLoop, 0);
        for (; loopShown < index; loopShown++)
            (start, end) = (end, blend(start, end, 2));
    }
}
