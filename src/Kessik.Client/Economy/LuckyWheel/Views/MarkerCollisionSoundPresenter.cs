using Features.LayerOne.Sound;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>
/// The pointer above the wheel. It ticks, and kicks aside, once for each peg of the turning wheel that passes under it,
/// however many pass in one frame; the pegs stand on the borders of the sectors. Ticks come no closer together than
/// <see cref="ShortestGap"/>, and those that fall behind the wheel by more than <see cref="MostOwed"/> are let go, so that
/// a fast spin does not turn into noise, and the ticks keep up with the wheel as it slows.
/// </summary>
public sealed class MarkerCollisionSoundPresenter : Component
{
    public const string LuckywheelCollider = "LuckywheelCollider";
    /// <summary>The shortest time between two ticks, in seconds of the game's clock.</summary>
    public const double ShortestGap = 0.05;

    /// <summary>How many pegs may have passed untold before the ticks let the oldest go.</summary>
    public const int MostOwed = 2;

    private const float PegEvery = 45, Side = 110;

    private Node? wheel;
    private int lastPeg, owed;
    private double lastTick = double.NegativeInfinity;

    public bool canDetect { get; private set; }

    /// <summary>The wheel whose pegs pass under the marker.</summary>
    public void Watch(Node turning) => (wheel, lastPeg, owed) = (turning, PegUnder(turning), 0);

    public void Setup()
    {
        canDetect = false;
        Node.AnchoredPosition = new(0, Popup_LuckyWheelPresenter.WheelSide / 2 + 8);
        Node.Active = true;
        After(0.1, () => canDetect = true);
    }

    public void Deactive() => canDetect = false;

    /// <summary>A peg tagged as the wheel's collider reached the marker.</summary>
    public void OnTriggerEnter2D(string colliderTag)
    {
        if (!canDetect || colliderTag != LuckywheelCollider)
            return;
        AudioManager.Play(SoundType.ButtonClick, 0.35f);
        Node.KillTweens();
        Node.Rotation = 0;
        Node.PunchRotation(-14, 0.12f, swings: 1);
    }

    protected override Node Layout() => new Image("Art/Wheel/marker", ImageMode.Fit).Sized(Side, Side * 1.2f).With(image =>
        image.Pivot = new(0.5f, 0.85f));

    protected override void Update()
    {
        if (wheel is null)
            return;
        var peg = PegUnder(wheel);
        if (peg != lastPeg)
            (owed, lastPeg) = (canDetect ? Math.Min(owed + Math.Abs(peg - lastPeg), MostOwed) : 0, peg);
        if (owed == 0 || Clock.Time - lastTick < ShortestGap)
            return;
        (owed, lastTick) = (owed - 1, Clock.Time);
        OnTriggerEnter2D(LuckywheelCollider);
    }

    private static int PegUnder(Node turning) => (int)MathF.Floor(turning.Rotation / PegEvery);
}
