/*
 * Shows a quiet flag button on a banner and passes its tap to the action last given to
 * SetReportAction.
 */
using Kessik.Client.Ui.SupporterBadges;

namespace Kessik.Client.Social.Supporters.Views;

public sealed class SupportReportAttributeUnityView : SupportBannerAttributeUnityView, SupportReportAttributeView
{
    public IconButton reportButton { get; } = new(Glyph.Flag, null, Tone.Quiet);

    public void SetReportAction(Action? action) => Bind(reportButton, action);

    protected override Node Layout() => reportButton.Named("SupportReport");
}
