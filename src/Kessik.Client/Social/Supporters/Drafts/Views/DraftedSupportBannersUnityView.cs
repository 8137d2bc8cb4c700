/*
 * Shows a scrolling column of cards under a caption, as a popup. Callers put cards into the column
 * through the placement, then call RebuildLayout.
 */
using Kessik.Client.Ui.Views;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Supporters.Drafts;

[PopupImplements(typeof(DraftedSupportBannersView))]
public sealed class DraftedSupportBannersUnityView() : BasePopup(ClosedBy.Anything), DraftedSupportBannersView
{
    public Column supportBannerViewPlacement { get; } = new(Gap.Medium);

    public ScrollView bodyContent { get; } = new();

    public ViewPlacement GetSupportBannersViewPlacement() => new ViewTransformPlacement(supportBannerViewPlacement);

    /// <summary>The list is laid out again with its new cards, and shown from its top.</summary>
    public void RebuildLayout()
    {
        supportBannerViewPlacement.InvalidateLayout();
        bodyContent.ScrollToStart();
    }

    public void ClosePopup() => Close(null, 0.1f);

    /// <summary>
    /// Explicit, because the interface's Close takes no arguments while the inherited one is given
    /// two; it closes just as ClosePopup does for the frame.
    /// </summary>
    void DraftedSupportBannersView.Close() => Close(null, 0.1f);

    protected override Node Layout()
    {
        // The column sits inside the scroll view, so cards placed in it later scroll within the
        // frame's fixed height.
        bodyContent.Add(supportBannerViewPlacement.FillWidth());
        return new DialogFrame("حامی‌های نیمه‌کاره", ClosePopup)
        {
            new Caption("حامی‌هایی که هنوز ننوشته‌اید؛ هر کدام را کامل کنید تا منتشر شود.", Tone.Secondary).Lines(2),
            bodyContent.FillWidth().Tall(1000),
        }.Named("DraftedSupportBanners");
    }
}
