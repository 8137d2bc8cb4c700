/*
 * Copies the description held by the popup's model into its header, and finishes at once without
 * waiting on any picture.
 */
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>The tiers' popup's own text.</summary>
public sealed class SupportInfoPopupViewSetuper
{
    public Task SetupElementView(SupportInfoPopupModel model, SupportInfoPopupView view)
    {
        view.SetPopupHeaderDescription(model.GetDescription());
        return Task.CompletedTask;
    }
}
