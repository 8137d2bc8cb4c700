/*
 * Gives callers the group's shop setup service through the facade's Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSetupShop : FacadeAbstract<FacadeSetupShop>
{
    public SetupShop_GroupService Group => Kept<SetupShop_GroupService>();
}
