using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters;

/// <summary>Puts a text on the clipboard, and says that an id was copied.</summary>
public sealed class ClipboardCopierImplementation : ClipboardCopier
{
    public const float ToastSeconds = 1.5f;

    public void CopyToClipboard(string id)
    {
        Device.Clipboard = id;
        ServiceLocator.Find<ToastController>().FireToast(ToastKey.QuorvelIdCopied, ToastSeconds, TriggerPlace.Instantly);
    }
}
