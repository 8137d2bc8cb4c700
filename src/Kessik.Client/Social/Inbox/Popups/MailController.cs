/*
 * Ties one mailbox row to the message behind it: the constructor makes the row tappable, and a tap
 * runs Open, which clears the row's highlight and asks InboxManager for the message's detail.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Inbox;

/// <summary>Makes a mailbox row open its message.</summary>
public sealed class MailController
{
    private readonly MailDataContainer _mailDataContainer;

    public MailController(MailDataContainer mailDataContainer)
    {
        _mailDataContainer = mailDataContainer;
        Button = mailDataContainer.Tappable(Open);
    }

    public KitButton Button { get; }

    public void Open()
    {
        _mailDataContainer.Highlight = null;
        ServiceLocator.Find<InboxManager>().GetMessageDetail(_mailDataContainer.MailAccessType, _mailDataContainer.id);
    }
}
