/*
 * Gives callers the donation leaderboard service, obtained through the base class's Kept.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Donations;

public sealed class FacadeDonationLeaderboard : FacadeAbstract<FacadeDonationLeaderboard>
{
    public DonationLeaderboard_GroupService Group => Kept<DonationLeaderboard_GroupService>();
}
