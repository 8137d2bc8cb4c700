/*
 * Shows an offer's time in one row behind a clock icon: either a title with the remaining time, or
 * a visible-until text. The view keeps no clock, so whoever drives it must send a new text for
 * each change. The two forms are switched separately, and changing from one to the other takes a
 * call for each.
 */
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.ShopCore.Views;

/// <summary>What is left of a limited offer's time, with its title, or until when the card stays.</summary>
public sealed class LimitedOfferTimerUnityView : ShopAttributeUnityView, ShopPackageTimerAttributeView
{
    public Caption remainingTimeText { get; } = new("", Tone.Plain);

    public Caption visibleUntilText { get; } = new("", Tone.Quiet);

    public Caption timerTitleText { get; } = new("", Tone.Quiet);

    public Image backgroundImage { get; } = new(mode: ImageMode.Simple);

    public void SetRemainingTimeText(string timeText) => remainingTimeText.Text = timeText;

    /// <summary>
    /// Leaves the visible-until text as it is; call HideVisibleUntilText as well when only the
    /// countdown should show.
    /// </summary>
    public void ShowCountDownTimer() => (timerTitleText.Active, remainingTimeText.Active) = (true, true);

    public void HideCountDownTimer() => (timerTitleText.Active, remainingTimeText.Active) = (false, false);

    public void SetVisibleUntilText(string text) => (visibleUntilText.Active, visibleUntilText.Text) = (true, text);

    public void SetTimerTitleText(string timerText) => timerTitleText.Text = timerText;

    public void SetBackgroundImage(ImageAsset? backgroundImageAsset) => Show(backgroundImage, backgroundImageAsset);

    public void HideVisibleUntilText() => visibleUntilText.Active = false;

    public void SetTextColor(PackageColor fontColor)
    {
        // Converted once and given to all three captions, hidden ones included, so the tint holds
        // when the form changes. The clock icon keeps its own tone.
        var color = fontColor.ToColor();
        (visibleUntilText.Color, remainingTimeText.Color, timerTitleText.Color) = (color, color, color);
    }

    protected override Node Arrange() => new Stack
    {
        new Pane(Coat.Ink, 0.7f, Corner.Round).Floating().Fill(),
        backgroundImage.Floating().Fill(),
        new Row(Gap.Small)
        {
            new Icon(Glyph.Clock, Extent.Tiny, Tone.Primary), timerTitleText.Lines(1), remainingTimeText.Lines(1), visibleUntilText.Lines(1),
        }.Padded(Gap.Medium, Gap.Tiny),
    };
}
