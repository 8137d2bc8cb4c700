/*
 * Shows a framed column that starts empty: the caller gets it as a placement from
 * GetSupportBannerViewSection and puts the banner there, while the frame's close action closes the
 * popup.
 */
using Kessik.Client.Ui.Views;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The popup that shows the banner a reply answers.</summary>
public sealed class Popup_RepliedSupportBanner() : BasePopup(ClosedBy.Anything), RepliedSupportBannerPopupView
{
    public Column supportBannerSection { get; } = new();

    public ViewPlacement GetSupportBannerViewSection() => new ViewTransformPlacement(supportBannerSection);

    protected override Node Layout() =>
        new DialogFrame("در پاسخ به", () => Close()) { supportBannerSection.FillWidth() }.Named("RepliedSupportBanner");
}
