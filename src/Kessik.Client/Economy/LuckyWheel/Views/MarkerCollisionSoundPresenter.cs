using Features.LayerOne.Sound;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>
/// The pointer above the wheel. It ticks, and kicks aside, once for each peg of the turning wheel that passes under it; the
/// pegs stand on the borders of the sectors. It ticks at most once a frame, and never closer to the last tick than the
/// mixer's block: pegs that pass within one frame, as they do while the wheel is fast or the frames are long, are owed, and
/// ticked in the frames that follow, so that every peg is heard, each on its own, rather than two at one instant as one.
/// </summary>
public sealed class MarkerCollisionSoundPresenter : Component
{
    public const string LuckywheelCollider = "LuckywheelCollider";

    private const float PegEvery = 45, Side = 110, TickVolume = 0.35f;

    /// <summary>
    /// The mixer puts a cue in at the start of its next block, some 11 ms of sound: two ticks that begin closer together than
    /// that, as a short frame after a long one would have them, sound at one instant.
    /// </summary>
    public const double ShortestGap = 0.015;

    private Node? wheel;
    private int lastPeg;

    /// <summary>Pegs that have passed and are still to be ticked.</summary>
    private int owed;

    /// <summary>When the last tick began: an effect asked for begins in the frame after.</summary>
    private double lastTick = double.NegativeInfinity;

    private bool isTickAsked;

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
        AudioManager.Play(SoundType.ButtonClick, TickVolume);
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
        if (isTickAsked)
            (lastTick, isTickAsked) = (Clock.Time, false);
        var peg = PegUnder(wheel);
        owed += Math.Abs(peg - lastPeg);
        lastPeg = peg;
        if (!canDetect)
            owed = 0;
        if (owed == 0 || Clock.Time - lastTick < ShortestGap)
            return;
        owed--;
        isTickAsked = true;
        OnTriggerEnter2D(LuckywheelCollider);
    }

    private static int PegUnder(Node turning) => (int)MathF.Floor(turning.Rotation / PegEvery);
}
