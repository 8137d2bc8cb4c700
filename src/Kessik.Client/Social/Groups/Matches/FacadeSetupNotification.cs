/*
 * Hands out the group's notification setup service as an IService, obtained through Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Matches;

public sealed class FacadeSetupNotification : FacadeAbstract<FacadeSetupNotification>
{
    public IService Group => Kept<SetupNotification_GroupService>();
}
