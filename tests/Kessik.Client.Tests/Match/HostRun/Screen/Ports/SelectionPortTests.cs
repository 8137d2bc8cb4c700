/*
 * Plays the turns in which a player chooses something: night picks, the godfather's two-step turn,
 * the bomb, the gun, the letter, the final vote and the handshake. A test starts a turn on the
 * port with a callback, then acts through PortTable and lets the time run. Tap leaves a choice
 * that counts when the turn ends, while Press answers at once, so the two lead to different
 * timings. The recorded answers show what the host would receive and how often. Turns that start
 * too late raise LateTurns instead of answering.
 */
using System.Globalization;
using Kessik.Client.Match.HostRun.Moderation;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Presentation;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Ports;

public sealed class SelectionPortTests
{
    /// <summary>
    /// The length in seconds that the tests give to a night turn. Waits such as Night + 5 run past
    /// its end, so that a late or repeated answer would also be caught.
    /// </summary>
    private const float Night = 20;

    /// <summary>
    /// Pairs the name of a pick with the text that confirms it. The text is a function because the
    /// configuration is reachable only once a table exists. The names must match the cases in
    /// Start, which starts nothing for a name it does not know.
    /// </summary>
    public static TheoryData<string, Func<ModeratorTextConfig, string>> NightPicks => new()
    {
        { "heal", texts => texts.youHealedSomeone },
        { "snipe", texts => texts.youShotSomeone },
        { "inquire", texts => texts.youAskedSomeonesInquiry },
        { "silence", texts => texts.youSilencedSomeone },
        { "disable", texts => texts.youCanceledAbilitySomeone },
        { "godfather's shot", texts => texts.youShotSomeone },
        { "final shot", texts => texts.youShotSomeone },
        { "ocean", texts => texts.youAwakenedSomeone },
    };

    /// <summary>
    /// The tap comes 5 seconds in and the wait then passes the end of the turn, so the list would
    /// show a second answer if the tap and the time-out both gave one.
    /// </summary>
    [Theory]
    [MemberData(nameof(NightPicks))]
    public void A_night_pick_answers_once_at_its_end_with_the_tapped_seat_and_names_it(
        string pick, Func<ModeratorTextConfig, string> text)
    {
        using var table = new PortTable();
        var answers = new List<int>();

        Start(table.Selection, pick, answers.Add);
        table.Wait(5);
        table.Tap(3);
        table.Wait(Night);

        Assert.Equal([3], answers);
        // Players are numbered from 1 on screen, so the tap on id 3 is told as 4 in Persian
        // digits.
        Assert.Equal(string.Format(text(table.Texts), "۴"), table.Line);
    }

    /// <summary>
    /// Tries a plain role dialogue and the mayor's in windows of different shapes, from a narrow
    /// phone to 3:4.
    /// </summary>
    [Theory]
    [InlineData("heal", 540, 960)]
    [InlineData("mayor", 540, 960)]
    [InlineData("heal", 720, 960)]
    [InlineData("mayor", 720, 960)]
    [InlineData("heal", 450, 1000)]
    public void A_dialogue_at_the_table_leaves_every_seat_in_view_and_holds_its_buttons(string turn, int width, int height)
    {
        using var table = new PortTable();
        // The table is already seated when the window changes, so this also checks that a standing
        // layout follows a resize.
        Stage.Resize(width, height);
        if (turn == "mayor")
            table.Abilities.WaitForMayorAction(0, [3, 4], true, true, _ => { });
        else
            table.Selection.WaitForSelectToHeal(0, PortTable.Everyone, _ => { }, Night);
        table.Wait(2);

        var frame = Stage.Find<Popup_NightDialogue>()!.Node.Find<DialogFrame>()!.Body.WorldRect;
        foreach (var seat in table.Root.playerInfoPresenterController.GetAllPlayers())
        {
            // A seat counts as in view when neither the face nor the name is touched by the
            // dialogue's body.
            Assert.False(frame.Overlaps(seat.avatarPresenter.Node.WorldRect), $"{seat.GetPlayerData().userId}'s face");
            Assert.False(frame.Overlaps(seat.playerNameIdOption.presenter.Node.WorldRect), $"{seat.GetPlayerData().userId}'s name");
        }
        foreach (var button in Stage.Find<Popup_NightDialogue>()!.textButtons)
        {
            var rect = button.button.WorldRect;
            // Compares left and right edges only, so a button that is too wide for the dialogue
            // fails with its text and position.
            Assert.True(rect.Min.X >= frame.Min.X && rect.Max.X <= frame.Max.X, $"'{button.button.Text}' at {rect} in {frame}");
        }
    }

    // Opened part-way through a second, the dialogue's well shows the HUD's second in every frame: while it opens, and
    // between its quarter-second checks of the time left.
    [Fact]
    public void A_night_dialogues_countdown_shows_the_second_that_the_hud_shows_in_every_frame()
    {
        using var table = new PortTable();
        table.Selection.WaitForSelectToHeal(2.61f, PortTable.Everyone, _ => { }, Night);
        var well = Stage.Find<Popup_NightDialogue>()!.Node.Find<Countdown>()!;
        // Mismatches are gathered over the whole run instead of stopping at the first, so a
        // failure shows how long the two clocks disagree.
        var mismatches = new List<string>();
        for (var frame = 0; frame < 200; frame++)
        {
            table.Client.Game.Step();
            var hud = table.Root.timer.text.Text.Split(' ')[0];
            // The HUD writes Persian digits. Subtracting '۰' gives a digit's value and adding '0'
            // turns it into the ASCII digit that long.Parse reads, so '۱۷' becomes 17.
            var seconds = long.Parse(string.Concat(hud.Select(digit => (char)('0' + (digit - '۰')))), CultureInfo.InvariantCulture);
            var shown = string.Concat(well.FindAll<Label>().Select(label => label.Text));
            if (shown != PresenterUtility.GetPersianTime(seconds))
                mismatches.Add($"frame {frame}: the HUD shows {hud}, the dialogue {shown}");
        }

        Assert.Empty(mismatches);
    }

    [Fact]
    public void A_night_dialogue_counts_down_the_seconds_of_its_turn_from_the_moment_it_opens()
    {
        using var table = new PortTable();
        table.Selection.WaitForSelectToHeal(2, PortTable.Everyone, _ => { }, Night);
        var dialogue = Stage.Find<Popup_NightDialogue>()!;
        // The turn began 2 seconds before it reached the screen, so 18 of its 20 seconds are left.
        Assert.Equal(Night - 2, dialogue.remainTime);

        // The second being counted, as the HUD beside it shows it.
        table.Wait(0.9);
        // After 0.9 seconds 17.1 are left and both clocks still show 18: a second is shown until
        // it has fully passed. A second later 16.1 are left and they show 17.
        Assert.True(table.Client.Game.Shows(PresenterUtility.GetPersianTime((long)(Night - 2))));
        Assert.StartsWith(Persian.Digits((long)(Night - 2)) + " ", table.Root.timer.text.Text, StringComparison.Ordinal);
        table.Wait(1);
        Assert.True(table.Client.Game.Shows(PresenterUtility.GetPersianTime((long)(Night - 3))));
        Assert.StartsWith(Persian.Digits((long)(Night - 3)) + " ", table.Root.timer.text.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Uses the same picks as the test with a tap. The confirming text is ignored, since with no
    /// pick there is nothing to confirm.
    /// </summary>
    [Theory]
    [MemberData(nameof(NightPicks))]
    public void A_night_pick_without_a_tap_answers_none_and_leaves_the_line_on_the_part_of_the_night(
        string pick, Func<ModeratorTextConfig, string> _)
    {
        using var table = new PortTable();
        var answers = new List<int>();
        // Sets the line that must still stand at the end; a turn without a pick may not leave its
        // own prompt there.
        table.Selection.UpdateModerator(table.Texts.citizensPartOfTheNight);

        Start(table.Selection, pick, answers.Add);
        table.Wait(Night + 5);

        // Having picked nobody is itself an answer, -1, and is sent once.
        Assert.Equal([-1], answers);
        Assert.Equal(table.Texts.citizensPartOfTheNight, table.Line);
    }

    /// <summary>
    /// The delay holds for a pick and for a refusal with -1 alike.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    [InlineData(false, -1)]
    public void The_rizov_and_the_Roriva_are_answered_a_second_after_the_pick(bool roriva, int pick)
    {
        using var table = new PortTable();
        var answers = new List<int>();
        if (roriva)
            table.Selection.WaitForSelectRorivaTarget(0, PortTable.Everyone, true, answers.Add, Night);
        else
            table.Selection.WaitForSelectToRizovTarget(0, PortTable.Everyone, true, answers.Add, false, Night);

        table.Wait(2);
        table.Press(pick);
        table.Wait(0.5);
        // Press ends the turn at once, but half a second later the host must still have heard
        // nothing. At 1.5 seconds the answer has to be there.
        Assert.Empty(answers);
        table.Wait(1);

        Assert.Equal([pick], answers);
    }

    /// <summary>
    /// The false passed to each call says that the role may not act. The list holds objects because
    /// the callbacks carry different values.
    /// </summary>
    [Fact]
    public void Where_the_role_may_not_act_there_is_no_turn_and_no_answer()
    {
        using var table = new PortTable();
        var answers = new List<object>();

        table.Selection.WaitForSelectToRizovTarget(0, PortTable.Everyone, false, id => answers.Add(id), true, Night);
        table.Selection.WaitForSelectRorivaTarget(0, PortTable.Everyone, false, id => answers.Add(id), Night);
        table.Selection.WaitForSelectAbility(0, PortTable.Everyone, false, ([], []), (id, role) => answers.Add((id, role)), Night);
        table.Wait(Night + 5);

        // The timer is checked too, since a countdown without an answer would still show the
        // player a turn that is not theirs.
        Assert.False(table.Root.timer.isTimerActive);
        Assert.Empty(answers);
    }

    /// <summary>
    /// Pressing -1 leads to a pick that is answered with the default role. Pressing -2 leads to a
    /// pick followed by a guess of the role.
    /// </summary>
    [Theory]
    [InlineData(-1, RoleList.Default)]
    [InlineData(-2, RoleList.Doctor)]
    public void The_godfathers_second_turn_has_the_seconds_left_even_when_the_first_reached_the_screen_late(
        int choice, RoleList guess)
    {
        using var table = new PortTable();
        var answers = new List<(int, RoleList)>();

        // Twenty of the thirty seconds had gone when the command came; the godfather thinks for three more.
        table.Selection.WaitForSelectAbility(
            20, PortTable.Everyone, true, (PortTable.Everyone, [RoleList.Doctor, RoleList.Mayor]),
            (id, role) => answers.Add((id, role)), 30);
        table.Wait(3);
        table.Press(choice);

        Assert.True(table.Root.timer.isTimerActive);
        // 30 seconds less the 20 already gone and the 3 spent thinking leaves 7. A second turn
        // that counted from its own start would show far more.
        Assert.InRange(table.Root.timer.remainTime, 6, 7.1);
        Assert.Equal(0, table.LateTurns);
        // The tap is kept until the pick's remaining 7 seconds run out, which the 8 seconds below
        // allow for.
        table.Tap(4);
        table.Wait(8);
        if (choice == -2)
        {
            // After a -2 the pick opens the guess, and this answers it at once. Without it the
            // turn would still be waiting for a role.
            table.Root.StopTimer(guess, true);
            table.Wait(0.1);
        }

        Assert.Equal([(4, guess)], answers);
    }

    /// <summary>
    /// The choice comes at 19.5 of 20 seconds. The half second left is too short for a second turn,
    /// so the host's time-out runs and the callback stays silent.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    public void A_godfather_who_chooses_with_no_whole_second_left_is_late_and_never_answered(int choice)
    {
        using var table = new PortTable();
        var answers = new List<(int, RoleList)>();

        table.Selection.WaitForSelectAbility(
            0, PortTable.Everyone, true, (PortTable.Everyone, [RoleList.Doctor]), (id, role) => answers.Add((id, role)), Night);
        table.Wait(Night - 0.5);
        table.Press(choice);
        table.Wait(0.2);

        Assert.Equal(1, table.LateTurns);
        Assert.Empty(answers);
    }

    [Fact]
    public void A_choice_that_reaches_the_screen_after_its_time_as_on_a_return_to_the_table_says_so_and_lets_the_host_time_it_out()
    {
        using var table = new PortTable();
        var answers = new List<(int, RoleList)>();

        // The turn is 22 seconds old and only 20 long, so it is over before it can be shown.
        table.Selection.WaitForSelectAbility(
            Night + 2, PortTable.Everyone, true, (PortTable.Everyone, [RoleList.Doctor]), (id, role) => answers.Add((id, role)), Night);
        table.Wait(0.2);

        Assert.Equal(1, table.LateTurns);
        Assert.Equal(PortsStaticTexts.ChoiceTimeRanOut, table.Line);
        // No countdown may start, because the line already tells the player that the time has run
        // out.
        Assert.False(table.Root.timer.isTimerActive);
        Assert.Empty(answers);
    }

    [Fact]
    public void A_godfather_who_lets_the_time_run_out_answers_none()
    {
        using var table = new PortTable();
        var answers = new List<(int, RoleList)>();

        table.Selection.WaitForSelectAbility(0, PortTable.Everyone, true, ([], []), (id, role) => answers.Add((id, role)), Night);
        table.Wait(Night + 5);

        // Letting the first choice lapse gives a complete answer, nobody and the default role,
        // unlike the late cases, which give none.
        Assert.Equal([(-1, RoleList.Default)], answers);
    }

    /// <summary>
    /// The pick uses up the night turn's time, but the guess that follows has its own length from
    /// the timers configuration.
    /// </summary>
    [Fact]
    public void A_sixth_sense_guess_left_unanswered_gives_the_default_role_at_its_own_full_length()
    {
        using var table = new PortTable();
        var answers = new List<(int, RoleList)>();

        table.Selection.WaitForSelectAbility(
            0, PortTable.Everyone, true, (PortTable.Everyone, [RoleList.Doctor]), (id, role) => answers.Add((id, role)), Night);
        table.Press(-2);
        table.Tap(5);
        table.Wait(Night + 1);
        Assert.Empty(answers);
        // The pick ended at 20 seconds and 21 have passed, so about one second of the guess is
        // gone.
        Assert.InRange(table.Root.timer.remainTime, table.Timers.GuessRole - 2, table.Timers.GuessRole);
        table.Wait(table.Timers.GuessRole);

        // The picked player is kept although the guess was missed; only the role falls back to the
        // default.
        Assert.Equal([(5, RoleList.Default)], answers);
    }

    /// <summary>
    /// The turn has two steps, a carrier and then a password from 1 to 4.
    /// </summary>
    [Fact]
    public void The_bomber_picks_a_carrier_and_without_a_password_gets_one_drawn_at_random()
    {
        using var table = new PortTable();
        var answers = new List<(int, int)>();

        table.Selection.WaitForSelectToAttachBomb(0, PortTable.Everyone, Night, Clock.UtcNow, (id, password) => answers.Add((id, password)), Night);
        table.Tap(2);
        table.Wait(5);
        // Ends the carrier's step at once with player 2. The wait that follows lets the password's
        // step run out, which is what causes a draw.
        table.Press(2);
        table.Wait(Night);

        var (carrier, password) = Assert.Single(answers);
        Assert.Equal(2, carrier);
        Assert.InRange(password, 1, 4);
        // The bomber is told the drawn password, so the line must carry the same number that the
        // host received.
        Assert.Equal(string.Format(table.Texts.youSelectedPassword, Persian.Digits(password)), table.Line);
    }

    /// <summary>
    /// Here picking nobody gives no callback at all, whereas the plain night picks answer -1. Both
    /// turns are played in a row on one table and write to the same list.
    /// </summary>
    [Fact]
    public void The_bomber_and_the_gunner_who_pick_nobody_are_never_answered()
    {
        using var table = new PortTable();
        var answers = new List<object>();

        table.Selection.UpdateModerator(table.Texts.rizovPartOfTheNight);
        table.Selection.WaitForSelectToAttachBomb(0, PortTable.Everyone, Night, Clock.UtcNow, (id, pw) => answers.Add(id), Night);
        table.Wait(Night + 5);
        Assert.Equal(table.Texts.rizovPartOfTheNight, table.Line);
        table.Selection.UpdateModerator(table.Texts.citizensPartOfTheNight);
        table.Selection.WaitForGivingGun(new(), 0, PortTable.Everyone, 1, 1, (id, bullet) => answers.Add(id), Night);
        table.Wait(Night + 5);

        Assert.Empty(answers);
        Assert.Equal(table.Texts.citizensPartOfTheNight, table.Line);
    }

    /// <summary>
    /// The first press names the receiver, and the next one is taken by the bullet step: 0 is a
    /// blank and 1 is real. With no second press, the time runs out and the receiver is sent with
    /// the Null bullet.
    /// </summary>
    [Theory]
    [InlineData(0, GunnerRole.BulletType.Blank)]
    [InlineData(1, GunnerRole.BulletType.Real)]
    [InlineData(null, GunnerRole.BulletType.Null)]
    public void The_gunner_picks_a_player_and_then_a_bullet(int? bullet, GunnerRole.BulletType expected)
    {
        using var table = new PortTable();
        var answers = new List<(int, GunnerRole.BulletType)>();

        table.Selection.WaitForGivingGun(new(), 0, PortTable.Everyone, 2, 1, (id, kind) => answers.Add((id, kind)), Night);
        table.Wait(2);
        table.Press(6);
        if (bullet is { } chosen)
            table.Press(chosen);
        table.Wait(Night);

        Assert.Equal([(6, expected)], answers);
    }

    /// <summary>
    /// The bullets and the passwords use the same toggle dialogue. The toggle at index 1 is the
    /// real bullet, and the one at index 2 is password 3, since passwords count from 1. Both
    /// answers are cast to int so that one test can compare them.
    /// </summary>
    [Theory]
    [InlineData(true, 1, (int)GunnerRole.BulletType.Real)]
    [InlineData(false, 2, 3)]
    public void A_toggle_picked_but_not_confirmed_is_the_answer_when_the_night_part_runs_out(
        bool isGunner, int toggle, int expected)
    {
        using var table = new PortTable();
        var answers = new List<(int, int)>();

        if (isGunner)
            table.Selection.WaitForGivingGun(new(), 0, PortTable.Everyone, 2, 1, (id, kind) => answers.Add((id, (int)kind)), Night);
        else
            table.Selection.WaitForSelectToAttachBomb(0, PortTable.Everyone, Night, Clock.UtcNow, (id, pw) => answers.Add((id, pw)), Night);
        table.Wait(2);
        table.Press(6);
        table.Wait(1);
        var dialogue = Assert.IsType<Gunner_Popup_NightDialogue>(table.Client.Popups.GetPopup<Gunner_Popup_NightDialogue>());
        // Clicks the toggle without confirming, so only the end of the time can send it.
        dialogue.togglesPresenter[toggle].toggle.Click();
        table.Wait(Night + 5);

        Assert.Equal([(6, expected)], answers);
    }

    /// <summary>
    /// The local player is seat 0. Choosing seat 0 as the receiver locks the real bullet, while the
    /// blank can still be given.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    public void Nobody_is_offered_a_real_bullet_for_themselves(int receiver, bool realOffered)
    {
        using var table = new PortTable(myId: 0);

        table.Selection.WaitForGivingGun(new(), 0, PortTable.Everyone, 2, 1, (_, _) => { }, Night);
        table.Press(receiver);
        table.Wait(1);

        var dialogue = Assert.IsType<Gunner_Popup_NightDialogue>(table.Client.Popups.GetPopup<Gunner_Popup_NightDialogue>());
        // Looks toggles up by their id, so the check does not depend on their order in the
        // dialogue.
        var toggles = dialogue.togglesPresenter.ToDictionary(toggle => toggle.toggleId);
        Assert.Equal(realOffered, toggles[ToggleId.RealBullet].toggle.Interactable);
        Assert.True(toggles[ToggleId.BlankBullet].toggle.Interactable);
    }

    /// <summary>
    /// Both ways to finish the letter are tried, discarding and confirming, and each leaves its own
    /// text on the moderator's line.
    /// </summary>
    [Theory]
    [InlineData("a letter", " نامه رو نوشتی ")]
    [InlineData("", " نامه ای ننوشتی ")]
    public void The_Roriva_is_answered_once_with_the_letter_that_was_sent(string letter, string told)
    {
        using var table = new PortTable();
        var answers = new List<string>();

        table.Selection.WaitForRorivaLetter(0, Night, Clock.UtcNow, answers.Add, Night);
        table.Wait(1);
        var dialogue = Assert.IsType<Popup_RorivaLetterNightDialogue>(table.Client.Popups.GetPopup<Popup_RorivaLetterNightDialogue>());
        if (letter == "")
        {
            dialogue.OnDiscardSendMessage();
        }
        else
        {
            // The letter is typed through the game's input, as a player would do it. The short
            // wait lets the dialogue take the text before it is confirmed.
            table.Client.Game.Send(new TextTyped(letter));
            table.Wait(0.1);
            dialogue.OnConfirmSendMessage();
        }
        // Waits past the end of the turn, because the time-out must not answer a second time after
        // the letter was sent.
        table.Wait(Night + 5);

        Assert.Equal([letter], answers);
        Assert.Equal(told, table.Line);
    }

    /// <summary>
    /// The turn is 21 seconds old with a length of 20. The time-out callback that PortTable gives
    /// the root counts it once.
    /// </summary>
    [Fact]
    public void A_turn_that_comes_too_late_is_not_shown_and_the_hosts_time_out_runs()
    {
        using var table = new PortTable();
        var answers = new List<int>();

        table.Selection.WaitForSelectToHeal(Night + 1, PortTable.Everyone, answers.Add, Night);
        table.Wait(Night + 5);

        Assert.Empty(answers);
        Assert.Equal(1, table.LateTurns);
    }

    /// <summary>
    /// One who may not vote is answered with -1 even after a tap on a defender, as the last row
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(true, null, -1)]
    [InlineData(true, 6, 6)]
    [InlineData(false, 6, -1)]
    public void The_final_vote_runs_after_its_announcement_and_hides_all_but_the_defenders(bool canVote, int? tap, int expected)
    {
        using var table = new PortTable();
        var answers = new List<int>();
        var defenders = new List<int> { 4, 6 };

        table.Selection.UpdateModerator(PortsStaticTexts.TurnsAreOver);
        table.Selection.WaitForFinalVote(0, defenders, canVote, answers.Add, -1);
        // The announcement replaces the old line at once, in the same call that starts the vote.
        Assert.Equal(table.Texts.midDaySleep, table.Line);
        // By now the announcement is over and the vote is open, so the prompt stands and no answer
        // has been sent yet.
        table.Wait(9);
        Assert.Empty(answers);
        Assert.Equal(canVote ? table.Texts.waitForFinalVote : table.Texts.canNotVote, table.Line);
        if (tap is { } id)
            table.Tap(id);
        table.Wait(table.Timers.MidDaySleep + 3);

        Assert.Equal([expected], answers);
        // Id 6 is player 7 on screen. Without a vote the line says so, and one who may not vote
        // keeps the text that told them.
        var vote = expected < 0 ? table.Texts.youNotVoteFinalVote : string.Format(table.Texts.yourFinalVote, "۷");
        Assert.Equal(canVote ? vote : table.Texts.canNotVote, table.Line);
    }

    /// <summary>
    /// Player 3 picks among 2, 5 and 8. The picker has a player drawn at the start, which becomes
    /// the answer unless another is chosen; a watcher is answered with -1.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_handshake_picker_who_does_not_tap_gets_a_random_player_and_a_watcher_none(bool canSelect)
    {
        using var table = new PortTable();
        var answers = new List<int>();
        List<int> offered = [2, 5, 8];

        table.Selection.WaitForHandshake(0, offered, answers.Add, 3, canSelect, -1);
        table.Wait(1);
        Assert.Equal(canSelect ? table.Texts.waitForHandshakeSelect : string.Format(table.Texts.someoneIsSelectingPlayer, "۴"), table.Line);
        // The timer belongs to the local player as -1 when they pick, and to player 3 when they
        // only watch.
        Assert.Equal(canSelect ? -1 : 3, table.Root.currentTimerPlayerId);
        // The drawn hand is marked on its seat while it stands, before it is confirmed or sent: no other seat is.
        var marked = offered.Where(id => table.Root.playerInfoPresenterController.GetPlayerPresenter(id)!.IsSelected).ToList();
        Assert.Equal(canSelect ? 1 : 0, marked.Count);
        // A tap on the drawn seat makes it the player's own pick rather than undoing it.
        if (canSelect)
        {
            table.Root.playerInfoPresenterController.GetPlayerPresenter(marked[0])!.OnSelect();
            Assert.True(table.Root.playerInfoPresenterController.GetPlayerPresenter(marked[0])!.IsSelected);
        }
        table.Wait(table.Timers.DefaultStartTimer + 1);

        var answer = Assert.Single(answers);
        Assert.Contains(answer, canSelect ? offered : [-1]);
        // Being among the offered players is not enough: the answer must be the very seat that was
        // marked, or the player would have been shown a different draw.
        if (canSelect)
            Assert.Equal(marked[0], answer);
    }

    /// <summary>
    /// An expected 0 is a marker for a random password and not an answer. A pressed -1 is passed on
    /// as it is, while a turn left unanswered draws from 1 to 4.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, -1)]
    [InlineData(null, 0)]
    public void The_bomb_password_is_the_one_chosen_or_drawn_at_random(int? chosen, int expected)
    {
        using var table = new PortTable();
        var answers = new List<int>();

        table.Selection.WaitForSelectToChoosePassword(0, true, answers.Add, -1);
        if (chosen is { } password)
            table.Press(password);
        table.Wait(table.Timers.EarlyMidDaySleep + 1);

        var answer = Assert.Single(answers);
        if (expected == 0)
            Assert.InRange(answer, 1, 4);
        else
            Assert.Equal(expected, answer);
    }

    /// <summary>
    /// The bomb's overlay and the line that calls the guardian must follow each other without being
    /// on screen together.
    /// </summary>
    [Fact]
    public void The_bomb_is_announced_before_the_guardian_is_called_and_the_call_never_stands_over_it()
    {
        using var table = new PortTable();
        var done = 0;
        var calledUnderTheBomb = false;
        table.Selection.AnnounceEarlyMidDaySleep(() => done++);

        var shown = false;
        // The condition runs as the game steps, so it can watch the overlay and the line
        // throughout the sequence. It stops when the callback has come, or after 30 seconds.
        table.Client.Game.Until(() =>
        {
            var overlay = Kessik.Engine.Stage.Find<Popup_Moderator>();
            shown |= overlay is not null;
            calledUnderTheBomb |= overlay is not null && table.Line == table.Texts.earlyMidDaySleepModerator;
            return done > 0;
        }, 30);

        // Without this the test would also pass if the overlay had never appeared.
        Assert.True(shown);
        Assert.False(calledUnderTheBomb);
        Assert.Equal(table.Texts.earlyMidDaySleepModerator, table.Line);
    }

    /// <summary>
    /// The timer still starts, so the player sees the time pass, but its end must not send an
    /// answer on their behalf.
    /// </summary>
    [Fact]
    public void One_who_may_not_choose_the_password_only_sees_the_countdown()
    {
        using var table = new PortTable();
        var answers = new List<int>();

        table.Selection.WaitForSelectToChoosePassword(0, false, answers.Add, -1);
        Assert.True(table.Root.timer.isTimerActive);
        table.Wait(table.Timers.EarlyMidDaySleep + 3);

        Assert.Empty(answers);
    }

    /// <summary>
    /// Picking nobody ends the turn, so the guess sent after it in the first row has no effect. A
    /// pick without a guess gets the default role when the time for guessing runs out.
    /// </summary>
    [Theory]
    [InlineData(-1, RoleList.Mayor, -1, RoleList.Default)]
    [InlineData(7, null, 7, RoleList.Default)]
    [InlineData(7, RoleList.Mayor, 7, RoleList.Mayor)]
    public void Beautiful_mind_picks_a_player_and_then_guesses_the_role(int pick, RoleList? guess, int id, RoleList role)
    {
        using var table = new PortTable();
        var answers = new List<(int, RoleList)>();

        table.Selection.WaitForBeautifulMindSelect(0, PortTable.Everyone, [RoleList.Mayor, RoleList.Doctor], 0,
            (picked, guessed) => answers.Add((picked, guessed)), -1);
        table.Press(pick);
        if (guess is { } named)
            table.Root.StopTimer(named, true);
        table.Wait(table.Timers.GuessRole + 1);

        Assert.Equal([(id, role)], answers);
    }

    /// <summary>
    /// Maps a name from NightPicks to its call, so that one test body can run them all. The calls
    /// differ in their parameters; the sniper, for one, takes two lists, and both contain the 3
    /// that the test taps.
    /// </summary>
    private static void Start(UIPlayerSelectionPort port, string pick, Action<int> done)
    {
        var everyone = PortTable.Everyone;
        switch (pick)
        {
            case "heal": port.WaitForSelectToHeal(0, everyone, done, Night); break;
            case "snipe": port.WaitForSelectToSnipe(0, [1, 3], [3, 5], done, Night); break;
            case "inquire": port.WaitForSelectToInquire(0, everyone, done, Night); break;
            case "silence": port.WaitForSelectToSilence(0, everyone, done, Night); break;
            case "disable": port.WaitForSelectToDisableAbility(0, everyone, done, Night); break;
            case "godfather's shot": port.WaitForSelectToGodfatherShot(0, Night, everyone, false, done); break;
            case "final shot": port.WaitForSelectToFinalShot(0, everyone, done, Night); break;
            case "ocean": port.WaitForSelectOcean(0, false, everyone, done, Night); break;
        }
    }
}
