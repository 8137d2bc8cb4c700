/*
 * Builds the tiers' popup model anew at each call and opens the popup without making the tap wait
 * for it.
 */
using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Presenters;

internal static class SupportInfo
{
    public static void Open(SupportInfoModelDataGetter data, SupportInfoViewManager infoViewManager) => Unawaited.Forget(
        infoViewManager.CreateSupportInfoView(new SupportInfoPopupModel(data.GetSupportInfoModelData(), data.GetDescription())),
        "Supporters", "to open the tiers' popup");
}
