/*
 * Exercises the report route over HTTP and checks each answer against the rows in the reports
 * table. A report becomes one row for each reason, so the tests count rows where reasons matter
 * and distinct match ids where whole reports matter. The refusals are each paired with a check
 * that nothing was stored. The limits are reached by moving the test clock, Time, from window to
 * window, and the limits themselves are read from PlayerReports.
 */
using Kessik.Backend.Meta.Reports;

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

        // No token is passed here, so the answer is 401 although the body is valid.
        Assert.Equal(401, (await Send("POST", Report, Body(reported.Id, "2"))).Status);
        // The first body has the reporter reporting themselves, the second gives a reason that is
        // not known. Both carry a valid token, so only the content can be what earns the 400.
        foreach (var refused in new[] { Body(reporter.Id, "2"), Body(reported.Id, "99") })
            Assert.Equal(400, (await Send("POST", Report, refused, reporter.Token)).Status);
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM reports"));

        Assert.Equal(200, (await Send("POST", Report, Body(reported.Id, "2, 6"), reporter.Token)).Status);
        // Reason 2 was already filed for this match by the line above. The repeat is answered with
        // 200 but adds no row, so the count stays at 2: one row for reason 2 and one for reason 6.
        Assert.Equal(200, (await Send("POST", Report, Body(reported.Id, "2"), reporter.Token)).Status);
        Assert.Equal(2, backend.Store.Scalar<int>($"SELECT count(*) FROM reports WHERE reported_id = {reported.Id}"));
    }

    [Fact]
    public async Task A_report_of_a_bot_is_taken_with_nothing_filed_and_one_of_an_unknown_account_is_refused()
    {
        var backend = await Start();
        var reporter = await SignUp();
        // One known reason and a full body, so the account number is the only thing that differs
        // between the 200 and the 404 below.
        string Body(int about) => $$"""{"reported": {{about}}, "match_uuid": "m1", "description": "ناسزا گفت", "reason": [2]}""";

        Assert.Equal(200, (await Send("POST", Report, Body(-207), reporter.Token)).Status);
        Assert.Equal(404, (await Send("POST", Report, Body(987654), reporter.Token)).Status);
        Assert.Equal(0, backend.Store.Scalar<int>($"SELECT count(*) FROM reports"));
    }

    [Fact]
    public async Task A_player_files_a_few_reports_in_a_while_and_a_day_and_a_report_made_again_replaces_what_was_filed()
    {
        var backend = await Start();
        var (reporter, reported, other) = (await SignUp(), await SignUp(), await SignUp());
        string Body(string match) => $$"""
            {"reported": {{reported.Id}}, "match_uuid": "{{match}}", "description": "{{new string('ب', 2000)}}", "reason": [0, 1, 2, 3, 4, 6, 11]}
            """;
        // Each report here carries seven reasons and so may take seven rows. Counting distinct
        // matches gives the number of reports instead.
        int Matches(int id) => backend.Store.Scalar<int>($"SELECT count(DISTINCT match_uuid) FROM reports WHERE reporter_id = {id}");

        // Forty reports of forty different matches are sent at once, so the limit must hold
        // between requests that overlap. Exactly ReportsPerWindow may pass, which needs that limit
        // to be no more than 40.
        var flood = await Task.WhenAll(Enumerable.Range(0, 40).Select(i => Send("POST", Report, Body($"m{i}"), reporter.Token)));
        Assert.Equal(PlayerReports.ReportsPerWindow, flood.Count(answer => answer.Status == 200));
        Assert.All(flood.Where(answer => answer.Status != 200), answer =>
            Assert.Equal((429, PlayerReports.TooManyReports), (answer.Status, (string)answer.Body!["code"]!)));
        Assert.Equal(PlayerReports.ReportsPerWindow, Matches(reporter.Id));

        // What was filed may be filed again, which adds nothing; anyone else files as before.
        var filed = backend.Store.Scalar<string>($"SELECT match_uuid FROM reports WHERE reporter_id = {reporter.Id} LIMIT 1")!;
        Assert.Equal(200, (await Send("POST", Report, Body(filed), reporter.Token)).Status);
        Assert.Equal(200, (await Send("POST", Report, Body("m1"), other.Token)).Status);
        Assert.Equal(PlayerReports.ReportsPerWindow, Matches(reporter.Id));

        // Each turn opens a fresh window and fills it with matches not used before, such as w1-0
        // and w1-1, until the day's limit is met. The inner loop checks the total again before
        // each report, because the last window may be only partly needed.
        for (var window = 1; Matches(reporter.Id) < PlayerReports.ReportsPerDay; window++)
        {
            Time.Advance(PlayerReports.Window);
            for (var i = 0; i < PlayerReports.ReportsPerWindow && Matches(reporter.Id) < PlayerReports.ReportsPerDay; i++)
                Assert.Equal(200, (await Send("POST", Report, Body($"w{window}-{i}"), reporter.Token)).Status);
        }

        // One more window passes so that the window's limit cannot be the cause of the refusal.
        // The text of the detail then shows that it was the day's limit, since the status is 429
        // for both.
        Time.Advance(PlayerReports.Window);
        var refused = await Send("POST", Report, Body("late"), reporter.Token);
        Assert.Equal(429, refused.Status);
        Assert.Contains("in a day", (string)refused.Body!["detail"]!, StringComparison.Ordinal);
    }
}
