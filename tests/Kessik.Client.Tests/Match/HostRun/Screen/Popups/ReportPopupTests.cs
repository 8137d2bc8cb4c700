/*
 * Checks which reports reach the sender, which are saved and what the player is told. The popup
 * gets two callbacks: one sends the model and hands back success or failure through `done`, the
 * other saves the finished report. The tests tick a reason with `Tick`, press send, let time pass
 * and compare the `sent` and `saved` lists with the text found by `LastMessage`. Reporting an
 * exposed role takes a detour through the role guessing popup before anything is sent.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Client.Match.Reports;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Popups;

public sealed class ReportPopupTests
{
    /// <summary>
    /// The reported player's true role is found by index among the roles offered: 1 points to the
    /// Doctor, the second of the three.
    /// </summary>
    private static readonly PublicRole DoctorReported =
        new([RoleList.AlCapone, RoleList.Doctor, RoleList.Detective], 1, "city", "rizov", "roriva");

    /// <summary>
    /// Builds a new list at each read, so no test or popup shares its reason objects with another.
    /// </summary>
    private static List<ReportReasonDataModel> Reasons =>
    [
        new() { id = 2, code = ReportCode.Insult, title = "توهین" },
        new() { id = 6, code = ReportCode.RoleExpose, title = "افشای نقش" },
        new() { id = 11, code = ReportCode.UnfairJudgement, title = "داوری ناعادلانه" },
    ];

    [Fact]
    public void A_failed_report_is_neither_thanked_nor_used_up_and_can_be_sent_again()
    {
        using var client = new TestClient();
        // The queued answers make the first send fail and the second succeed; a third send would
        // throw on the empty queue.
        var (answers, sent, saved) = (new Queue<bool>([false, true]), new List<ReportDataModel>(), new List<ReportDataModel>());
        var report = client.Open<Popup_Report>(popup =>
            popup.Setup(DoctorReported, Reasons, (model, done) => { sent.Add(model); done(answers.Dequeue()); }, saved.Add));
        // Three reasons go in but two rows appear, as the unfair judgement is not offered in this
        // popup.
        Assert.Equal(2, report.Node.FindAll<ReportReasonsPresneter>().Count());
        Tick(report, 2);

        report.SendButton();
        client.Game.Advance(2);
        Assert.Single(sent);
        Assert.Empty(saved);
        // After the failure the popup stays open with its tick kept, which lets the second
        // `SendButton` work without ticking again.
        Assert.False(report.IsClosing);
        Assert.Equal(Popup_Report.ReportNotSent, LastMessage(client));

        report.SendButton();
        client.Game.Advance(2);
        Assert.Equal([2], sent[^1].approvedReasons);
        Assert.Equal([2], Assert.Single(saved).approvedReasons);
        Assert.True(report.IsDestroyed);
        Assert.Equal(ReportStaticStrings.ReportSubmitted, LastMessage(client));
    }

    [Theory]
    [InlineData(RoleList.Doctor, true)]
    [InlineData(RoleList.Detective, false)]
    public void An_exposed_role_is_asked_for_and_only_a_right_guess_is_sent(RoleList guess, bool isSent)
    {
        using var client = new TestClient();
        var (sent, saved) = (new List<ReportDataModel>(), new List<ReportDataModel>());
        var report = client.Open<Popup_Report>(popup =>
            popup.Setup(DoctorReported, Reasons, (model, done) => { sent.Add(model); done(true); }, saved.Add));
        Tick(report, 6);
        report.SendButton();
        client.Game.Advance(0.5);

        var buttons = client.Popups.GetPopup<Popup_GuessRole>()!.Node.FindAll<PublicRolePresenter>().ToList();
        Assert.Equal(3, buttons.Count);
        buttons.First(button => button.Text == PresenterUtility.TranslateRoleToPersian(guess)).OnButtonClick();
        // A second press right after the guess must not count, or a right guess could be sent or
        // saved twice.
        buttons[0].OnButtonClick();
        client.Game.Advance(2);

        Assert.Equal(isSent ? 1 : 0, sent.Count);
        // A wrong guess is still saved and thanked for like a right one, but reason 6 moves from
        // the approved to the unproven list and nothing is sent.
        var kept = Assert.Single(saved);
        Assert.Equal(isSent ? [6] : [], kept.approvedReasons);
        Assert.Equal(isSent ? [] : [6], kept.unprovenReasons);
        Assert.Equal(ReportStaticStrings.ReportSubmitted, LastMessage(client));
    }

    [Fact]
    public void Sending_asks_for_a_reason_and_a_player_without_a_dealt_role_cannot_be_reported()
    {
        using var client = new TestClient();
        var report = client.Open<Popup_Report>(popup => popup.Setup(DoctorReported, Reasons, (_, _) => { }, _ => { }));
        report.SendButton();
        client.Game.Advance(0.5);
        Assert.Equal(ReportStaticStrings.YouMustChooseAnOption, LastMessage(client));

        // An index of -1 marks a player who has no dealt role yet. A reason is ticked first, so
        // the message cannot come from the missing choice.
        var early = client.Open<Popup_Report>(popup =>
            popup.Setup(DoctorReported with { correctRoleIndex = -1 }, Reasons, (_, _) => { }, _ => { }));
        Tick(early, 2);
        early.SendButton();
        client.Game.Advance(0.5);
        Assert.Equal(ReportStaticStrings.GameHasntStartedYet, LastMessage(client));
    }

    private static void Tick(Popup_Report report, int id)
    {
        var rows = report.Node.FindAll<ReportReasonsPresneter>().ToList();
        // Finds the row by the place of the reason among those shown, so the unfair judgement is
        // left out first: id 2 is row 0 and id 6 is row 1. An id that is not shown gives -1 and
        // the indexer throws.
        rows[Reasons.Where(reason => reason.code != ReportCode.UnfairJudgement).ToList().FindIndex(r => r.id == id)]
            .OnSelectCheckBox();
        Assert.Contains(id, report.ApprovedReasons);
    }

    /// <summary>
    /// Takes the first label longer than eight characters, which passes over short labels in the
    /// popup. A message of eight characters or fewer would not be found, and `First` would throw.
    /// </summary>
    private static string LastMessage(TestClient client) =>
        client.Popups.GetPopup<Popup_Message>()!.Node.FindAll<Label>().Select(label => label.Text).First(text => text.Length > 8);
}
