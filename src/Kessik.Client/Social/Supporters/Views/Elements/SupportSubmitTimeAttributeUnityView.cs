/*
 * Shows a clock beside the time of a supporter's message; the caller formats the time, and only
 * its digits are changed here.
 */
using Kessik.Client.Ui.SupporterBadges;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportSubmitTimeAttributeUnityView : SupportBannerAttributeUnityView, SupportSubmitTimeAttributeView
{
    public Caption timeText { get; } = new();

    public void SetTimeText(string text) => timeText.Text = Persian.Digits(text);

    protected override Node Layout() => new Row(Gap.Tiny) { new Icon(Glyph.Clock, Extent.Tiny, Tone.Quiet), timeText }.Named("SupportSubmitTime");
}
