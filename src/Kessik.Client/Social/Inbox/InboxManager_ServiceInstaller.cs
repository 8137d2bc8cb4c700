/*
 * Runs Init before registering the InboxManager, so that whoever finds it gets stored messages and
 * read marks already loaded.
 */
using Kessik.Core.Services;

namespace Kessik.Client.Social.Inbox;

public sealed class InboxManager_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        var inbox = new InboxManager();
        inbox.Init();
        RegisterService(inbox);
        LogInstalled(nameof(InboxManager));
    }
}
