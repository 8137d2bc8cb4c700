namespace Kessik.Backend.Tests.Meta;

public sealed class ReportTests : BackendTest
{
    private const string Report = "/api/report/";

    [Fact]
    public async Task A_report_is_kept_once_for_each_reason_and_only_when_it_names_another_player_and_known_reasons()
    {
        var backend = await Start();
        var (reporter, reported) = (await SignUp(), await SignUp());
        string Body(int about, string reasons) =>
            $$"""{"reported": {{about}}, "match_uuid": "m1", "description": "ناسزا گفت", "reason": [{{reasons}}]}""";

        Assert.Equal(401, (await Send("POST", Report, Body(reported.Id, "2"))).Status);
        foreach (var refused in new[] { Body(reporter.Id, "2"), Body(reported.Id, "99") })
            Assert.Equal(400, (await Send("POST", Report, refused, reporter.Token)).Status);
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM reports"));

        Assert.Equal(200, (await Send("POST", Report, Body(reported.Id, "2, 6"), reporter.Token)).Status);
        Assert.Equal(200, (await Send("POST", Report, Body(reported.Id, "2"), reporter.Token)).Status);
        Assert.Equal(2, backend.Store.Scalar<int>($"SELECT count(*) FROM reports WHERE reported_id = {reported.Id}"));
    }

    [Fact]
    public async Task A_report_of_a_bot_is_taken_with_nothing_filed_and_one_of_an_unknown_account_is_refused()
    {
        var backend = await Start();
        var reporter = await SignUp();
        string Body(int about) => $$"""{"reported": {{about}}, "match_uuid": "m1", "description": "ناسزا گفت", "reason": [2]}""";

        Assert.Equal(200, (await Send("POST", Report, Body(-207), reporter.Token)).Status);
        Assert.Equal(404, (await Send("POST", Report, Body(987654), reporter.Token)).Status);
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM reports"));
    }
}
