/*
 * Shows the report button on a card and sends the banner's id to the report requester when it is
 * tapped.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Requests;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class ReportButtonElementViewSetuper(SupportReportRequester reportRequester) : SupportBannerElementViewSetuper
{
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var element = view.RequireAttributeView<SupportReportAttributeView>();
        element.SetReportAction(() =>
        {
            // Read at the tap, so a banner without an id still shows the button, but tapping it
            // requests nothing.
            if (model.GetAttribute<SupportIdAttribute>() is { } id)
                reportRequester.RequestToReport(id.Id);
        });
        element.SetActivationState(true);
        return Task.CompletedTask;
    }
}
