namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>Turns its node by a set angle, rests, and turns again, for as long as it is enabled.</summary>
public sealed class RotateAnimator : Component
{
    /// <summary>Degrees about the view axis, added to where the node stands.</summary>
    public float rotation { get; set; } = 360;

    public float duration { get; set; } = 2;

    public float delayBetweenRotations { get; set; } = 1;

    public Ease ease { get; set; } = Ease.Linear;

    public bool playOnEnable { get; set; } = true;

    public Sequence? _sequence { get; private set; }

    public void Play()
    {
        Stop();
        _sequence = new Sequence(Node)
            .Append(Node.RotateTo(rotation, duration).Relative().Eased(ease))
            .AppendInterval(delayBetweenRotations)
            .Looped();
    }

    public void Stop()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
