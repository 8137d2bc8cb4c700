/*
 * Checks which buttons a message popup shows, what closing it runs, and that its texts are
 * Persian. Popups are opened through TestClient with a Setup call, tapped or sent the back key,
 * and given half a second to be destroyed.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Client.Ui.Popups;
using Kessik.Engine.Localization;

namespace Kessik.Client.Tests.Ui.Messages;

public sealed class MessagePopupTests
{
    [Theory]
    [InlineData(true, true, "confirm close")]
    [InlineData(true, false, "confirm close")]
    [InlineData(false, true, "cancel close")]
    [InlineData(false, false, "close")]
    public void The_actions_decide_the_buttons_and_a_double_tap_answers_once(bool hasConfirm, bool hasCancel, string expected)
    {
        using var client = new TestClient();
        var calls = new List<string>();
        // A null action leaves its button out, so the flags of each row choose both the buttons
        // and the expected calls.
        var popup = client.Open<Popup_Message>(opened => opened.Setup(new DialogDto
        {
            Title = "عنوان",
            Content = "متن",
            ConfirmButtonAction = hasConfirm ? () => calls.Add("confirm") : null,
            CancelButtonAction = hasCancel ? () => calls.Add("cancel") : null,
            OnCloseAction = () => calls.Add("close"),
        }));
        Assert.Equal((hasConfirm, hasCancel), (popup.confirm.ActiveInTree, popup.cancel.ActiveInTree));
        // The X shows only when there is neither of the other buttons. The confirm text is the
        // default, as Setup was given none.
        Assert.Equal((!hasConfirm && !hasCancel, PopupTexts.Confirm), (popup.xButton.Active, popup.confirm.Text));

        var button = hasConfirm ? popup.confirm : hasCancel ? popup.cancel : popup.xButton;
        client.Game.Tap(button);
        // The second tap comes before any time has passed and must not repeat the answer. The
        // close action runs after the button's own, hence "confirm close".
        client.Game.Tap(button);
        client.Game.Advance(0.5);
        Assert.Equal((expected, true), (string.Join(' ', calls), popup.IsDestroyed));
    }

    [Fact]
    public void The_background_can_be_switched_off_and_the_back_key_runs_no_action()
    {
        using var client = new TestClient();
        var calls = 0;
        var popup = client.Open<Popup_Guide>(opened => opened.Setup(
            null, null, cancelButtonAction: () => calls++, mustDisableBackgroundButton: true, onCloseAction: () => calls++));
        client.Game.TapBackground();
        Assert.False(popup.IsClosing);

        // The back key still closes the popup with its background button off, yet neither the
        // cancel nor the close action runs.
        client.Game.PressBack();
        client.Game.Advance(0.5);
        Assert.Equal((0, true), (calls, popup.IsDestroyed));
    }

    [Fact]
    public void Every_entry_has_a_Persian_text()
    {
        using var client = new TestClient();
        var entries = typeof(MessagePopupTitleAndContentContainer).GetProperties();
        // The number changes with each property added or removed.
        Assert.Equal(176, entries.Length);
        // A text needs at least one character of the Arabic block and may hold no Latin letter, so
        // "OK باشه" would fail. The properties are static, hence the null target.
        foreach (var entry in entries.Concat(typeof(PopupTexts).GetProperties()))
            Assert.Matches(@"^[^A-Za-z]*\p{IsArabic}[^A-Za-z]*$", (string)entry.GetValue(null)!);

        foreach (var key in new[] { "Title.GameIsDown", "InternetConfirmButtontitle", "Title.Exit.Spectator" })
            Assert.NotNull(StringTables.Find("global_popup_messages", $"Global.Popup.Messages.{key}"));
    }
}
