/*
 * Shows a header text above a scrolling column that has no rows of its own. A caller sets the
 * header and builds the rows at the placement that GetBannerViewPlacement gives.
 */
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Views;

/// <summary>The popup that explains the tiers: a text, and a row for each tier.</summary>
[PopupImplements(typeof(SupportInfoPopupView))]
public sealed class SupportInfoPopupUnityView() : BasePopup(ClosedBy.Anything), SupportInfoPopupView
{
    public Column bannerSection { get; } = new(Gap.Small);

    public Paragraph headerDescription { get; } = new Paragraph().Lines(6);

    /// <summary>
    /// Wraps the same column that Layout puts in the scroll view, so rows placed here scroll while
    /// the header stays.
    /// </summary>
    public ViewPlacement GetBannerViewPlacement() => new ViewTransformPlacement(bannerSection);

    public void SetPopupHeaderDescription(string text) => headerDescription.Text = text;

    public void ClosePopup() => Close(null, 0.1f);

    /// <summary>
    /// The frame is handed ClosePopup, so it closes the popup the same way as a caller does.
    /// </summary>
    protected override Node Layout() => new DialogFrame("حامی‌ها", ClosePopup)
    {
        headerDescription.FillWidth(),
        new ScrollView(bannerSection.FillWidth()).FillWidth().Tall(760),
    }.Named("SupportInfoPopup");
}
