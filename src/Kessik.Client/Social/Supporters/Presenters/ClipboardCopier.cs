/*
 * Puts an id on the clipboard; the implementation also announces it with a toast.
 */
namespace Kessik.Client.Social.Supporters;

public interface ClipboardCopier
{
    void CopyToClipboard(string id);
}
