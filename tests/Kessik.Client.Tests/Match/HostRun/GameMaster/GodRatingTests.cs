/*
 * Checks the popups in which players judge the game master: one act, the overall score and a
 * report. Each test opens one through Panel.Rate, waits for it to appear, answers by tapping or
 * calling it, and reads GodMatch's Reports and Scores. The popups that judge an act or give a
 * score have a waiting time, so tests advance past secondsToWait before the tap that counts.
 */
using Kessik.Client.Match.HostRun.GameMaster.Rating;
using Kessik.Client.Ports;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Kit;

namespace Kessik.Client.Tests.Match.HostRun.GameMaster;

public sealed class GodRatingTests
{
    /// <summary>
    /// The first three rows show that the player must be out and not have scored yet. The last
    /// shows that this isn't enough: seat 10, the Guardian in GodMatch, is out and unscored but
    /// isn't asked.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, 1)]
    [InlineData(3, false, false, 0)]
    [InlineData(3, true, true, 0)]
    [InlineData(10, true, false, 0)]
    public void A_kicked_player_judges_the_kick_and_is_asked_for_one_overall_score_at_most(
        int myId, bool isOut, bool hasScored, int overallScores)
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch(myId);
        client.Game.Show(match.Panel.Node);
        if (isOut)
            match.Table.AddSpectator(myId);
        match.Table.hasSentGodScore = hasScored;

        match.Panel.Rate("GodActScore", "اخراج", 3);
        client.Game.Advance(0.4);
        var act = Assert.IsType<Popup_GodActScore>(client.Popups.CurrentPopup);
        // Rate takes the player's number, so the 3 is printed as it is, without adding one.
        Assert.Equal("به نظر شما اخراج بازیکن ۳ \n توسط گرداننده درست بود؟", act.Text);
        client.Game.Advance(act.secondsToWait + 0.2);
        client.Game.Tap(act.noButton);
        client.Game.Advance(0.5);

        // The report carries the id of the player who answers, not of the one who was kicked.
        Assert.Equal([($"u{myId}", Popup_GodActScore.WrongActReason)], match.Reports);
        Assert.Equal(overallScores, client.Popups.GetOpenPopupCount());
        // Being asked is enough to set the flag, as no overall score has been given by this point.
        Assert.Equal(overallScores == 1 || hasScored, match.Table.hasSentGodScore);
    }

    [Fact]
    public void Yes_sends_no_report()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch(2);
        client.Game.Show(match.Panel.Node);
        match.Panel.Rate("GodActScore", "اخراج", 5);
        client.Game.Advance(0.4);
        var act = Assert.IsType<Popup_GodActScore>(client.Popups.CurrentPopup);
        // This tap comes before the waiting time is over and must not disturb the answer given
        // after it.
        client.Game.Tap(act.yesButton);
        client.Game.Advance(act.secondsToWait + 0.2);
        client.Game.Tap(act.yesButton);
        client.Game.Advance(0.5);
        Assert.Empty(match.Reports);
        Assert.Null(client.Popups.CurrentPopup);
    }

    /// <summary>
    /// The approve row taps that button without choosing a score: nothing is sent, yet the popup
    /// closes.
    /// </summary>
    [Theory]
    [InlineData("like", 2)]
    [InlineData("neutral", 1)]
    [InlineData("dislike", -2)]
    [InlineData("approve", null)]
    public void The_overall_score_is_sent_once_or_not_at_all(string answer, int? score)
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch(1);
        client.Game.Show(match.Panel.Node);
        match.Panel.Rate("GodOverallScore", "", 0);
        client.Game.Advance(0.4);
        var popup = Assert.IsType<Popup_GodOverallScore>(client.Popups.CurrentPopup);
        client.Game.Advance(popup.secondsToWait + 0.2);
        client.Game.Tap(answer switch
        {
            "like" => popup.likeButton,
            "neutral" => popup.neutralButton,
            "dislike" => popup.dislikeButton,
            _ => popup.approveButton,
        });
        client.Game.Advance(0.5);
        // A null score turns into an empty list, so one comparison covers both sending once and
        // not sending.
        Assert.Equal(score is { } sent ? [sent] : [], match.Scores);
        Assert.Null(client.Popups.CurrentPopup);
    }

    [Fact]
    public void A_report_needs_a_reason_and_sends_one_for_each_then_thanks()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch(1);
        client.Game.Show(match.Panel.Node);
        match.Panel.Rate("GodReport", "", 0);
        client.Game.Advance(0.4);
        var report = Assert.IsType<Popup_GodReport>(client.Popups.CurrentPopup);

        // Nothing is chosen yet, so this opens a message instead of sending. It is closed below
        // before the report is used again.
        report.Send();
        client.Game.Advance(0.4);
        Assert.Empty(match.Reports);
        Assert.Contains(report.msg!.Node.FindAll<Paragraph>(), text => text.Text == ReportStaticStrings.YouMustChooseAnOption);
        report.msg.Close();
        client.Game.Advance(0.4);

        report.OnSelectCheckBox(2);
        report.OnSelectCheckBox(0);
        report.OnSelectCheckBox(4);
        // The second press on the same box clears it, so entry 4 is missing from the reports.
        report.OnSelectCheckBox(4);
        report.OnSelectCheckBox(1);
        report.Send();
        client.Game.Advance(0.5);
        // One report goes out per box, in the order they were chosen, with a reason of the index
        // plus 11: 2, 0, 1 give 13, 11, 12.
        Assert.Equal([("u1", 13), ("u1", 11), ("u1", 12)], match.Reports);
        Assert.NotSame(report, client.Popups.CurrentPopup);
        Assert.Contains(client.Popups.CurrentPopup!.Node.FindAll<Paragraph>(), text => text.Text.Contains("با تشکر", StringComparison.Ordinal));
    }
}
