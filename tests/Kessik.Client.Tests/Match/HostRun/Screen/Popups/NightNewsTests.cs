/*
 * Checks the reward counter's frames, the log of the night's events and the Roriva's letter, both
 * as it is written and as it is read out. The counter is tested as plain texts, without a client.
 * The popup tests open a popup with a callback that counts or collects, then end it by a tap or
 * button, by time or by clearing, and expect one report whichever way it went. Waits are built
 * from the popups' own constants where these exist, so a change of timing carries over to the
 * tests.
 */
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Popups;

public sealed class NightNewsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-250)]
    [InlineData(999)]
    [InlineData(1234)]
    [InlineData(int.MaxValue)]
    public void A_reward_counts_up_in_twenty_steps_to_its_amount_and_never_past_it(int amount)
    {
        var frames = ResultCounter.Frames(amount).ToList();
        // Turns a frame back into a number: the sign is cut off, Persian digits become Latin ones
        // and the group separators go. "+۲٬۹۵۰" becomes 2950.
        var values = frames.Select(frame => long.Parse(Persian.LatinDigits(frame.TrimStart('+', '-')).Replace("٬", "", StringComparison.Ordinal))).ToList();

        // Zero has nothing to count through and gives a single frame, "۰".
        Assert.Equal(amount == 0 ? 1 : ResultCounter.Steps, frames.Count);
        // The cast to `long` comes before `Math.Abs`, which would overflow on the lowest `int`.
        Assert.Equal(Math.Abs((long)amount), values[^1]);
        Assert.All(values, value => Assert.InRange(value, 0, Math.Abs((long)amount)));
        // Equality with the sorted list means that the values never fall, but repeats are allowed:
        // 7 spread over twenty steps cannot rise at each one.
        Assert.Equal(values.Order(), values);
        Assert.All(frames, frame => Assert.Equal(amount switch { > 0 => '+', < 0 => '-', _ => '۰' }, frame[0]));
    }

    [Fact]
    public void The_log_names_seats_and_a_gun_is_announced_once_whether_tapped_timed_out_or_cleared_away()
    {
        using var client = new TestClient();
        client.Popups.OpenState<ProbePopup>();
        var page = client.Popups.OpenState<ProbePopup>();
        var shown = 0;
        // Seats are passed counting from 0 and shown counting from 1, so 0, 4 and 7 read as ۱, ۵
        // and ۸, and the bombed seat 2 reads as ۳.
        var log = client.Open<Popup_NightEventsLog>(popup =>
            popup.Setup([0, 4, 7], 2, hasGun: true, [], "", doesItRevealedRorivaIsDead: false, () => shown++));
        var texts = log.Node.FindAll<Label>().Select(label => label.Text).ToList();
        Assert.Contains("شماره ۱ و ۵ و ۸ کشته شدند و جمع ما رو ترک میکنند", texts);
        Assert.Contains("بمب گذار به شماره ۳ بمب وصل کرد!", texts);
        Assert.Contains(PopupsStaticTexts.RorivaWroteNoLetter, texts);

        log.OnClick();
        // The tap has already closed the log; waiting past its normal display time shows that the
        // timer does not announce the gun again.
        client.Game.Advance(Popup_NightEventsLog.ShownSeconds + 1);
        Assert.Equal(1, shown);
        Assert.True(log.IsDestroyed);

        var waited = client.Open<Popup_NightEventsLog>(popup => popup.Setup([], -1, true, [], "", false, () => shown++));
        client.Game.Advance(Popup_NightEventsLog.ShownSeconds + 1);
        Assert.Equal(2, shown);

        // `shown` keeps running across the three logs, so each ending must add exactly one: tapped
        // 1, timed out 2, cleared 3.
        var cleared = client.Open<Popup_NightEventsLog>(popup => popup.Setup([], -1, true, [], "", false, () => shown++));
        client.Popups.CloseAllPopups();
        client.Game.Advance(Popup_NightEventsLog.ShownSeconds + 1);
        Assert.Equal(3, shown);
        Assert.True(waited.IsDestroyed && cleared.IsDestroyed);
        Assert.Same(page, client.Popups.CurrentState);
    }

    [Fact]
    public void A_quiet_night_says_nobody_died_and_keeps_the_letter_line_of_a_roriva_known_dead()
    {
        using var client = new TestClient();
        // No dead seats, -1 for the bombed seat and no gun make the quiet night. The letter is
        // null, but with the Roriva's death already revealed the line about a missing letter must
        // stay away.
        var log = client.Open<Popup_NightEventsLog>(popup => popup.Setup([], -1, false, [], null, true, null));
        // Only active labels count here, because a hidden one may still hold text that the player
        // does not see.
        var shown = log.Node.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();

        Assert.Contains(PopupsStaticTexts.NightLog_NobodyWasExecuted, shown);
        Assert.DoesNotContain(PopupsStaticTexts.RorivaWroteNoLetter, shown);
        Assert.DoesNotContain(shown, text => text.Contains("بمب", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, text => text.Contains("تاخیر", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("send")]
    [InlineData("discard")]
    [InlineData("time")]
    [InlineData("cleared")]
    public void The_roriva_hands_on_one_letter_however_the_dialogue_ends(string ending)
    {
        using var client = new TestClient();
        // `remaining` is captured by the lambda given to `Setup`, so setting it to 0 later ends
        // the dialogue's time.
        var (letters, remaining) = (new List<string>(), 20L);
        var dialogue = client.Open<Popup_RorivaLetterNightDialogue>(popup => popup.Setup(letters.Add, () => remaining));
        dialogue.Node.Find<TextInput>()!.Text = "سلام شهر";
        client.Game.Step();

        switch (ending)
        {
            case "send":
                dialogue.OnConfirmSendMessage();
                // The discard after the send must change nothing, or the list would hold an empty
                // letter as well.
                dialogue.OnDiscardSendMessage();
                break;
            case "discard":
                dialogue.OnDiscardSendMessage();
                break;
            case "cleared":
                client.Popups.CloseAllClosablePopup();
                break;
        }

        remaining = 0;
        client.Game.Advance(3);
        // Every ending hands on exactly one letter, but only a send passes the typed text.
        // Discarding, running out of time and being cleared all give an empty string, even though
        // "سلام شهر" was in the field.
        Assert.Equal([ending == "send" ? "سلام شهر" : ""], letters);
        Assert.True(dialogue.IsDestroyed);
    }

    [Theory]
    [InlineData("", PopupsStaticTexts.RorivaWroteNoLetter)]
    [InlineData("فردا نوبت کیه؟", "فردا نوبت کیه؟")]
    public void The_letter_is_read_out_offers_its_report_while_it_is_read_and_then_folds_away(string letter, string shown)
    {
        using var client = new TestClient();
        var popup = client.Open<Popup_RorivaLetter>(it => it.Setup(letter, 42));

        client.Game.Advance(1.5);
        Assert.True(client.Game.Shows(shown));
        Assert.False(popup.IsReportOffered);
        // The write time follows the text that is shown, so an empty letter takes as long as the
        // line that replaces it. The comparison is to three decimals.
        Assert.Equal(shown.Length * Popup_RorivaLetter.SecondsForALetter, popup.GetWriteTime(0), 3);

        // The report is offered only during the reading: not at 1.5 seconds, offered one
        // `ReadingSeconds` later, and withdrawn after another. The popup still exists then and is
        // gone three seconds later.
        client.Game.Advance(Popup_RorivaLetter.ReadingSeconds);
        Assert.True(popup.IsReportOffered);
        client.Game.Advance(Popup_RorivaLetter.ReadingSeconds);
        Assert.False(popup.IsReportOffered);
        Assert.False(popup.IsDestroyed);

        client.Game.Advance(3);
        Assert.True(popup.IsDestroyed);
    }
}
