/*
 * Shows the banner's id and copies it to the clipboard on a tap. It is not async, so a missing id
 * throws from the call itself and not through the task.
 */
using System.Globalization;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Client.Social.Supporters.Views;

namespace Kessik.Client.Social.Supporters.Presenters;

public sealed class SupportIdElementViewSetuper(ClipboardCopier clipboardCopier) : SupportBannerElementViewSetuper
{
    /// <exception cref="NullReferenceException">The banner has no id.</exception>
    public Task SetupElementView(SupportBannerModel model, SupportBannerView view)
    {
        var id = model.RequireAttribute<SupportIdAttribute>().Id;
        var element = view.RequireAttributeView<SupportIdAttributeView>();
        element.SetSupportId(id);
        // The invariant culture keeps the copied number free of the device's own formatting.
        element.SetOnClickAction(() => clipboardCopier.CopyToClipboard(id.ToString(CultureInfo.InvariantCulture)));
        element.SetActivationState(true);
        return Task.CompletedTask;
    }
}
