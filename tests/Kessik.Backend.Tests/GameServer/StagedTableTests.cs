using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.GameServer;

/// <summary>The bots of a test's server-run table stand by the seats that it spares.</summary>
public class StagedTableTests : GameServerTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public async Task The_bots_never_put_the_spared_seat_out(int seed)
    {
        // The person plays no part: a citizen who only sits there, kept in the game by the bots alone.
        var (_, people) = await Seat(1, seed, firstRole: RoleList.NormalCitizen1, spared: new HashSet<int>([0]));
        var me = people[0];
        RunUntil(() => Post.Responses<FinishGameResponse>(me).Count > 0);

        var voted = Post.Responses<EliminatedPlayerAnnouncementResponse>(me);
        Assert.NotEmpty(voted);
        Assert.DoesNotContain(voted, vote => vote.EliminatedPlayerId == 0);
        Assert.DoesNotContain(Post.Responses<NightActionResultResponse>(me), night => night.PlayersEliminatedByNightActions.Contains(0));
        Assert.DoesNotContain(Post.Responses<NightEliminationResponse>(me), night => night.NewEliminatedPlayers.Contains(0));
    }
}
