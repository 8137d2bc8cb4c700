/*
 * Checks what surrounds the table during a match: the moderator's line and its typewriter, the day
 * counter and nightfall, countdowns, and the buttons and toggles of dialogues. Smaller presenters
 * are instantiated alone inside a TestClient; what depends on layout or on the stage runs on a
 * full screen from TableFixture, PortTable or CommonPortTable. Animations move only when the test
 * steps or advances the game, so a check made before the first step sees what a call did at once.
 * Theories with an undefined enum value pin down the fallback of a mapping.
 */
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Client.Match.HostRun.Screen.Views.Hud;
using Kessik.Client.Match.HostRun.Screen.Views.Night;
using Kessik.Client.Match.HostRun.Screen.Views.Table;
using Kessik.Client.Tests.Match.HostRun.Screen.Ports;
using Kessik.Client.Tests.Ui.Popups;
using Kessik.Engine;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen;

public sealed class HudTests
{
    // What is shown the moment a line is handed over is already the new line's start: nothing of the old one is left to
    // read, whether it was whole or still being typed.
    [Theory]
    [InlineData("abcdef", "abcxyz", new[] { "abc", "abcx", "abcxy", "abcxyz" })]
    [InlineData("abc", "abxyz", new[] { "ab", "abx", "abxy", "abxyz" })]
    [InlineData("a", "abcxyz", new[] { "a", "ab", "abc", "abcx", "abcxy", "abcxyz" })]
    [InlineData("", "xy", new[] { "", "x", "xy" })]
    [InlineData("abcdef", "", new[] { "" })]
    [InlineData("xyz", "abc", new[] { "", "a", "ab", "abc" })]
    public void A_new_line_takes_the_old_ones_place_at_once_and_types_what_differs(string shown, string next, string[] written)
    {
        using var client = new TestClient();
        var label = new Label(shown);
        var writer = SceneObject.Instantiate<TextAnimateWriter>();

        // The old text passed here is "abcdef" in all cases, whatever the label shows. Going from
        // "a" to "abcxyz" must start at "a" and not at "abc", so the common beginning is taken
        // from the label itself and not from this argument.
        writer.AnimateText(label, next, 0.1f, "abcdef", out _);

        Assert.Equal(written, Written(client, writer, label));
    }

    /// <summary>
    /// Steps the writer to its end and returns the texts the label went through. The first entry is
    /// read before any step, which is how the caller sees what AnimateText did at once. A text that
    /// stays for several frames is listed once.
    /// </summary>
    private static List<string> Written(TestClient client, TextAnimateWriter writer, Label label)
    {
        var shown = new List<string> { label.Text };
        // The limit of 200 frames turns a writer that never finishes into a failed comparison
        // instead of an endless loop.
        for (var i = 0; i < 200 && writer.IsWriting; i++)
        {
            client.Game.Step();
            if (shown[^1] != label.Text)
                shown.Add(label.Text);
        }

        return shown;
    }

    [Theory]
    [InlineData("", "hello", 5)]
    [InlineData("hello", "", 0)]
    [InlineData("same", "same", 0)]
    [InlineData("abcdef", "abcxyz", 3)]
    public void The_typewriter_reports_how_many_steps_the_change_takes(string before, string after, int steps)
    {
        using var client = new TestClient();
        var label = new Label(before);
        var writer = SceneObject.Instantiate<TextAnimateWriter>();

        // The reported number counts the letters to type and not those taken away: "hello" to
        // nothing is 0, and "abcdef" to "abcxyz" is 3, as "abc" stays. Two seconds are ample for
        // the longest case, five letters at 0.05 seconds.
        writer.AnimateText(label, after, 0.05f, before, out var reported);
        client.Game.Advance(2);

        Assert.Equal(steps, reported);
        Assert.Equal(after, label.Text);
    }

    // The moderator's line is never typed: a second line handed over while the first is just up, or while the writer is still
    // typing into it, shows whole in its place the same frame and stays so; the step still gives it its letters' time.
    [Fact]
    public void A_new_moderators_line_replaces_the_old_whole_at_once()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var hud = table.Root.stagePresenter.hudPresenter;
        // Single also guards the test's premise: with a second writer in the HUD, the one driven
        // below might not be the one that the port has to stop.
        var writer = hud.Node.FindAll<TextAnimateWriter>(includeInactive: true).Single();
        const string first = "۴ رأی برای شمارهٔ ۶", second = "صحبت‌ها تموم شد.";

        table.Port.UpdateModerator(first);
        Assert.Equal(first, hud.gameStateText.Text);
        // Typing is started by hand on the moderator's own label, so that the next line arrives
        // while a writer is in the middle of it.
        writer.AnimateText(hud.gameStateText, "چالش با شماره ۳", 0.1f, first, out _);
        table.Game.Advance(0.3);

        table.Port.UpdateModerator(second);
        // Checked before any step, so the line must be whole in the same frame. The time is 0.07
        // seconds for each letter of the new line plus a quarter of the old line's letters,
        // rounded down by the integer division: an old line of 10 letters would add 2.
        Assert.Equal((second, (second.Length + first.Length / 4) * 0.07f), (hud.gameStateText.Text, table.Port.GetWriteTime(0)));
        // One look is not enough: a writer that was left running would put its own text back only
        // in a later frame.
        for (var frame = 0; frame < 30; frame++)
        {
            table.Game.Step();
            Assert.Equal(second, hud.gameStateText.Text);
        }
        Assert.Equal(second, hud.PrevMessage);
    }

    // Every line the moderator writes fits the header in two lines beside the countdown, at a size that can still be read,
    // and none is cut: a third line would push the header over the seats at the head of the table.
    [Fact]
    public void Every_moderators_line_fits_the_header_in_two_lines_beside_the_countdown()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client, 12);
        var hud = root.stagePresenter.hudPresenter;
        // The countdown takes width from the line, so it has to be there before any text is
        // measured; the check after the loop makes sure that it was.
        root.StartTimer(0, 30, null, TimerType.HUD, null, null, -1, false);
        // The way out, which a player who is out of the game has beside the line too.
        root.killRequestButton.Active = true;
        // Texts are gathered by reflection, so a new string property of the config or a new public
        // static string field is measured without a change here. Empty ones are dropped. The two
        // format arguments have two digits, which makes the lines long; a text with a third
        // placeholder would throw. The query is lazy and runs inside the loop below.
        var texts = typeof(ModeratorTextConfig).GetProperties()
            .Where(property => property.PropertyType == typeof(string))
            .Select(property => (string)property.GetValue(new ModeratorTextConfig())!)
            .Concat(typeof(PortsStaticTexts).GetFields().Where(field => field.FieldType == typeof(string))
                .Select(field => (string)field.GetValue(null)!))
            .Where(text => text.Length > 0)
            .Select(text => string.Format(text, "۱۲", "۱۱"));

        // Misfits are collected and reported together, so one run names all the lines to shorten,
        // with their line counts and whether they were cut.
        var overlong = new List<string>();
        foreach (var text in texts)
        {
            root.stagePresenter.UpdateModerator(text, Beats.Character, out _);
            client.Game.Step();
            var line = hud.gameStateText;
            if (line.LineCount > 2 || line.IsTruncated)
                overlong.Add($"{text} ({line.LineCount} lines{(line.IsTruncated ? ", cut" : "")})");
        }

        Assert.True(hud.timerSlot.Children.Count > 0 && hud.timerSlot.ActiveInTree, "The countdown was not beside the line.");
        Assert.True(overlong.Count == 0, string.Join("\n", overlong));
    }

    /// <summary>
    /// Day 0 and below give the same label by day and by night, as the first two cases show; from 1
    /// on the label is the word for night or day and the number in Persian digits.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "ناآگاهی")]
    [InlineData(true, -2, "ناآگاهی")]
    [InlineData(true, 3, "شب ۳")]
    [InlineData(false, 2, "روز ۲")]
    public void The_day_counter_names_the_day_or_night(bool isNight, int day, string label)
    {
        using var client = new TestClient();
        var counter = SceneObject.Instantiate<DayCounterPresenter>();

        counter.UpdatePresenter(isNight, day);

        Assert.Equal(label, counter.DayLabel);
    }

    [Fact]
    public void Night_falls_once_behind_the_curtain_and_turns_the_disc()
    {
        using var client = new TestClient();
        var root = TableFixture.Screen(client, 4);
        var stage = root.stagePresenter;

        stage.SetNight(false);
        Assert.Equal("Day", stage.effectsOnTable);
        // The second call comes before a single frame has run, while the first change is still
        // under way. It must neither undo that change nor keep it from ending; 3.5 seconds leave
        // time for the curtain.
        stage.SetNight(true);
        stage.SetNight(true);
        client.Game.Advance(3.5);

        Assert.Equal("Night", stage.effectsOnTable);
        Assert.True(stage.hudPresenter.dayCounterPresenter.ShowsNight);
    }

    // Between day and night the table stays in sight: the curtain only shades it, and the wall turns from one look to the
    // other by degrees beneath it, both ways.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_table_turns_between_day_and_night_under_a_light_veil_without_going_dark(bool toNight)
    {
        using var client = new TestClient();
        var stage = TableFixture.Screen(client, 4).stagePresenter;
        // The way back to day needs a night that has fully settled, or the first measured share
        // would be one from the middle of a turn.
        if (!toNight)
        {
            stage.SetNight(true);
            client.Game.Advance(4);
        }

        stage.SetNight(toNight);
        // The share keeps the previous frame's value, so the widest step is the largest jump
        // between two neighbouring frames and not the distance covered in all.
        var (darkest, widestStep, share) = (0f, 0f, stage.NightShare);
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            client.Game.Step();
            darkest = MathF.Max(darkest, stage.CurtainShade);
            widestStep = MathF.Max(widestStep, MathF.Abs(stage.NightShare - share));
            share = stage.NightShare;
        }

        // The lower bound proves that a veil came at all, the upper one that the table stayed
        // visible through it. At the end the veil must be gone and the wall exactly at one look,
        // with no remainder.
        Assert.InRange(darkest, 0.1f, 0.35f);
        Assert.True(widestStep < 0.05f, $"The wall turned {widestStep:0.00} of the way in one frame.");
        Assert.Equal((toNight ? 1f : 0f, 0f), (stage.NightShare, stage.CurtainShade));
    }

    /// <summary>
    /// Only Both depends on whose turn it is in these cases: the own turn shows in the HUD and on
    /// the seat, another's on the seat alone. The undefined value 9 falls back to the HUD, as
    /// Default does.
    /// </summary>
    [Theory]
    [InlineData(TimerType.Default, false, true, false)]
    [InlineData(TimerType.HUD, true, true, false)]
    [InlineData(TimerType.OnPlayer, true, false, true)]
    [InlineData(TimerType.Both, true, true, true)]
    [InlineData(TimerType.Both, false, false, true)]
    [InlineData((TimerType)9, false, true, false)]
    public void A_turns_countdown_shows_where_its_kind_says(TimerType type, bool isMine, bool inHud, bool onSeat)
    {
        var place = new TimerTypePresenter(type, isMine);

        Assert.Equal((inHud, onSeat), (place.showInHud, place.showOnPlayer));
    }

    [Fact]
    public void The_hud_counts_whole_seconds_up_and_the_remaining_time_truncates()
    {
        using var client = new TestClient();
        var timer = SceneObject.Instantiate<Kessik.Client.Match.HostRun.Screen.Timer>();
        var ended = new List<bool>();

        // The second argument is time already spent: 10 - 0.4 leaves 9.6, which the text rounds up
        // to 10. After another 6.7 seconds about 2.9 are left, and GetRemainTime cuts that to 2.
        timer.StartGeneralTimer(10, 0.4f, true, ended.Add);
        client.Game.Step();
        Assert.StartsWith("۱۰ ", timer.text.Text);
        client.Game.Advance(6.7);
        Assert.Equal(2, timer.GetRemainTime());

        // Stopping hands its argument to the callback, but only while the timer runs: the second
        // stop adds nothing, so the list holds the one true.
        timer.StopGeneralTimer(true);
        timer.StopGeneralTimer(false);
        Assert.Equal([true], ended);
        Assert.False(timer.isTimerActive);
    }

    // A second that writes narrower than the first would lay the HUD out anew, and what stands beside it with it.
    [Fact]
    public void The_huds_countdown_keeps_one_width_from_its_first_second_to_its_last()
    {
        using var client = new TestClient();
        var timer = SceneObject.Instantiate<Kessik.Client.Match.HostRun.Screen.Timer>();
        timer.StartGeneralTimer(600, 0, true, _ => { });
        client.Game.Step();
        var width = timer.text.Size.X;
        // The box must also hold its first text, or a constant width could pass with the digits
        // spilling over.
        Assert.True(width >= timer.text.TextSize().X);

        foreach (var seconds in new[] { 511, 489, 300, 8 })
        {
            // Advances to half a second below the wanted number, since the text rounds up: for 511
            // it stops at 510.5, which reads 511. Landing on the whole second would leave the
            // result to the length of a frame. The last two numbers cover round digits and a
            // single digit.
            client.Game.Advance(timer.remainTime - seconds + 0.5);
            Assert.StartsWith(Persian.Digits(seconds) + " ", timer.text.Text);
            Assert.Equal(width, timer.text.Size.X);
        }
    }

    // Each break goes at its place in the text as it has grown, so that the lines after the first are a letter shorter.
    [Theory]
    [InlineData("0123456789", 4, "0123\n456\n789")]
    [InlineData("abcdefgh", 4, "abcd\nefg\nh")]
    [InlineData("abc", 0, "abc")]
    [InlineData("abc", -2, "abc")]
    public void Long_texts_break_every_so_many_characters(string text, int every, string broken) =>
        Assert.Equal(broken, text.InsertNewLines(every));

    /// <summary>
    /// States without a marking of their own, such as Diehard here, and undefined ones get the
    /// Default selector instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(NightActionState.Doctor, PlayerSelectorType.Heal)]
    [InlineData(NightActionState.DrLecterShot, PlayerSelectorType.ShotTarget)]
    [InlineData(NightActionState.Detective, PlayerSelectorType.Inquiry)]
    [InlineData(NightActionState.Psychiatrist, PlayerSelectorType.Silence)]
    [InlineData(NightActionState.Ocean, PlayerSelectorType.Ocean)]
    [InlineData(NightActionState.Diehard, PlayerSelectorType.Default)]
    [InlineData((NightActionState)99, PlayerSelectorType.Default)]
    public void Each_part_of_the_night_marks_its_seats_its_own_way(NightActionState state, PlayerSelectorType selector) =>
        Assert.Equal(selector, NightStatePresenterController.ConvertNightStateToSelector(state));

    [Fact]
    public void A_dialogue_button_waits_for_a_seat_and_a_click_hands_its_option_to_the_dialogue()
    {
        using var client = new TestClient();
        // The button reads this variable through the function given to Setup: -1 means that no
        // seat is chosen and 4 is a chosen seat. The change shows only after a step, because the
        // button looks again as frames run.
        object? picked = -1;
        var chosen = 0;
        var button = SceneObject.Instantiate<TextButtonPresenter>();
        Action? handed = null;
        button.Setup(new TextButtonModel(ButtonSpriteType.Green, "تأیید", Features.LayerOne.Sound.SoundType.ConfirmButton), null,
            new DialogueCallbackModel(() => chosen++, () => picked), action => handed = action);

        client.Game.Step();
        Assert.False(button.button.Interactable);
        picked = 4;
        client.Game.Step();
        Assert.True(button.button.Interactable);

        // A click passes the option's action to the function given last in Setup, and the dialogue
        // decides when to run it. The count of 1 after running it by hand shows that the click did
        // not run it too.
        button.OnClick();
        handed!();
        Assert.Equal(1, chosen);
        Assert.False(button.CanSelect);
    }

    /// <summary>
    /// A sound kind outside the enum, such as 9, is told as a generic press, so a click raises an
    /// event in that case too.
    /// </summary>
    [Theory]
    [InlineData(ButtonSoundType.Cancel, typeof(CancelButtonPressEvent))]
    [InlineData(ButtonSoundType.Back, typeof(BackButtonPressEvent))]
    [InlineData(ButtonSoundType.Click, typeof(GenericButtonPressEvent))]
    [InlineData((ButtonSoundType)9, typeof(GenericButtonPressEvent))]
    public void A_click_is_told_by_the_kind_of_its_sound(ButtonSoundType sound, Type kind) =>
        Assert.Equal(kind, ButtonEventHandler.EventOf(sound).GetType());

    [Fact]
    public void A_gunner_without_bullets_of_a_kind_cannot_choose_it()
    {
        using var client = new TestClient();
        var toggle = SceneObject.Instantiate<GunnerTogglePresenter>();
        toggle.Setup(null, "جنگی", new DialogueCallbackModel(() => { }), null, null, ToggleId.RealBullet);

        // The count comes after Setup, through Init; zero is still written on the toggle, yet it
        // also makes the toggle unselectable.
        toggle.Init(0);

        Assert.False(toggle.CanSelect);
        Assert.Equal(0, toggle.txtCount.Number);
    }

    [Fact]
    public void The_huds_inquiry_button_opens_the_last_inquiry()
    {
        using var table = new PortTable();
        // The functions must be set before the tap, as the button has no inquiry of its own to
        // show. The half second afterwards gives the popup time to open.
        table.Root.SetInquiryFunc(() => [RoleList.Doctor], () => 2);

        table.Client.Game.Tap(table.Root.stagePresenter.hudPresenter.inquiryButton);
        table.Wait(0.5);

        Assert.NotNull(table.Client.Popups.GetPopup<Popup_DiehardInquiry>());
    }
}
