/*
 * Shows the tiers' popup from rows written in code instead of the server's data. The constructor
 * builds the popup model once, and each Present hands that same model to the info view manager
 * without waiting for the task.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>Opens the tiers' popup with a fixed sample of three tiers.</summary>
public sealed class SupportPackageInfoPresenter
{
    private readonly SupportBannerViewManager viewManager;
    private readonly SupportInfoViewManager infoViewManager;
    private readonly SupportInfoPopupModel supportInfoPopupModel;

    public SupportPackageInfoPresenter(SupportBannerViewManager viewManager, SupportInfoViewManager infoViewManager)
    {
        (this.viewManager, this.infoViewManager) = (viewManager, infoViewManager);
        supportInfoPopupModel = MockSupportInfoModel();
    }

    public SupportBannerViewManager ViewManager => viewManager;

    public void Present() => Unawaited.Forget(infoViewManager.CreateSupportInfoView(supportInfoPopupModel), "Supporters", "to open the tiers' popup");

    /// <summary>
    /// The order here is the order on screen, since the view manager adds one row per model as it
    /// walks them: gold, then silver, then normal.
    /// </summary>
    private static SupportInfoPopupModel MockSupportInfoModel() => new(
        [
            Row("این ساپورت، ساپورت طلایی است.", "gold"),
            Row("این ساپورت، ساپورت نقره ای است.", "silver"),
            Row("این ساپورت، ساپورت معمولی است.", "normal"),
        ],
        "توضیحات اینجا نوشته میشن");

    private static SupportInfoBannerModel Row(string description, string slug) =>
        new([new SupportInfoBannerDescriptionAttribute(description), new SupportInfoBannerTypeAttribute(slug, "")]);
}
