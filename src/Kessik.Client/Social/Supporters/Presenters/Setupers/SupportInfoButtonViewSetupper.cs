/*
 * Shows a card's information button and makes it open the tiers' popup through SupportInfo.Open,
 * as a tap on the tier's badge does. Nothing is read from the banner, so the button does not
 * depend on its attributes.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupportInfoButtonViewSetupper(SupportInfoViewManager infoViewManager, SupportInfoModelDataGetter supportInfoModelDataGetter)
    : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var element = view.RequireAttributeView<SupportInfoButtonView>();
        element.SetActivationState(true);
        element.SetInfoButtonAction(() => SupportInfo.Open(supportInfoModelDataGetter, infoViewManager));
        return Task.CompletedTask;
    }
}
