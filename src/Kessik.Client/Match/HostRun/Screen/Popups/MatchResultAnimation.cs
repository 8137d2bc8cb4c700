namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// One side's win or loss at the end of a match: the side's sign and its line. A win bursts in and keeps swelling; a loss falls
/// in, bounces, and hangs its head in grey.
/// </summary>
public sealed class MatchResultAnimation : Stack
{
    private const float EntranceSeconds = 0.9f, TiltDegrees = -14;

    private readonly Token sign;
    private readonly Subheading line;

    public MatchResultAnimation(Emblem emblem, Tone tone, bool isWin, string text)
    {
        IsWin = isWin;
        sign = new Token(emblem, isWin ? tone : Tone.Quiet, Extent.Huge);
        line = new Subheading(text);
        this.Holding(new Column(Gap.Small) { new Stack { sign }.Sized(Extent.Huge), line });
    }

    public bool IsWin { get; }

    public string Text => line.Text;

    protected override void OnEnable()
    {
        base.OnEnable();
        sign.KillTweens();
        (sign.Rotation, sign.Scale, sign.Opacity) = (0, Vector2.One, 1);
        if (IsWin)
        {
            sign.Scale = Vector2.Zero;
            sign.ScaleTo(1, EntranceSeconds).Eased(Ease.OutElastic).InRealTime();
            sign.Pulse(1.08f, 0.7f).Delayed(EntranceSeconds).InRealTime();
        }
        else
        {
            sign.Opacity = 0;
            sign.FadeTo(0.85f, EntranceSeconds / 2).InRealTime();
            sign.ScaleTo(1, EntranceSeconds).From(new Vector2(1.5f)).Eased(Ease.OutBounce).InRealTime();
            sign.RotateTo(TiltDegrees, 0.6f).Eased(Ease.InOutSine).Delayed(EntranceSeconds).InRealTime();
        }
        line.FadeIn(EntranceSeconds / 2);
    }
}
