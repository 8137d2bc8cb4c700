/*
 * Hands out the service that fills the group profile's widgets.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Profile;

public sealed class FacadeSetupProfile : FacadeAbstract<FacadeSetupProfile>
{
    public SetupProfile_GroupService Group => Kept<SetupProfile_GroupService>();
}
