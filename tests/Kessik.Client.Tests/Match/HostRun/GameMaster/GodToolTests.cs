/*
 * Drives the tools of a GodPanelPresenter through the popups they open and checks which actions
 * reach GodMatch.Sent. A test builds a TestClient and a GodMatch, calls Use on a tool with a
 * variant name, then advances the game clock so that the popup is up before it is examined. Sent
 * holds pairs of action code and seat id. Seat ids count from zero, while the texts shown to the
 * game master count from one.
 */
using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Match.HostRun.GameMaster.Panel;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Kit;
using Kessik.HostRun.Flow.Commands;

namespace Kessik.Client.Tests.Match.HostRun.GameMaster;

public sealed class GodToolTests
{
    [Theory]
    [InlineData("Kick", "Instant", typeof(Popup_KickInstant), GodAction.InstantKick)]
    [InlineData("Kick", "EndOfNight", typeof(Popup_KickEndOfNight), GodAction.EndOfNightKick)]
    [InlineData("Warning", "Public", typeof(Popup_WarningPublic), GodAction.PublicWarning)]
    [InlineData("Warning", "Private", typeof(Popup_WarningPrivate), GodAction.PrivateWarning)]
    [InlineData("Silent", "Silent", typeof(Popup_SilentPlayer), GodAction.MutePlayer)]
    [InlineData("Skip", "Player", typeof(Popup_SkipPlayer), GodAction.SkipSpeakTurn)]
    [InlineData("VotePermission", "VotePermission", typeof(Popup_VotePermission), GodAction.VotePermission)]
    public void A_tool_asks_about_the_speaker_and_its_yes_sends_the_action_once_the_wait_is_over(
        string tool, string variant, Type question, GodAction action)
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch(speaker: 4);
        client.Game.Show(match.Panel.Node);
        Use(match.Panel, tool, variant);
        client.Game.Advance(0.4);

        var popup = Assert.IsAssignableFrom<Popup_Approval>(client.Popups.CurrentPopup);
        Assert.IsType(question, popup);
        // No seat has been chosen, so the question is about the speaker; id 4 is shown as number
        // five.
        Assert.Contains("شماره ۵ در نقش دکتر", popup.Node.Find<Paragraph>()!.Text, StringComparison.Ordinal);
        // Only 0.4 seconds after the tool was used, yes is not taken yet, so a hasty tap must send
        // nothing.
        client.Game.Tap(popup.yesButton);
        Assert.Empty(match.Sent);

        client.Game.Advance(1.2);
        client.Game.Tap(popup.yesButton);
        client.Game.Advance(0.5);
        // A single pair shows that the early tap was dropped and not held back to be sent later.
        Assert.Equal([((int)action, 4)], match.Sent);
    }

    [Fact]
    public void A_chosen_seat_is_the_target_and_no_sends_nothing()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch(speaker: 4);
        client.Game.Show(match.Panel.Node);
        // A chosen seat goes before the speaker: the text below names number one, seat 0, although
        // seat 4 is speaking.
        match.Table.SetGodTargetId(0);
        match.Panel.kick.Use("Instant");
        // The whole wait is passed in one go here, as 0.4 and 1.2 seconds together do in the test
        // above.
        client.Game.Advance(1.6);

        var popup = Assert.IsType<Popup_KickInstant>(client.Popups.CurrentPopup);
        Assert.Contains("شماره ۱ در نقش ", popup.Node.Find<Paragraph>()!.Text, StringComparison.Ordinal);
        client.Game.Tap(popup.noButton);
        client.Game.Advance(0.5);
        Assert.Empty(match.Sent);
        Assert.Null(client.Popups.CurrentPopup);
    }

    [Theory]
    [InlineData("Kick", "Instant", typeof(Popup_KickLimitNotice))]
    [InlineData("Kick", "EndOfNight", typeof(Popup_KickLimitNotice))]
    [InlineData("VotePermission", "VotePermission", typeof(Popup_VotePermissionLimitNotice))]
    public void A_tool_whose_uses_are_spent_shows_its_limit_notice_instead(string tool, string variant, Type notice)
    {
        using var client = new TestClient();
        _ = client.Popups;
        // Two kicks spent close both kick variants, and three vote permissions close that tool.
        var match = new GodMatch().Used(kicks: 2, votes: 3);
        client.Game.Show(match.Panel.Node);
        Use(match.Panel, tool, variant);
        client.Game.Advance(0.4);

        Assert.IsType(notice, client.Popups.CurrentPopup);
        // The notice takes the place of the question; a count of two would mean that one lies over
        // the other.
        Assert.Equal(1, client.Popups.GetOpenPopupCount());
        if (tool == "Kick")
            Assert.Contains(client.Game.Lines, line => line.Message == "cant use ability");
    }

    [Fact]
    public void The_third_vote_permission_still_asks()
    {
        using var client = new TestClient();
        _ = client.Popups;
        // Two spent is the last count that still asks; with three, the test above gets the limit
        // notice.
        var match = new GodMatch().Used(votes: 2);
        match.Panel.votePermission.Use("VotePermission");
        client.Game.Advance(0.4);
        Assert.IsType<Popup_VotePermission>(client.Popups.CurrentPopup);
    }

    [Fact]
    public void The_floor_is_asked_for_without_a_question_until_the_turns_are_spent()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch();
        client.Game.Show(match.Panel.Node);
        match.Panel.SetActive("GodAbility");
        match.Panel.speakPermission.Use("SpeakPermission");
        // Checked without advancing the clock: the request goes out within Use, and its target is
        // the game master's own seat, not the speaker.
        Assert.Equal([((int)GodAction.SpeakPermission, GodMatch.God)], match.Sent);
        Assert.Null(client.Popups.CurrentPopup);

        // The hold button is flipped just before the refused request, which must leave it
        // disabled.
        match.Used(turns: 2).Panel.holdButton.InvertEnableState();
        match.Panel.speakPermission.Use("SpeakPermission");
        client.Game.Advance(0.4);
        // Still the one request from before, so the refused one was not sent.
        Assert.Single(match.Sent);
        Assert.False(match.Panel.holdButton.isEnabled);
        Assert.IsType<Popup_SpeakPermissionNotice>(client.Popups.CurrentPopup);
    }

    [Fact]
    public void A_name_that_is_no_tool_opens_nothing()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch();
        match.Panel.kick.Use("Forever");
        match.Panel.kick.Use("Null");
        // Plain enum parsing in .NET takes digits as a value, so a number is tried as well as an
        // unknown word.
        match.Panel.kick.Use("1");
        client.Game.Advance(0.4);
        Assert.Null(client.Popups.CurrentPopup);
        Assert.Equal(3, client.Game.TakeErrors().Count);
    }

    [Fact]
    public void The_registry_makes_each_facade_once_for_each_match_scene()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var first = IOC_Gameplay.Kick;
        Assert.Same(first, IOC_Gameplay.Kick);
        var match = new GodMatch();
        client.Game.Show(match.Panel.Node);
        client.Game.Step();
        // Destroying the shown panel and stepping the game ends the scene, after which the
        // registry must hand out a new facade.
        match.Panel.Node.Destroy();
        client.Game.Step();
        Assert.NotSame(first, IOC_Gameplay.Kick);
        Assert.Equal(IOC_Gameplay.Rate, IOC_Gameplay.Rate);
    }

    /// <summary>
    /// Maps a row's tool name to the panel's field. An unknown name falls through silently, so a
    /// new tool in the rows needs its own case here.
    /// </summary>
    private static void Use(GodPanelPresenter panel, string tool, string variant)
    {
        switch (tool)
        {
            case "Kick": panel.kick.Use(variant); break;
            case "Warning": panel.warning.Use(variant); break;
            case "Silent": panel.silent.Use(variant); break;
            case "Skip": panel.skip.Use(variant); break;
            case "VotePermission": panel.votePermission.Use(variant); break;
        }
    }
}
