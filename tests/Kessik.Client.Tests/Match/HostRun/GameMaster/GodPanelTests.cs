/*
 * Checks the game master's panel: its faces and folding sub menus, the seat views, and the notices
 * an action raises on different seats. GodMatch supplies the game and records what the panel asks
 * of the seats. Announced actions enter as an UpdateGodActionCommand, which reaches the panel
 * through the game, while the other tests call the panel or a menu directly. Menus and popups are
 * animated, so tests advance the game when they need a finished state.
 */
using System.Numerics;
using Kessik.Client.Match.HostRun.GameMaster;
using Kessik.Client.Match.HostRun.GameMaster.Panel;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Client.Ui.Kit;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow.Commands;

namespace Kessik.Client.Tests.Match.HostRun.GameMaster;

public sealed class GodPanelTests
{
    [Fact]
    public void The_faces_switch_and_fold_the_sub_menus()
    {
        using var client = new TestClient();
        var panel = new GodMatch().Panel;
        client.Game.Show(panel.Node);
        Assert.False(panel.abilityPresenter.Active || panel.voicePresenter.Active);

        panel.SetActive("GodAbility");
        panel.kickSubMenu.OnPressed();
        panel.warningSubMenu.OnPressed();
        // Lets both menus finish unfolding, so the later check starts from fully open ones.
        client.Game.Advance(0.6);
        panel.SetActive("GodVoice");
        Assert.Equal((false, true), (panel.abilityPresenter.Active, panel.voicePresenter.Active));
        panel.SetActive("GodAbility");
        Assert.False(panel.kickSubMenu.isOpen || panel.warningSubMenu.isOpen);
        // No time has passed since the switch, so the fold on changing faces must take effect at
        // once rather than be animated.
        Assert.Equal(Vector2.Zero, panel.kickSubMenu.contentTransform.Scale);

        panel.kickSubMenu.OnPressed();
        Assert.True(panel.kickSubMenu.isOpen);
        panel.SetActive("GodPanel");
        Assert.False(panel.abilityPresenter.Active || panel.voicePresenter.Active);
    }

    [Fact]
    public void A_sub_menu_folds_after_an_entry_and_ignores_the_back_key_while_it_moves()
    {
        using var client = new TestClient();
        var menu = new GodWarningSubMenu(() => { }, () => { });
        client.Game.Show(menu.Node);
        menu.OnPressed();
        // The menu already counts as open while it is still unfolding, and the back key must not
        // close it at this point.
        menu.BackButton();
        Assert.True(menu.isOpen);
        client.Game.Advance(0.6);

        menu.OnPrivateWarningPressed();
        Assert.False(menu.isOpen);
        // Pressed again while the fold has just begun. The menu must still end at full size, so
        // the interrupted fold may not leave it shrunk.
        menu.OnPressed();
        Assert.True(menu.isOpen);
        client.Game.Advance(0.6);
        Assert.Equal(Vector2.One, menu.contentTransform.Scale);
    }

    [Fact]
    public void The_seat_views_show_the_speaker_until_a_seat_is_chosen()
    {
        using var client = new TestClient();
        var match = new GodMatch(speaker: 6);
        client.Game.Show(match.Panel.Node);
        match.Panel.SetData("GodPresenter");
        // With no seat chosen, both views fall back to the speaker.
        Assert.Equal((6, 6), (match.Panel.speakInfoPresenter.playerId, match.Panel.abilityInfoPresenter.playerId));

        // The panel shows the face that the seat shows.
        var seatPicture = PlayerInfoPresenter.PictureOf(match.Table.players[6].playerData);
        // Needed because Assert.Same would also pass if both pictures were null.
        Assert.NotNull(seatPicture);
        Assert.Same(seatPicture, match.Panel.speakInfoPresenter.Node.Find<Portrait>()!.Picture);

        // Choosing a seat moves the ability view once SetData runs again.
        match.Table.SetGodTargetId(2);
        match.Panel.SetData("GodPresenter");
        Assert.Equal(2, match.Panel.abilityInfoPresenter.playerId);
    }

    [Fact]
    public void A_warning_or_skip_notice_that_is_open_is_not_opened_again()
    {
        using var client = new TestClient();
        // The value is discarded, so the property is read for its effect alone, before the panel
        // opens any popup.
        _ = client.Popups;
        var panel = new GodMatch(3).Panel;
        foreach (var notice in new[] { GodNotice.PublicWarning, GodNotice.PrivateWarning, GodNotice.Skip })
        {
            panel.ShowNotice(notice, 3);
            panel.ShowNotice(notice, 3);
        }

        panel.ShowNotice(GodNotice.VotePermissionPublic, 7);
        panel.ShowNotice(GodNotice.VotePermissionPublic, 7);
        client.Game.Advance(0.4);
        // Three kinds shown twice count once each, and the public vote notice shown twice counts
        // twice: 3 + 2 = 5.
        Assert.Equal(5, client.Popups.GetOpenPopupCount());
        var vote = client.Popups.GetPopup<Popup_VotePermissionPublicNotice>()!;
        // Seats count from zero and players see numbers from one, so seat 7 is named as 8.
        Assert.Contains("شماره ۸ ", vote.Node.Find<Kessik.Client.Ui.Kit.Paragraph>()!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The target is seat 3 in each row, so 3 is the player concerned and 5 a bystander. A public
    /// warning shows the target the private notice, a bystander the public one and the game master
    /// none.
    /// </summary>
    [Theory]
    [InlineData(GodAction.PublicWarning, 3, typeof(Popup_WarningPrivateNotice))]
    [InlineData(GodAction.PublicWarning, 5, typeof(Popup_WarningPublicNotice))]
    [InlineData(GodAction.PublicWarning, GodMatch.God, null)]
    [InlineData(GodAction.PrivateWarning, 3, typeof(Popup_WarningPrivateNotice))]
    [InlineData(GodAction.PrivateWarning, 5, null)]
    [InlineData(GodAction.VotePermission, 3, typeof(Popup_VotePermissionNotice))]
    [InlineData(GodAction.VotePermission, 5, typeof(Popup_VotePermissionPublicNotice))]
    [InlineData(GodAction.SkipSpeakTurn, 3, typeof(Popup_SkipNotice))]
    [InlineData(GodAction.InstantKick, 3, typeof(Popup_KickInstantNotice))]
    public void An_announced_action_reaches_its_handler_and_the_screen_of_each_seat(GodAction act, int me, Type? notice)
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch(me, speaker: 3);
        client.Game.Show(match.Panel.Node);
        new UpdateGodActionCommand(0, 2, match.Game, ((int)act, 3, GodMatch.God)).Execute();
        client.Game.Advance(0.4);

        // Looking up the shared base type finds whichever notice is open, and its exact type is
        // then compared. No notice gives null, which the null rows expect.
        Assert.Equal(notice, client.Popups.GetPopup<GameMasterPopup>()?.GetType());
        if (act == GodAction.SkipSpeakTurn)
            Assert.Equal([nameof(GodMatch.OnSkipVoice)], match.SeatCalls);
        if (act == GodAction.InstantKick)
        {
            Assert.True(match.Table.players[3].isSpectator);
            // The kicked seat is both the speaker and this device's own here. Its voice and turn
            // controls go first, then the selection is cleared and set to it.
            Assert.Equal(["OnSkipVoice", "HideTurnControls 3", "GodResetSelect", "GodSelect 3"], match.SeatCalls);
        }
    }

    [Fact]
    public void An_instant_kick_asks_the_other_players_to_judge_it()
    {
        using var client = new TestClient();
        _ = client.Popups;
        var match = new GodMatch(5, speaker: 3);
        client.Game.Show(match.Panel.Node);
        new UpdateGodActionCommand(0, 2, match.Game, ((int)GodAction.InstantKick, 3, GodMatch.God)).Execute();
        client.Game.Advance(0.4);
        var act = Assert.IsType<Kessik.Client.Match.HostRun.GameMaster.Rating.Popup_GodActScore>(client.Popups.CurrentPopup);
        // The popup carries the player's number, not the seat: seat 3 becomes 4.
        Assert.Equal(4, act.targetId);
    }
}
