/*
 * Checks how the moderator's messages end and how the popups that carry its words lie on the match
 * screen. The first and last tests count or list the close actions while popups close by
 * themselves, are cleared by `CloseAllPopups` or belong to a stopped `Moderator`. The test between
 * them compares world rectangles of the veil, the content and the header on a table of twelve
 * seats. Time passes only through `Game.Advance`, so each check comes after the wait that it
 * depends on.
 */
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Popups;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Popups;

public sealed class ModeratorOverlayTests
{
    [Fact]
    public void An_overlay_reports_its_end_once_whether_it_closes_by_itself_or_a_close_all_clears_it()
    {
        using var client = new TestClient();
        var page = client.Popups.OpenState<ProbePopup>();
        var closed = 0;

        // Both overlays and the message of no kind add to the same `closed` counter, so the
        // expected values are running totals: 1 after the first, 2 after the second and still 2 at
        // the end.
        var typed = client.Open<Popup_Moderator>(popup => popup.Setup(new SingleSprite("شب شد.", null, null), () => closed++));
        // The wait is taken from the popup's own write time plus three seconds, so it follows the
        // length of the message.
        client.Game.Advance(typed.GetWriteTime(2) + 3);
        Assert.Equal(1, closed);
        Assert.True(typed.IsDestroyed);

        var cleared = client.Open<Popup_Moderator>(popup => popup.Setup(new SingleSprite("شب شد.", null, null), () => closed++));
        client.Popups.CloseAllPopups();
        // The overlay is already cleared here; the extra five seconds would let a leftover timer
        // report a second time and push the total to 3.
        client.Game.Advance(5);
        Assert.Equal(2, closed);
        Assert.True(cleared.IsDestroyed);
        // Clearing popups must leave the page below them as the current state.
        Assert.Same(page, client.Popups.CurrentState);

        // A message of no kind shows nothing and never reports, even when it is cleared away.
        client.Open<Popup_Moderator>(popup => popup.Setup(null, () => closed++));
        client.Popups.CloseAllPopups();
        client.Game.Advance(5);
        Assert.Equal(2, closed);
    }

    // What the moderator tells the table (a message, the night's news, the Roriva's letter, the lot, the inquiry's result),
    // and the letter that the Roriva writes at night, set themselves off with a light veil over the table alone: the header's
    // line and countdown, just above it, are neither dimmed nor covered.
    [Theory]
    [InlineData("message")]
    [InlineData("night's news")]
    [InlineData("letter")]
    [InlineData("lot")]
    [InlineData("inquiry")]
    [InlineData("letter to write")]
    public void What_the_moderator_tells_veils_the_table_lightly_and_leaves_the_header_clear(string told)
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client, 12);
        root.stagePresenter.UpdateModerator("نوبت توئه؛ شهر گوش می‌ده.", 0.07f, out _);

        // The last arm catches every other name, so a new `InlineData` value without its own arm
        // would silently test the night letter dialogue again.
        BasePopup popup = told switch
        {
            "message" => client.Open<Popup_Moderator>(overlay =>
                overlay.Setup(new SingleSprite("شب شد. همه چشم‌ها رو ببندن.", null, null), null)),
            "night's news" => client.Open<Popup_NightEventsLog>(log => log.Setup([3, 7], 5, false, [], "نامه", false, null)),
            "letter" => client.Open<Popup_RorivaLetter>(letter => letter.Setup("نه با شهرم، نه با ریزوف‌ها.", 9)),
            "lot" => client.Open<Popup_RandomExit>(lot => lot.Setup(
                [.. TableFixture.Players(2).Select(player => player.playerData)], 1, null)),
            "inquiry" => client.Open<Popup_InquiryResult>(inquiry => inquiry.Setup([RoleList.Doctor, RoleList.Bomber], 2)),
            _ => client.Open<Popup_RorivaLetterNightDialogue>(letter => letter.Setup(_ => { }, () => 20)),
        };
        client.Game.Advance(1.5);

        var header = root.stagePresenter.hudPresenter.Node.WorldRect;
        var veil = popup.popupAnimation.dark;
        // `Single` throws unless the content transform has exactly one child, so the rectangle
        // measured is the whole content of the popup.
        var content = popup.popupAnimation.contentTransform.Children.Single().WorldRect;
        Assert.InRange(veil.Alpha, 0.2f, 0.4f);
        // The world's y runs up the screen.
        Assert.True(veil.WorldRect.Max.Y <= header.Min.Y, $"The veil {veil.WorldRect} lies over the header {header}.");
        // The content is checked apart from the veil, since a low veil alone would not show that
        // the text or the buttons stay under the header.
        Assert.True(content.Max.Y <= header.Min.Y, $"The {told} {content} lies over the header {header}.");
    }

    [Fact]
    public void A_stopped_moderator_runs_no_close_action_and_shows_nothing_more_once_its_match_is_over()
    {
        using var client = new TestClient();
        client.Popups.OpenState<ProbePopup>();
        var moderator = new Moderator();
        var closed = new List<string>();
        moderator.AddModerator("نوبت توئه.", () => closed.Add("turn"), (Kessik.Engine.Drawing.Sprite?)null);
        moderator.AddModerator("شب شد.", () => closed.Add("night"), (Kessik.Engine.Drawing.Sprite?)null);

        // Stopping comes before the clearing on purpose: `CloseAllPopups` makes a running overlay
        // report its end, and here neither "turn" nor "night" may be recorded. The ten seconds
        // that follow give the second message time to appear if it were still waiting.
        moderator.Stop();
        client.Popups.CloseAllPopups();
        client.Game.Advance(10);

        Assert.Empty(closed);
        Assert.Null(Kessik.Engine.Stage.Find<Popup_Moderator>());
    }
}
