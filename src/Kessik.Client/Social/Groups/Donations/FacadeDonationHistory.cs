/*
 * Gives callers the donation history service, obtained through the base class's Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Donations;

public sealed class FacadeDonationHistory : FacadeAbstract<FacadeDonationHistory>
{
    public DonationHistory_GroupService Group => Kept<DonationHistory_GroupService>();
}
