using GameRules.Application.Contract.Boundary.Output.Responses;

namespace Kessik.Backend.Tests.GameServer;

public class ServerRunMatchTests : GameServerTest
{
    [Fact]
    public async Task A_match_with_bots_runs_to_its_result_and_end_and_is_settled_once()
    {
        var (match, people) = await Seat(1);
        var me = people[0];

        RunUntil(() => Rooms.Find(match) is null);

        var results = Post.Responses<FinishGameResponse>(me);
        Assert.Single(results);
        Assert.IsType<GameEnded>(Live(Post.Of(me)).Last());
        Assert.Equal(12, results[0].rolePlayers!.Count);
        Assert.Equal(1, Backend.Store.Scalar<int>($"SELECT count(*) FROM match_results WHERE match_id = {match.ToString()}"));
        Assert.Equal("settled", Backend.Store.Scalar<string>($"SELECT state FROM match_entries WHERE match_id = {match.ToString()}"));
    }
}
