using Kessik.HostRun.Rules;

namespace Kessik.Backend.Tests.Meta;

public sealed class HistoryAndFeedbackTests : BackendTest
{
    private const string History = "/api/match/result/history/", Feedback = "/api/player/feedback/";

    [Fact]
    public async Task A_player_reads_only_their_own_matches()
    {
        var backend = await Start();
        var (player, other) = (await SignUp(), await SignUp());
        backend.History.Record(new(Time.GetUtcNow(), Time.GetUtcNow(), new(50, 20, 5, 150, 10),
            [new((string)player.Record["uuid"]!, "Negar", "1", RoleList.Doctor, true)]));

        Assert.Single((await Send("GET", History, token: player.Token)).Body!.AsArray());
        Assert.Empty((await Send("GET", History, token: other.Token)).Body!.AsArray());
        Assert.Equal(401, (await Send("GET", History)).Status);
        Assert.Equal(400, (await Send("GET", $"{History}?limit=-1", token: player.Token)).Status);
    }

    [Fact]
    public async Task Refused_feedback_is_not_kept()
    {
        var backend = await Start();
        var player = await SignUp();

        Assert.Equal(401, (await Send("POST", Feedback, """{"description":"hello"}""")).Status);
        foreach (var body in new[] { "{}", """{"description":7}""", $$"""{"description":"{{new string('x', 10_001)}}"}""" })
            Assert.Equal(400, (await Send("POST", Feedback, body, player.Token)).Status);
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM feedback"));
    }
}
