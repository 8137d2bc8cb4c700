using Kessik.Desktop.Play.Monkey;

namespace Kessik.Scenarios.Monkey;

public sealed class MonkeyScenarios
{
    [Fact]
    public void Random_play_against_a_backend_that_misbehaves_meets_no_error_and_no_dead_end()
    {
        using var complaints = new StringWriter();
        MonkeyReport report;
        using (var run = new MonkeyRun(seed: 7, complaints))
            report = run.Play(actions: 2000);

        Assert.True(report.IsClean, complaints.ToString());
        Assert.True(report.ScreensSeen > 20, $"Only {report.ScreensSeen} screens were reached.");
    }

    [Fact]
    public void A_run_too_short_to_name_the_player_still_ends_at_a_search()
    {
        // Fifty actions leave the new player at the name popup, whose "ادامه" does nothing until the rules are accepted.
        using var complaints = new StringWriter();
        MonkeyReport report;
        using (var run = new MonkeyRun(seed: 5, complaints))
            report = run.Play(actions: 50);

        Assert.Contains("Popup_EnterName", report.Screens);
        Assert.True(report.IsClean, complaints.ToString());
    }

    [Theory]
    // A code the player typed that names nobody: the field says so, whether the backend is calm or not.
    [InlineData("""Unhandled error: {"code":"not_found","detail":"بازیکنی با این شناسه پیدا نشد.","messages":[]}""", true, 0)]
    // A profile asked by an id that the server does not know is ours to avoid once the backend behaves.
    [InlineData("""Unhandled error: {"code":"not_found","detail":"There is no such player.","messages":[]}""", true, 1)]
    [InlineData("""Unhandled error: {"code":"not_found","detail":"There is no such player.","messages":[]}""", false, 0)]
    public void A_refusal_of_what_the_player_typed_is_no_fault_of_ours(string line, bool isCalm, int faults)
    {
        var complaints = new List<string>();
        var sorter = new ErrorSorter(complaints.Add);
        sorter.Take([new(Kessik.Engine.LogLevel.Error, line)], action: 1, isCalm);
        Assert.Equal(faults, sorter.Count);
    }

    [Theory]
    // The game server hung up between the link's check and its send: the question for running matches fails, as it must.
    [InlineData(false, 0)]
    // Once the backend behaves, a send on a link that is down is ours.
    [InlineData(true, 1)]
    public void A_send_that_the_game_servers_hang_up_fails_is_no_fault_while_the_backend_misbehaves(bool isCalm, int faults)
    {
        var sorter = new ErrorSorter(_ => { });
        sorter.Take([new(Kessik.Engine.LogLevel.Error, "Error", new Kessik.Client.Match.ServerRun.Link.GameServerNotConnectedException())], action: 1, isCalm);
        Assert.Equal(faults, sorter.Count);
    }
}
