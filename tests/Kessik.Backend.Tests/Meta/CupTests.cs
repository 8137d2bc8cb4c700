using Kessik.Backend.Meta.Matches;
using Kessik.Backend.Relay;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Meta;

public sealed class CupTests : BackendTest
{
    // A loss takes what there is of the cups, and the settlement tells the match what it took, as its result shows it.
    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(4, false, -4, 0)]
    [InlineData(30, false, -10, 20)]
    [InlineData(0, true, 25, 25)]
    public async Task A_match_moves_the_cups_by_its_kind_but_never_below_none(int held, bool won, int told, int left)
    {
        var backend = await Start();
        var me = await SignUp();
        backend.Store.Execute($"UPDATE players SET cup = {held} WHERE id = {me.Id}");

        var paid = backend.Settlement.Settle("match", MatchTypes.ServerRun, DateTimeOffset.UnixEpoch, TeamsideRole.Citizen,
            [new SeatOutcome(Guid.NewGuid().ToString(), "", "1", won ? RoleList.Mayor : RoleList.AlCapone, me.Id)]);

        Assert.Equal(told, paid[me.Id].Cups);
        Assert.Equal(left, backend.Store.Scalar<long>($"SELECT cup FROM players WHERE id = {me.Id}"));
    }
}
