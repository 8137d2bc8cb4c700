/*
 * Writes how long ago the banner was submitted, or hides the element when it has no submit time.
 * The phrase is worked out once, at setup, and does not advance while the card stays open.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SubmitTimeElementViewSetuper : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var time = model.GetAttribute<SupportSubmitTimeAttribute>();
        var element = view.RequireAttributeView<SupportSubmitTimeAttributeView>();
        if (time is not null)
            element.SetTimeText(RelativeTimeHelper.ToRelativeTime(time.SubmitTime));
        element.SetActivationState(time is not null);
        return Task.CompletedTask;
    }
}
