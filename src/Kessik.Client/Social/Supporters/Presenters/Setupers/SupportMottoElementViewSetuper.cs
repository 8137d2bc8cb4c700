/*
 * Shows the supporter's motto, or hides the element when the banner has none. An empty motto still
 * counts as one, since only a missing attribute hides it.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupportMottoElementViewSetuper : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var motto = model.GetAttribute<SupportMottoAttribute>();
        var element = view.RequireAttributeView<SupportMottoAttributeView>();
        if (motto is not null)
            element.SetMotto(motto.Motto);
        element.SetActivationState(motto is not null);
        return Task.CompletedTask;
    }
}
