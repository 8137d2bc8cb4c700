/*
 * Tests the popups that the match screen's root opens: the report, the match result, the question
 * before leaving, the inquiry, the stickers, the night dialogues and the game master's score. A
 * test seats a table, puts the needed values in DataStore or hands the root its callbacks, opens
 * the popup and reads its state after a short wait. The values must be in place before the popup
 * opens. Heard listens on the client's bus and records the resource events that a result sends.
 */
using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.HostRun.Assets;
using Kessik.Client.Match.HostRun.GameMaster.Rating;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.Reports;
using Kessik.Client.Net.Assets;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Rules;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Ports;

public sealed class RootPopupsTests
{
    /// <summary>
    /// The doctor is a role dealt at a table of twelve and can be reported, while God is not, so
    /// the report stays blocked.
    /// </summary>
    [Theory]
    [InlineData(RoleList.Doctor, true)]
    [InlineData(RoleList.God, false)]
    public void A_report_names_the_true_role_only_when_it_is_among_those_dealt_at_a_table_of_this_size(RoleList role, bool named)
    {
        using var table = new PortTable();
        ServiceLocator.Register(new ReportManager());

        // PortTable numbers its players 100 + id, so 103 belongs to the player on seat 3.
        table.Root.OnReport(3, 103, role);
        table.Wait(0.5);

        var report = Assert.IsType<Popup_Report>(table.Client.Popups.GetPopup<Popup_Report>());
        Assert.Equal(named, report.CanReport());
    }

    /// <summary>
    /// The game master sees the winning amounts whatever the outcome, but a coin event is sent only
    /// when amIWon is set: the third row shows 150 coins and expects no event.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5, 1, 0)]
    [InlineData(false, true, 150, 12, 1)]
    [InlineData(true, false, 150, 12, 0)]
    [InlineData(true, true, 150, 12, 1)]
    public void The_result_shows_the_win_or_the_loss_and_to_the_game_master_always_the_win(
        bool amIGod, bool amIWon, int coins, int cups, int coinEvents)
    {
        using var table = new PortTable();
        var heard = new Heard();
        // Must be registered before the popup opens, or an event sent on opening would be missed.
        table.Client.Bus.Register(heard);
        DataStore.Set<ThisMatchWinCoinAmount>(150);
        DataStore.Set<ThisMatchWinCupAmount>(12);
        DataStore.Set<ThisMatchLoseCoinAmount>(5);
        DataStore.Set<ThisMatchLoseCupAmount>(1);
        (table.Root.amIWon, table.Root.winnerSide) = (amIWon, TeamsideRole.Rizov);

        table.Root.OpenMatchResultPopup(amIGod);
        table.Wait(0.5);

        var result = Assert.IsType<Popup_MatchResult>(table.Client.Popups.GetPopup<Popup_MatchResult>());
        // The figures count up in steps, so the labels hold the final amounts only after the whole
        // count has run; the extra second is a margin.
        table.Wait(ResultCounter.Steps * ResultCounter.StepSeconds + 1);
        var shown = result.Node.FindAll<Label>().Select(label => label.Text).ToHashSet();
        Assert.Contains(ResultCounter.Frames(coins).Last(), shown);
        Assert.Contains(ResultCounter.Frames(cups).Last(), shown);
        Assert.Equal(amIGod || amIWon, DataStore.Field<LastMatchResult>().value);
        Assert.Equal(coinEvents, heard.Coins.Count);
        // Checks the amount as well as the number of events: an event carrying the 12 cups would
        // fail here. With no events it passes, and the count above covers that case.
        Assert.All(heard.Coins, coin => Assert.Equal(150, coin.Amount));
    }

    /// <summary>
    /// The match takes 10 cups. A player with 30 loses 10, one with 4 loses just those 4, and one
    /// with none loses nothing.
    /// </summary>
    [Theory]
    [InlineData(30, -10)]
    [InlineData(4, -4)]
    [InlineData(0, 0)]
    public void A_loss_shows_the_cups_that_the_settlement_takes_which_are_never_more_than_those_held(int held, int shown)
    {
        using var table = new PortTable();
        DataStore.Set<ThisMatchLoseCoinAmount>(10);
        DataStore.Set<ThisMatchLoseCupAmount>(-10);
        DataStore.Set<CupCount>(held);
        (table.Root.amIWon, table.Root.winnerSide) = (false, TeamsideRole.Rizov);

        table.Root.OpenMatchResultPopup(false);
        table.Wait(ResultCounter.Steps * ResultCounter.StepSeconds + 1.5);

        var result = Assert.IsType<Popup_MatchResult>(table.Client.Popups.GetPopup<Popup_MatchResult>());
        var texts = result.Node.FindAll<Label>().Select(label => label.Text).ToList();
        Assert.Contains(ResultCounter.Frames(shown).Last(), texts);
        // Where fewer than 10 cups are held, the uncapped -10 must not appear anywhere in the
        // popup.
        Assert.Equal(shown == -10, texts.Contains(ResultCounter.Frames(-10).Last()));
    }

    /// <summary>
    /// The kill request only opens a question. The callback given to the root counts how often the
    /// player really left, so it must still be 0 before a button is tapped and stay 0 after
    /// cancelling.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_the_match_is_asked_first_and_only_the_confirmation_leaves(bool confirmed)
    {
        using var table = new PortTable();
        var left = 0;
        table.Root.ActivateKillRequestButton(() => left++, true);

        table.Root.SendKillRequest();
        table.Wait(0.5);
        var question = Assert.IsType<Popup_Message>(table.Client.Popups.GetPopup<Popup_Message>());
        Assert.Equal(0, left);
        // The button is a way out for a player who is out of the game already, whom leaving costs nothing.
        Assert.Contains(question.Node.FindAll<Kessik.Client.Ui.Kit.Paragraph>(), text => text.Text.Contains("جریمه‌ای نداره", StringComparison.Ordinal));
        table.Client.Game.Tap(confirmed ? question.confirm : question.cancel);
        table.Wait(0.5);

        Assert.Equal(confirmed ? 1 : 0, left);
        Assert.Null(table.Client.Popups.GetPopup<Popup_Message>());
    }

    [Fact]
    public void The_inquiry_opens_only_when_somebody_was_inquired_and_its_tip_then_goes()
    {
        using var table = new PortTable();
        table.Root.SetInquiryFunc(() => [RoleList.Doctor], () => 2);
        var tip = table.Root.stagePresenter.hudPresenter.inquiryTip;

        // The flag tells whether somebody was inquired. With false the request is ignored, even
        // though the root has an inquiry function to ask.
        table.Root.ShowInquiryResults(false);
        table.Wait(0.5);
        Assert.Null(table.Client.Popups.GetPopup<Popup_InquiryResult>());

        table.Root.ShowInquiryResults(true);
        table.Wait(0.5);
        Assert.NotNull(table.Client.Popups.GetPopup<Popup_InquiryResult>());
        Assert.False(tip.Active);
    }

    [Fact]
    public void The_sticker_button_opens_the_stickers_and_closes_them_when_they_are_open()
    {
        using var table = new PortTable();
        // The asset service and the owned stickers are set up before the popup is opened.
        new AssetManagerServiceImplementation_Installer().Install();
        DataStore.Set<StickerInventory>(new List<string> { "tea", "wave" });

        table.Root.OpenStickerPopup();
        table.Wait(0.5);
        Assert.NotNull(table.Client.Popups.GetPopup<Popup_Sticker>());

        // The same call works as a switch: with the stickers open, it closes them.
        table.Root.OpenStickerPopup();
        table.Wait(0.5);
        Assert.Null(table.Client.Popups.GetPopup<Popup_Sticker>());
    }

    /// <summary>
    /// The four ways to open a night dialogue, each called with the Default state. The text names
    /// the dialogue in the failure message.
    /// </summary>
    public static TheoryData<string, Action<MainGamePresenterManager>> Dialogues => new()
    {
        { "a role's", root => root.OpenNightDialoguePopup(NightActionState.Default, TeamsideRole.Citizen) },
        { "the gunner's", root => root.OpenGunnerNightDialoguePopup(NightActionState.Default, TeamsideRole.Citizen, null) },
        { "the gun's", root => root.OpenGunAbilityPopup(NightActionState.Default) },
        { "the Roriva's", root => root.OpenRorivaNightDialoguePopup(NightActionState.Default, TeamsideRole.Independent, _ => { }) },
    };

    [Theory]
    [MemberData(nameof(Dialogues))]
    public void A_night_dialogue_of_no_state_opens_nothing(string dialogue, Action<MainGamePresenterManager> open)
    {
        using var table = new PortTable();

        open(table.Root);
        table.Wait(0.5);

        // Counts open popups instead of looking for one type, because the four calls would open
        // different dialogues.
        Assert.True(table.Client.Popups.GetOpenPopupCount() == 0, $"{dialogue} dialogue opened");
    }

    [Fact]
    public void The_game_masters_score_button_shows_the_score_for_this_match()
    {
        using var table = new CommonPortTable();

        table.Root.updateGodScore.Active = true;
        // Lets a frame or more pass after the button is activated, so that it is laid out before
        // the tap.
        table.Game.Advance(0.1);
        table.Game.Tap(table.Root.updateGodScore);
        table.Game.Advance(0.5);

        var popup = Assert.IsType<Popup_GodOverallScore>(table.Client.Popups.CurrentPopup);
        Assert.True(popup.Visible);
        Assert.False(popup.likeButton.Interactable);
        // The like button stays locked until secondsToWait has passed, which makes the player look
        // at the score before liking it.
        table.Game.Advance(popup.secondsToWait + 0.2);
        Assert.True(popup.likeButton.Interactable);
    }

    /// <summary>
    /// Keeps the resource events and ignores the rest of the bus's traffic.
    /// </summary>
    private sealed class Heard : EventListener
    {
        public List<ResourceChangedEvent> Coins { get; } = [];

        public void OnEvent(GameEvent evt, object? sender)
        {
            if (evt is ResourceChangedEvent coin)
                Coins.Add(coin);
        }
    }
}
