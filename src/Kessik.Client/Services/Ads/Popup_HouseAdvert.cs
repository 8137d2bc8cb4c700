/*
 * Plays a timed full-window spot and reports through one of two callbacks whether it was watched
 * to the end. Setup stores the advert and its callbacks and starts the Play routine, which counts
 * the seconds down and then reveals the continue button. Closing early, continuing and being
 * destroyed all lead to Answer, where the answered flag lets only the first of them call back.
 */
using Features.LayerOne.Sound;
using Kessik.Engine.Localization;

namespace Kessik.Client.Services.Ads;

/// <summary>
/// A house video across the whole window. It runs for its seconds of game time; closed before the end it counts as not
/// seen, and its continue button at the end as seen to the end. Either way it answers once.
/// </summary>
public sealed class Popup_HouseAdvert : BasePopup
{
    private const float EmblemSide = Extent.Giant * 1.4f;

    private readonly Headline title = new();
    private readonly Paragraph line = new();
    private readonly Caption remaining = new();
    private readonly ProgressBar progress = new(0, Tone.Primary);
    private readonly Icon emblem = new(Emblem.Tea, EmblemSide);
    private readonly Glow rays = new(EmblemSide * 2.4f, Tone.Primary, Scenery.Rays) { Alpha = 0.5f };
    private readonly IconButton closeButton;
    private readonly GameButton continueButton;

    public Popup_HouseAdvert() : base(ClosedBy.Force)
    {
        closeButton = new(Glyph.Close, CloseEarly);
        continueButton = new GameButton(Tone.Primary, "ادامه", Continue).Hidden();
    }
    private Action? onSeenCompletely;
    private Action? onSeenNotCompletely;
    private Routine? playing;
    private bool answered;

    /// <summary>Whether the video has run to its end.</summary>
    public bool HasEnded { get; private set; }

    public float SecondsLeft { get; private set; }

    public HouseAdvert? Advert { get; private set; }

    /// <summary>
    /// Needed before the popup can answer: while Advert is null, Answer returns at once, so the
    /// close button does nothing and destruction calls nobody.
    /// </summary>
    public Popup_HouseAdvert Setup(HouseAdvert advert, Action onSeenCompletely, Action onSeenNotCompletely)
    {
        (Advert, this.onSeenCompletely, this.onSeenNotCompletely) = (advert, onSeenCompletely, onSeenNotCompletely);
        (title.Text, line.Text, emblem.Symbol) = (advert.Title, advert.Line, advert.Emblem);
        DisableBackgroundClose();
        // A countdown still running from an earlier call would lower SecondsLeft alongside the new
        // one.
        playing?.Stop();
        playing = StartRoutine(Play(advert.Seconds));
        return this;
    }

    /// <summary>The back key closes it early, as the cross does.</summary>
    public override void Back() => CloseEarly();

    public void CloseEarly() => Answer(complete: false);

    public void Continue()
    {
        // The button stays hidden until the end, but this method is public, so a call during the
        // countdown is ignored.
        if (HasEnded)
            Answer(complete: true);
    }

    protected override Node Layout() => new Stack
    {
        new Backdrop(Mood.Night).Fill(),
        new Column(Gap.Large)
        {
            new Row(Gap.Medium)
            {
                new Chip("آگهی", Tone.Secondary, Glyph.Megaphone),
                new Node().Grow(),
                closeButton,
            }.FillWidth(),
            new Stack { rays, new Glow(EmblemSide * 1.6f, Tone.Primary), emblem }.FillWidth().Grow(),
            title.Lines(2),
            line.Lines(3),
            new Column(Gap.Small) { progress, remaining }.FillWidth(),
            continueButton,
        }.Fill(new Insets(Extent.Touch, Gap.Huge, Extent.Touch, Gap.Huge)),
    }.Fill();

    protected override void OnDestroy()
    {
        // Taken away by the game before it ended: the player did not see it through.
        Answer(complete: false, close: false);
        base.OnDestroy();
    }

    private IEnumerable<Yield> Play(float seconds)
    {
        AudioManager.Play(SoundType.OnLoadClaimReward);
        rays.RotateTo(360, 12).Looped().Eased(Ease.Linear);
        emblem.ScaleTo(1.08f, 0.9f).Yoyo().Eased(Ease.InOutSine);
        (HasEnded, SecondsLeft, continueButton.Active) = (false, seconds, false);
        // Moves in quarter-second steps: 6 seconds take 24 passes, and at 4.5 left the bar stands
        // at 0.25 while the caption, rounded up, says 5. With zero seconds the loop is skipped, so
        // the division by seconds is not reached and the video ends at once.
        while (SecondsLeft > 0)
        {
            progress.Value = 1 - (SecondsLeft / seconds);
            remaining.Text = $"{Persian.Digits((int)MathF.Ceiling(SecondsLeft))} ثانیه تا پایان ویدیو";
            yield return Yield.Seconds(0.25f);
            SecondsLeft -= 0.25f;
        }

        (HasEnded, SecondsLeft, progress.Value) = (true, 0, 1);
        remaining.Text = "ویدیو تمام شد؛ جایزه‌ات آماده است";
        continueButton.Active = true;
        continueButton.PopIn();
        AudioManager.Play(SoundType.RewardReceiverMagic);
    }

    private void Answer(bool complete, bool close = true)
    {
        if (answered || Advert is null)
            return;
        // Set before Close and the callbacks, so that an OnDestroy or a second click that follows
        // from them finds the answer already given.
        answered = true;
        playing?.Stop();
        // OnDestroy passes false, because the popup is already being taken down then.
        if (close)
            Close();
        if (complete)
            onSeenCompletely?.Invoke();
        else
            onSeenNotCompletely?.Invoke();
    }
}
