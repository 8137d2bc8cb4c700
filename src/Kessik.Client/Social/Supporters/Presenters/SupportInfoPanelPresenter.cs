using Kessik.Client.Social.Supporters.Model;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>Opens the tiers' popup from the data the server sent, for a tap on a package's tier badge.</summary>
public sealed class SupportInfoPanelPresenter(SupportInfoViewManager infoViewManager, SupportInfoModelDataGetter supportInfoModelDataGetter)
    : AdvanceSupporterPresenter
{
    public void Present() => Unawaited.Forget(
        infoViewManager.CreateSupportInfoView(
            new SupportInfoPopupModel(supportInfoModelDataGetter.GetSupportInfoModelData(), supportInfoModelDataGetter.GetDescription())),
        "Supporters", "to open the tiers' popup");
}
