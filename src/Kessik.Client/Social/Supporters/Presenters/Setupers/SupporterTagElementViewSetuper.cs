/*
 * Shows the supporter's tag, or hides the element when the banner has none.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupporterTagElementViewSetuper : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var tag = model.GetAttribute<SupporterTagAttribute>();
        var element = view.RequireAttributeView<SupporterTagElementView>();
        if (tag is null)
        {
            element.SetActivationState(false);
            return Task.CompletedTask;
        }

        element.SetActivationState(true);
        element.SetTag(tag.Tag);
        // Set either way and not only for owners, so a view that showed an owner's tag before
        // loses the decoration.
        element.SetOwnerCosmeticActivationState(tag.IsOwner);
        return Task.CompletedTask;
    }
}
