/*
 * Hands out the group's match setup service as an IService, obtained through Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Matches;

public sealed class FacadeSetupGroupMatch : FacadeAbstract<FacadeSetupGroupMatch>
{
    public IService Group => Kept<SetupGroupMatch_GroupService>();
}
