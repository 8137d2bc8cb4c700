/*
 * Plays the match screen's port against a simulated table and checks both what the player sees and
 * what the caller of the port gets back. Each test builds a CommonPortTable for one local seat,
 * has the players seated where the step needs it, and calls the port with callbacks that record
 * their answers. Time is moved on by hand through the table's Game, so a check made straight after
 * a port call covers what that call does at once, and a check after Advance or Until covers what
 * follows. The checks read the moderator's line, the overlay, the timer, the seats and the popups.
 */
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Ports;
using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Engine;
using Kessik.Engine.Widgets;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Screen.Ports;

/// <summary>
/// Seats are numbered from 0 in the port's calls and from 1 in the texts, so seat 3 reads as "شماره
/// ۴". A Calls object counts how often a callback ran, and Calls&lt;T&gt; also keeps the answers in
/// order; most tests let time run on after the first answer, because a step that answers twice is
/// as wrong as one that stays silent.
/// </summary>
public sealed class CommonPortTests
{
    /// <summary>
    /// The local player is seat 1, Al Capone in the list below. The callback must not run while the
    /// night still shows, and must have run exactly once after the day has set in.
    /// </summary>
    [Fact]
    public void The_introduction_night_lets_the_rizov_meet_and_ends_once_in_the_first_day()
    {
        using var table = new CommonPortTable(myId: 1);
        // Checked before Seated, because the waiting line is only there until the table is filled.
        Assert.Equal(table.Texts.initializeGame, table.Line);
        table.Seated();

        var done = new Calls();
        // The index in the list is the seat: Bomber sits at 2 and Magician at 5, the two seats
        // that are expected to be marked for Al Capone at seat 1.
        var roles = new List<RoleList>
        {
            RoleList.Doctor, RoleList.AlCapone, RoleList.Bomber, RoleList.Detective, RoleList.Mayor, RoleList.Magician,
            RoleList.Roriva, RoleList.Professional, RoleList.NormalCitizen1, RoleList.DieHard, RoleList.Guardian,
            RoleList.Psychiatrist,
        };
        table.Port.HandleIntroNightWithoutCards(new HandleIntroNightCommandData { playerRoles = roles }, done.Call);

        table.Game.Until(() => table.Line == table.Texts.handleIntroNight, 10);
        Assert.True(table.Root.stagePresenter.IsNight);
        Assert.Equal(0, done.Count);
        var seats = table.Root.playerInfoPresenterController;
        // The whole range of twelve seats is filtered, so the check fails on a missing mark as
        // well as on one too many. The player's own seat 1 is not marked.
        Assert.Equal([2, 5], Enumerable.Range(0, 12).Where(id => seats.GetPlayerPresenter(id)!.IsMarkedAsTeammate));

        table.Game.Until(() => done.Count > 0, 30);
        Assert.False(table.Root.stagePresenter.IsNight);
        Assert.Equal("روز ۱", table.Root.stagePresenter.hudPresenter.dayCounterPresenter.DayLabel);
        Assert.Equal(table.Texts.dayAnnouncement, table.Line);
        // Ten more seconds give a second completion the time to show itself.
        table.Game.Advance(10);
        Assert.Equal(1, done.Count);
    }

    /// <summary>
    /// The line changes several times in this step, so the test records it through the whole run
    /// and judges the order afterwards.
    /// </summary>
    [Fact]
    public void Once_the_cards_are_dealt_the_line_names_the_blind_day_and_no_longer_the_deal()
    {
        using var table = new CommonPortTable(myId: 1).Seated();
        var done = new Calls();
        var roles = new List<RoleList>
        {
            RoleList.Doctor, RoleList.AlCapone, RoleList.Bomber, RoleList.Detective, RoleList.Mayor, RoleList.Magician,
            RoleList.Roriva, RoleList.Professional, RoleList.NormalCitizen1, RoleList.DieHard, RoleList.Guardian,
            RoleList.Psychiatrist,
        };

        table.Port.HandleBlindDay(new StartGameCommandData { playerRoles = roles, whoCanSpeak = [], shuffledLastMoves = [] }, 1, [], done.Call);
        var lines = new List<string>();
        // The condition doubles as a recorder: it notes the line whenever it differs from the last
        // one noted, and only its return value, the count of completions, ends the wait. The order
        // of changes is kept without an entry for each look.
        table.Game.Until(() =>
        {
            if (lines.Count == 0 || lines[^1] != table.Line)
                lines.Add(table.Line);
            return done.Count > 0;
        }, 90);

        // The line tells of the deal while it runs, names the blind day as soon as the cards are down, and never calls it a
        // morning.
        Assert.Equal([table.Texts.givingCard, table.Texts.blindDay], lines.Where(line => line != "").Distinct().Take(2));
        // Searches the full record, so a morning line that showed only for a moment between the
        // two expected ones fails too.
        Assert.DoesNotContain(table.Texts.dayAnnouncement, lines);
        Assert.Equal(table.Texts.blindDay, table.Line);
    }

    /// <summary>
    /// The seventh argument marks the turn as a defence. With it set, seat 6 is announced as number
    /// 7 defending, where an ordinary turn would say that the player is speaking. The line is read
    /// with no time passed, so the call itself must write it.
    /// </summary>
    [Fact]
    public void Anothers_defence_is_announced_as_a_defence()
    {
        using var table = new CommonPortTable(myId: 0).Seated();

        table.Port.ActivateVoice(6, -1, 0, false, false, false, true, null, (false, false), null, new Calls<bool>().Call);
        Assert.Equal("شماره ۷ داره دفاع می‌کنه.", table.Line);
    }

    /// <summary>
    /// Follows two callbacks through two turns. The last one answers for the turn: true when it is
    /// skipped, false when its time runs out. The one before it tells whether the local player may
    /// talk, which goes to true only in their own turn and back to false at its end.
    /// </summary>
    [Fact]
    public void A_speaking_turn_names_the_speaker_takes_a_challenge_and_answers_once_whether_skipped_or_run_out()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var talk = new Calls<bool>();
        var turn = new Calls<bool>();

        table.Port.ActivateVoice(3, 4, 0, true, true, false, false, null, (false, false), talk.Call, turn.Call);
        Assert.Equal("شماره ۴ داره صحبت می‌کنه.", table.Line);
        // The timer already runs during the call of the speaker, so the start of the turn is read
        // from the seat's growth and not from the timer.
        table.Game.Until(() => TurnHasStarted(table.Root.playerInfoPresenterController.GetPlayerPresenter(3)!), 20);
        // The upper margin of five seconds leaves room for time that the timer holds beyond the
        // speech itself; the lower bound makes sure the speech is not cut short.
        Assert.InRange(table.Root.timer.remainTime, table.Timers.NormalSpeak, table.Timers.NormalSpeak + 5);
        Assert.Equal(3, table.Root.currentTimerPlayerId);
        Assert.Empty(talk.Answers);

        // Seat 5 asks for a challenge and is then accepted, which the line tells as number 6.
        table.Port.AnnounceChallenge(5, true, () => true);
        table.Port.SetAcceptChallenge(5);
        Assert.Equal("چالش به شماره ۶ رسید.", table.Line);

        table.Root.OnSkipVoice();
        // The pause lets a late second answer arrive before both lists are compared whole.
        table.Game.Advance(5);
        Assert.Equal([true], turn.Answers);
        Assert.Equal([false], talk.Answers);

        // The local player's own turn waits for its overlay, may speak, and runs out to false.
        talk = new Calls<bool>();
        // Only talk gets a new collector. The turn collector is kept, so its list grows from
        // [true] to [true, false] and the wait below looks for a second answer. The sixth argument
        // makes this a challenge, which is why the wait is bounded by ChallengeSpeak.
        table.Port.ActivateVoice(0, -2, 0, true, false, true, false, null, (false, false), talk.Call, turn.Call);
        table.Game.Until(() => table.Overlay == table.Texts.yourTurnSpeak, 5);
        // The player's time must not run while the overlay still covers the screen.
        Assert.False(table.Root.timer.isTimerActive);
        table.Game.Until(() => talk.Count > 0, 15);
        Assert.Equal([true], talk.Answers);
        table.Game.Until(() => turn.Count > 1, table.Timers.ChallengeSpeak + 10);
        Assert.Equal([true, false], turn.Answers);
        Assert.Equal([true, false], talk.Answers);
        table.Game.Advance(5);
        Assert.Equal(2, turn.Count);
    }

    // The last three talk at once before their handshake, in a turn that the host gives to every screen as its own. The
    // footer's "your turn" is the player's only if they are among the three, and it goes when that talk ends.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_footers_turn_line_lasts_as_long_as_the_players_talk_before_the_handshake(bool amongTheThree)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var footer = table.Root.stagePresenter.footerPresenter;
        var turn = new Calls<bool>();
        // The local player is seat 0, so the first list includes them and the second does not,
        // while every other argument stays the same. A difference in the footer can then come only
        // from this list.
        List<int> speakers = amongTheThree ? [0, 3, 5] : [3, 5, 7];

        // The player's own seat is passed as the speaker in both cases, so the port cannot tell
        // from it whose talk this is; only the list of speakers does. The first flag of the pair
        // makes it the talk before the handshake, which lasts HandshakeSpeak.
        table.Port.ActivateVoice(0, -2, 0, false, false, false, false, speakers, (true, false), null, turn.Call);
        table.Game.Until(() => table.Root.timer.isTimerActive, 15);
        table.Game.Advance(1);
        Assert.Equal(amongTheThree, footer.myTurnText.Active);

        table.Game.Until(() => turn.Count > 0, table.Timers.HandshakeSpeak + 10);
        // The footer is read a second after the answer, so that it has had time to change.
        table.Game.Advance(1);
        Assert.False(footer.myTurnText.Active);
    }

    /// <summary>
    /// The time on show is made of the call and the speech. The test first checks that the sum is
    /// there from the start, and then that just the speech is left when the seat grows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Another_players_turn_counts_down_from_its_call_and_for_as_long_as_a_host_without_a_screen_waits_for_it(
        bool isChallenge)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        // The expected length comes from StepLengths, built from the table's own config, so the
        // screen is measured against the same lengths as a host without one. The challenge case
        // changes the length here and the flag in the call below together.
        var speech = new StepLengths(table.Config).Speech(isHandshake: false, isChallenge);
        var seat = table.Root.playerInfoPresenterController.GetPlayerPresenter(3)!;

        table.Port.ActivateVoice(3, 4, 0, true, false, isChallenge, false, null, (false, false), null, _ => { });
        table.Game.Step();
        // While the line calls the speaker, the header and the seat already count the call and the turn after it.
        Assert.True(table.Root.timer.isTimerActive && seat.timer.Active);
        // What is left over after taking the speech from the remaining time is the share of the
        // call. It may lie a tenth of a second under SpeakerCall, since one step of the game has
        // already been played.
        var call = table.Root.timer.remainTime - speech;
        Assert.True(call > Beats.SpeakerCall - 0.1f, $"{table.Root.timer.remainTime} s are left at the call.");
        Assert.False(TurnHasStarted(seat));

        table.Game.Until(() => TurnHasStarted(seat), 20);
        // The tolerance of 0.2 s covers the time between the turn's start and the first look that
        // notices it.
        Assert.Equal(speech, table.Root.timer.remainTime, 0.2f);
    }

    /// <summary>A speaker's seat grows as their turn starts, after the call.</summary>
    private static bool TurnHasStarted(PlayerInfoPresenter seat) => seat.Node.Scale.X > seat.mainScale + 0.01f;

    /// <summary>
    /// The second argument of ActivateVoice picks the line after the turn. For the local seat 0, a
    /// next speaker of 4 reads as number 5, a next speaker of 0 is the player and is addressed
    /// directly, and -1 says that the turns are over.
    /// </summary>
    [Theory]
    [InlineData(4, "شماره ۵ نفر بعدیه.")]
    [InlineData(0, "نفر بعدی تویی؛ آماده باش.")]
    [InlineData(-1, "صحبت‌ها تموم شد.")]
    public void The_line_names_a_speaker_as_the_seat_lights_up_and_once_the_turn_is_over_the_next_one_or_the_end_of_the_turns(
        int next, string after)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var seats = table.Root.playerInfoPresenterController;
        var turn = new Calls<bool>();

        table.Port.ActivateVoice(3, next, 0, true, true, false, false, null, (false, false), null, turn.Call);
        Assert.Equal("شماره ۴ داره صحبت می‌کنه.", table.Line);
        Assert.False(seats.GetPlayerPresenter(3)!.IsDimmed);
        // Seat 5 stands for the seats that are not speaking; it is neither the speaker nor a next
        // speaker in any of the cases.
        Assert.True(seats.GetPlayerPresenter(5)!.IsDimmed);

        // The skip comes only after the turn has started, so the line that follows is that of a
        // turn that was under way and not of a call that was broken off.
        table.Game.Until(() => TurnHasStarted(seats.GetPlayerPresenter(3)!), 20);
        table.Root.OnSkipVoice();
        // The last speaker is not named as speaking while the table moves on to what comes after the turns.
        Assert.Equal(after, table.Line);
    }

    /// <summary>
    /// Two turns overlap: the second is called while the first one's timer runs. The second must
    /// run out by its own, much shorter time and answer once.
    /// </summary>
    [Fact]
    public void A_new_turn_ends_the_old_one_which_then_never_answers()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var first = new Calls<bool>();
        var second = new Calls<bool>();

        table.Port.ActivateVoice(2, 3, 0, true, false, false, false, null, (false, false), null, first.Call);
        table.Game.Until(() => table.Root.timer.isTimerActive, 10);
        // The third argument is the time already spent. With all but one second of NormalSpeak
        // gone, the second turn is over well within the wait of 15 seconds, while the first would
        // have needed its full length.
        table.Port.ActivateVoice(3, -2, table.Timers.NormalSpeak - 1, true, false, false, false, null, (false, false), null,
            second.Call);
        table.Game.Until(() => second.Count > 0, 15);

        Assert.Equal([false], second.Answers);
        Assert.True(first.Count <= 1);
        // Longer than a whole speech, so a countdown left over from the first turn would have
        // ended by now and shown itself as another answer.
        table.Game.Advance(table.Timers.NormalSpeak + 5);
        Assert.Equal(1, second.Count);
    }

    /// <summary>
    /// The choice of a target runs beside the speech. Both have a callback of their own, and the
    /// shot must neither end the speech nor use up its answer.
    /// </summary>
    [Fact]
    public void A_shot_during_a_speech_answers_the_gun_once_and_leaves_the_speech_its_own_answer()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var speech = new Calls<bool>();
        var shot = new Calls<int>();
        table.Port.ActivateVoice(3, -2, 0, true, false, false, false, null, (false, false), null, speech.Call);
        table.Game.Until(() => table.Root.timer.isTimerActive, 10);

        table.Port.OpenGunCarrierAbility(0, [3, 5], shot.Call, false, 0);
        table.Port.OpenGunCarrierAbility(0, [3, 5], shot.Call, true, 0);
        // A target of -1 means that no one was shot, so the choice closes without an answer.
        table.Root.SendWithoutStopTimerForGunCarrier(-1, true);
        Assert.Empty(shot.Answers);

        // Opened afresh after the empty choice. Seat 5 is sent first and seat 3 right after it;
        // only the first is taken, so the list holds [5].
        table.Port.OpenGunCarrierAbility(0, [3, 5], shot.Call, true, 0);
        table.Root.SendWithoutStopTimerForGunCarrier(5, true);
        table.Root.SendWithoutStopTimerForGunCarrier(3, true);
        Assert.Equal([5], shot.Answers);

        // The speech goes on after the shot until its time is up, and so answers false as any turn
        // that runs out.
        table.Game.Until(() => speech.Count > 0, table.Timers.NormalSpeak + 10);
        Assert.Equal([false], speech.Answers);
    }

    /// <summary>
    /// The two cases are two ways for the choice to close without a target. In both, the gun button
    /// must come back to life and the callback stay unused, or the player would lose a shot they
    /// never fired.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_choice_that_goes_away_unanswered_keeps_the_gun_for_a_later_shot(bool inTheTurnsLastSecond)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var shot = new Calls<int>();
        // With NormalSpeak - 1 already spent, the speech is about to end by itself. With 0 it has
        // its full time left, so the choice is still open when the next speech is called.
        var spent = inTheTurnsLastSecond ? table.Timers.NormalSpeak - 1 : 0;
        table.Port.ActivateVoice(3, 5, spent, true, false, false, false, null, (false, false), null, _ => { });
        table.Game.Until(() => table.Root.timer.isTimerActive, 10);
        table.Port.SetActiveGunButton(true);

        table.Port.OpenGunCarrierAbility(0, [3, 5], shot.Call, true, -1);
        table.Game.Advance(1);
        // While the choice is open the gun button is locked, so the same gun cannot be opened a
        // second time.
        Assert.False(table.Root.gunPresenter.IsInteractable);

        // Either the choice's countdown runs out with the speech's, or the next speech clears the table's popups.
        if (inTheTurnsLastSecond)
            table.Game.Advance(3);
        table.Port.ActivateVoice(5, -2, 0, true, false, false, false, null, (false, false), null, _ => { });
        table.Game.Advance(1);
        Assert.True(table.Root.gunPresenter.IsInteractable);
        Assert.Empty(shot.Answers);

        // The same collector is used again, so [3] shows both that the later shot arrives and that
        // the choices before it left nothing behind.
        table.Port.OpenGunCarrierAbility(0, [3, 5], shot.Call, true, -1);
        table.Root.SendWithoutStopTimerForGunCarrier(3, true);
        Assert.Equal([3], shot.Answers);
    }

    /// <summary>
    /// The step's name picks the call to make and also goes into the failure message. All four
    /// steps must show a countdown that is visible, written in seconds and moving.
    /// </summary>
    [Theory]
    [InlineData("another's turn")]
    [InlineData("the first vote")]
    [InlineData("the vote on one defender")]
    [InlineData("the inquiry's vote")]
    public void Every_timed_step_counts_its_seconds_down_in_the_hud(string step)
    {
        using var table = new CommonPortTable(myId: 0).Seated();

        // The calls are wrapped in lambdas so that only the chosen one runs. The last arm takes
        // the inquiry's vote, and would also take any new name added above without an arm of its
        // own.
        Action start = step switch
        {
            "another's turn" => () => table.Port.ActivateVoice(3, 4, 0, true, true, false, false, null, (false, false), null, _ => { }),
            "the first vote" => () => table.Port.WaitForInitialVote(4, 5, true, 0, _ => { }, (true, [2]), 0, 0),
            "the vote on one defender" => () => table.Port.WaitForInitialVote(4, -1, false, 0, _ => { }, (false, [4]), 0, 0),
            _ => () => table.Port.WaitForInquiryVote(true, 0, _ => { }, 0, 0),
        };
        start();
        table.Game.Until(() => table.Root.timer.isTimerActive, 10);
        // A little more than a second passes before each reading, so the whole seconds on show
        // must differ between the two.
        table.Game.Advance(1.2);
        var first = table.Root.timer.text.Text;
        table.Game.Advance(1.2);

        // The text could change on a hidden node, so its visibility is checked apart from its
        // content.
        Assert.True(table.Root.timer.text.ActiveInTree, $"{step} shows no time");
        Assert.EndsWith("ثانیه", first, StringComparison.Ordinal);
        Assert.NotEqual(first, table.Root.timer.text.Text);
    }

    // The bots, like a host without a screen, wait each step out by its length; the screen that hosts must take as long. Had it
    // hurried on, the bots would start the next turn seconds after it had started here, and a bot's voice would come in late.
    [Theory]
    [InlineData("defenders named")]
    [InlineData("inquiry granted")]
    [InlineData("inquiry refused")]
    public void A_results_line_holds_the_step_for_as_long_as_a_host_without_a_screen_waits(string step)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var lengths = new StepLengths(table.Config);
        // Puts the line of an earlier vote on the table first, so that each step starts over a
        // line it has to replace.
        table.Port.UpdateModerator(string.Format(table.Texts.announceFinalVoteResult, "۲", "۳"));
        table.Game.Advance(1);
        var done = new Calls();
        // The step is timed on the game's own clock, so the measure does not depend on how fast
        // the test runs.
        var began = table.Game.Time.GetTimestamp();

        // Granted and refused inquiries share the default arm; the comparison inside it gives
        // isGranted true for the first and false for the second, and the call below uses the same
        // comparison.
        var length = step switch
        {
            "defenders named" => lengths.InitialVoteResults,
            _ => lengths.InquiryResults(isGranted: step == "inquiry granted"),
        };
        if (step == "defenders named")
            table.Port.AnnounceInitialVoteResults([4, 7], done.Call);
        else
            table.Port.AnnounceInquiryVoteResults(
                new AnnounceInquiryVoteResultsCommandData { InquiryVotes = [1, 2], canIShowTheResults = step == "inquiry granted", usedInquiryCount = 1 },
                step == "inquiry granted", 1, 0, 2, done.Call);
        table.Game.Until(() => done.Count > 0, 30);

        var took = table.Game.Time.GetElapsedTime(began).TotalSeconds;
        // The margin of 0.6 s works both ways: a screen that lingers is out of step as much as one
        // that hurries.
        Assert.True(Math.Abs(took - length) < 0.6, $"The screen took {took:0.00} s over a step of {length:0.00} s.");
    }

    /// <summary>
    /// The question is put on the table first and waited for, so the second check can show that it
    /// has really gone and was not merely absent from the start.
    /// </summary>
    [Fact]
    public void The_inquirys_result_is_told_in_the_line_too_and_the_question_that_asked_for_it_goes()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        table.Port.WaitForInquiryVote(true, 0, _ => { }, 0, 0);
        table.Game.Until(() => table.Line == table.Texts.waitForInquiryVote, 10);

        var done = new Calls();
        table.Port.AnnounceInquiryVoteResults(
            new AnnounceInquiryVoteResultsCommandData { InquiryVotes = [1, 2, 3], canIShowTheResults = true, usedInquiryCount = 1 },
            true, 1, 0, 2, done.Call);
        // Only a tenth of a second passes, so the result has to be in the line from the beginning
        // of the step and not at its end.
        table.Game.Advance(0.1);

        Assert.Equal("نتیجهٔ استعلام اومد.", table.Line);
        // The vote's question asks who, with the word "کی". Its absence is checked on the HUD's
        // own text, the one the player reads, and not on the table's line.
        Assert.DoesNotContain("کی", table.Root.stagePresenter.hudPresenter.gameStateText.Text);
    }

    /// <summary>
    /// Covers one vote in three stages: a vote that is cast, a vote that is missed, and the result.
    /// A cast vote answers 1 and a missed one 0.
    /// </summary>
    [Fact]
    public void A_vote_counts_the_local_voter_once_and_the_result_is_written_last_candidate_first()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var vote = new Calls<int>();

        table.Port.WaitForInitialVote(4, 5, true, 0, vote.Call, (true, [2]), 0, 0);
        table.Game.Until(() => table.Line == "کی به شماره ۵ رأی می‌ده؟", 5);
        Assert.True(table.Root.votePresenter.Node.Active);
        table.Root.OnVote();
        // The second press must change nothing, and the whole voting time passes before the check,
        // so the end of the countdown must not add a 0 after the 1 either.
        table.Root.OnVote();
        table.Game.Advance(table.Timers.InitialVote + 3);
        Assert.Equal([1], vote.Answers);

        // Nobody votes on the next candidate: the default answer, when the time is up.
        table.Port.WaitForInitialVote(5, -1, false, 0, vote.Call, (true, [2]), 0, 0);
        table.Game.Until(() => vote.Count > 1, table.Timers.InitialVote + 3);
        Assert.Equal([1, 0], vote.Answers);

        var lines = new List<string>();
        var done = new Calls();
        // The dictionary keeps the order in which its entries are put in: seat 2 with three
        // voters, then seat 4 with one. The result is read from the back, so "۱ رأی برای شمارهٔ ۵"
        // comes before "۳ رأی برای شمارهٔ ۳".
        var finalVotes = new OrderedDictionary<int, List<int>> { [2] = [0, 1, 3], [4] = [5] };
        table.Port.AnnounceFinalVoteResults(
            new AnnounceFinalVoteResultsCommandData { finalVotes = finalVotes, exitPlayers = [2], canIShowTheResults = true }, true, true, done.Call);
        table.Game.Until(() =>
        {
            if (lines.LastOrDefault() != table.Line)
                lines.Add(table.Line);
            return done.Count > 0;
        }, 40);
        // A tally reads as a count, never as a list of seats.
        Assert.Equal(["۱ رأی برای شمارهٔ ۵", "۳ رأی برای شمارهٔ ۳"], lines.Where(line => line.Contains(" رأی برای ", StringComparison.Ordinal)));
        table.Game.Advance(5);
        Assert.Equal(1, done.Count);
    }

    [Fact]
    public void A_lone_defenders_result_names_their_count_in_place_of_the_counting()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        // Leaves the counting line standing, as it is after a vote, so the result has something to
        // replace.
        table.Port.UpdateModerator(PortsStaticTexts.CountingVotes);
        var done = new Calls();

        table.Port.AnnounceFinalVoteResults(new AnnounceFinalVoteResultsCommandData
        {
            finalVotes = new OrderedDictionary<int, List<int>> { [2] = [0, 1, 3, 5] },
            exitPlayers = [2],
            canIShowTheResults = true,
        }, true, true, done.Call);

        // Read before any time passes: the four voters of seat 2 must show as "۴ رأی برای شمارهٔ
        // ۳" from the call on. The same line is checked again at the end, so nothing may write
        // over it in between.
        Assert.Equal("۴ رأی برای شمارهٔ ۳", table.Line);
        table.Game.Until(() => done.Count > 0, 20);
        Assert.Equal("۴ رأی برای شمارهٔ ۳", table.Line);
    }

    /// <summary>
    /// Here the result comes while the countdown of the vote is still running. The countdown ends
    /// later, and what it does at its end must not put the counting line over the result.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_result_told_before_the_voters_countdown_ends_is_not_written_over_by_the_counting(bool loneDefender)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var done = new Calls();

        // Where the bots have all voted, the host closes the vote while the player's own countdown still runs.
        table.Port.WaitForInitialVote(4, -1, true, 0, _ => { }, loneDefender ? (false, [4]) : (true, [2]), 0, 0);
        table.Game.Until(() => table.Root.timer.isTimerActive, 10);
        table.Root.OnVote();
        table.Game.Advance(1);
        if (loneDefender)
        {
            table.Port.AnnounceFinalVoteResults(new AnnounceFinalVoteResultsCommandData
            {
                finalVotes = new OrderedDictionary<int, List<int>> { [4] = [0, 1, 3] },
                exitPlayers = [4],
                canIShowTheResults = true,
            }, true, true, done.Call);
        }
        else
        {
            table.Port.AnnounceInitialVoteResults([4], done.Call);
        }

        var lines = new List<string>();
        // Waits for both ends, the announcement's and the countdown's, since the line could be
        // written over after either of them.
        table.Game.Until(() =>
        {
            if (lines.LastOrDefault() != table.Line)
                lines.Add(table.Line);
            return done.Count > 0 && !table.Root.timer.isTimerActive;
        }, 30);
        // One more voting time goes by, to catch a write that comes late. The line that stands
        // after it is appended to the record below, because the recorder no longer runs.
        table.Game.Advance(table.Timers.SecondVoteOneInDefense);
        Assert.DoesNotContain(PortsStaticTexts.CountingVotes, lines.Append(table.Line));
        // Three voters for seat 4 make "۳ رأی برای شمارهٔ ۵".
        Assert.Equal(loneDefender ? "۳ رأی برای شمارهٔ ۵" : table.Texts.announceInitialVoteResults, table.Line);
    }

    /// <summary>
    /// Whether the rizovs are awake is tried both ways only for the first part, where the flag
    /// alone changes the line. The local player's role is not given to the call, so the line cannot
    /// depend on it.
    /// </summary>
    [Theory]
    [InlineData(NightStateType.FirstPartOfTheNight, true, "ریزوف‌ها بیدارن و هدف امشب رو انتخاب می‌کنن...")]
    [InlineData(NightStateType.FirstPartOfTheNight, false, "شب شد. همهٔ شهر به خواب می‌ره...")]
    [InlineData(NightStateType.SecondPartOfTheNight, false, "نوبت نقش‌های شهره. هر کی کاری داره، بیدار شه...")]
    [InlineData(NightStateType.ThirdPartOfTheNight, false, "اوشن و کسایی که بیدار کرده، همدیگه رو می‌بینن...")]
    public void Each_part_of_the_night_says_whose_it_is_to_everyone(NightStateType part, bool rizovAwake, string line)
    {
        using var table = new CommonPortTable(myId: 4).Seated();
        // An older line is set first, so the part of the night has to replace it, and does so
        // within the call.
        table.Port.UpdateModerator(table.Texts.youShotSomeone);

        table.Port.BeginNightPart(part, rizovAwake);

        Assert.Equal(line, table.Line);
    }

    /// <summary>
    /// Seat 2 is the local player and is on the list of those awake, after the Ocean at seat 5.
    /// </summary>
    [Fact]
    public void Those_the_ocean_woke_are_told_whose_part_it_is()
    {
        using var table = new CommonPortTable(myId: 2).Seated();
        table.Port.HandleOceanNight(2, [5, 2], true, false, null, null, 0);
        table.Game.Advance(1);
        Assert.Equal(table.Texts.oceanPartOfTheNight, table.Line);
    }

    [Fact]
    public void A_seat_grown_in_a_light_goes_back_to_its_size_when_its_player_dies_and_a_dead_teammate_of_the_ocean_stays_so()
    {
        using var table = new CommonPortTable(myId: 2).Seated();
        var seats = table.Root.playerInfoPresenterController;
        var (ocean, woken, me) = (seats.GetPlayerPresenter(5)!, seats.GetPlayerPresenter(7)!, seats.GetPlayerPresenter(2)!);
        // Taken before any light is on, from one seat, and used below as the resting size of the
        // others too; the last check of the test compares it with every seat.
        var resting = ocean.Node.Scale;

        // The Ocean's team is grown in its light for its part of the night; one of them dies there.
        table.Port.HandleOceanNight(2, [5, 7, 2], true, false, null, null, 0);
        table.Game.Advance(2);
        // The growth in the light is well above 0.1, so this shows that the seat had grown before
        // its player dies. Without it, the check after the death could pass on a seat that was
        // never grown.
        Assert.True(woken.Node.Scale.X > woken.mainScale + 0.1f);
        seats.SetDeadPlayers([7], true);
        table.Game.Advance(1);
        Assert.Equal((resting, null), (woken.Node.Scale, woken.CurrentGlow));
        // Seat 7 is left out of the living who are passed on to the morning, since its player died
        // in the night.
        table.Port.EndOfTheNight(null, false, [.. seats.GetAllPlayersIds().Where(id => id != 7)], () => { });
        table.Game.Advance(2);

        // On the next night the dead teammate is still on the Ocean's list, and is not grown again.
        table.Port.HandleOceanNight(2, [5, 7, 2], true, false, null, null, 0);
        table.Game.Advance(2);
        // The player's own seat, alive and on the same list, does grow. That proves the light is
        // on, so the dead seat's resting size is not just a light that failed to come.
        Assert.True(me.Node.Scale.X > me.mainScale + 0.1f);
        Assert.Equal((resting, null), (woken.Node.Scale, woken.CurrentGlow));
        table.Port.EndOfTheNight(null, false, [.. seats.GetAllPlayersIds().Where(id => id != 7)], () => { });
        table.Game.Advance(2);
        Assert.All(seats.GetAllPlayers(), seat => Assert.Equal(resting, seat.Node.Scale));
    }

    /// <summary>
    /// Seat 5 is the Ocean, the first on the list, and gets no notice about itself. Seat 2 was
    /// woken and is told the Ocean's number, 6.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(2, true)]
    public void The_oceans_notice_names_the_ocean_to_the_player_it_woke_once_and_goes_with_the_night(int myId, bool told)
    {
        using var table = new CommonPortTable(myId: myId).Seated();
        // Looks the popup up anew on each call, and gives null when it is not open, so it can be
        // used before and after the notice has gone.
        Popup_OceanAwakening? Notice() => table.Client.Popups.GetPopup<Popup_OceanAwakening>();

        table.Port.HandleOceanNight(myId, [5, 2], true, true, null, null, 0);
        table.Game.Advance(1);
        Assert.Equal(told, Notice() is not null);
        // The texts of all the labels are joined, so the check does not depend on which label
        // holds the number.
        if (told)
            Assert.Contains("شمارهٔ ۶", string.Concat(Notice()!.Node.FindAll<Label>().Select(label => label.Text)), StringComparison.Ordinal);

        table.Port.EndOfTheNight(null, false, [.. Enumerable.Range(0, 12)], () => { });
        table.Game.Advance(1);
        Assert.Null(Notice());
        // The same call as on the first night. The player has been told who the Ocean is, so the
        // notice stays away this time.
        table.Port.HandleOceanNight(myId, [5, 2], true, true, null, null, 0);
        table.Game.Advance(1);
        Assert.Null(Notice());
    }

    /// <summary>
    /// The two kinds of vote have their own calls and their own lines, but both must clear the
    /// letter from the table.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rorivas_letter_is_put_away_and_the_line_calls_the_vote_when_a_vote_is_called(bool inquiry)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        Popup_RorivaLetter? Letter() => table.Client.Popups.GetPopup<Popup_RorivaLetter>();

        table.Port.AnnounceRorivaLetter(new AnnounceRorivaLetterCommandData { message = "شماره ۳ بی‌گناهه." }, () => { }, true, 106);
        table.Game.Advance(2);
        // Makes sure that the letter is open, or its absence after the vote is called would prove
        // nothing.
        Assert.NotNull(Letter());

        // What the line said before, such as the guardian's call, is over once a vote is called.
        table.Port.UpdateModerator(table.Texts.earlyMidDaySleepModerator);
        if (inquiry)
            table.Port.AnnounceStartInquiryVote(true, () => { });
        else
            table.Port.AnnounceStartVote(true, () => { });
        table.Game.Advance(1.5);
        Assert.Null(Letter());
        Assert.Equal(inquiry ? table.Texts.goToInquiryVote : table.Texts.goToVote, table.Line);
    }

    /// <summary>
    /// The local player, seat 3, is one of the two new dead, so two overlays are due: the one for
    /// the night's dead and then the one that speaks to the player.
    /// </summary>
    [Fact]
    public void A_morning_shows_the_new_dead_then_tells_the_local_player_and_only_then_completes()
    {
        using var table = new CommonPortTable(myId: 3).Seated();
        var done = new Calls();
        var overlays = new List<string>();
        Assert.False(table.Root.killRequestButton.Active);

        table.Port.DayAnnouncement([3, 7], [], -1, -1, false, [], [], 2, true, null, false, done.Call);
        // An overlay is noted when it differs from the last one, and the moments without one are
        // passed over. The list thus holds the overlays in their order and shows whether the
        // callback waited for both.
        table.Game.Until(() =>
        {
            if (table.Overlay is { } text && overlays.LastOrDefault() != text)
                overlays.Add(text);
            return done.Count > 0;
        }, 60);

        Assert.Equal([table.Texts.nightDeads, table.Texts.youKilled], overlays);
        Assert.Equal(table.Texts.dayAnnouncement, table.Line);
        Assert.Equal([3, 7], table.Root.playerInfoPresenterController.GetAlreadyDead());
        Assert.True(table.Root.killRequestButton.Active);

        // The same dead again, and nobody, are not announced.
        var again = new Calls();
        // Seats 3 and 7 are already dead, and -1 stands for nobody. Both calls have nothing to
        // show, but must still complete, and at once: no time passes before the count is checked,
        // and a caller waiting for them would otherwise hang.
        table.Port.SetDeadPlayers([3, 7], true, false, false, again.Call);
        table.Port.SetDeadPlayers([-1], true, true, false, again.Call);
        Assert.Equal(2, again.Count);
        Assert.Null(table.Overlay);
        table.Game.Advance(5);
        Assert.Equal(1, done.Count);
    }

    // No step that is over stays in the line under the popup of the one after it: the lot that follows a tie names the draw,
    // and a day's farewell names the farewell, in place of the tally they came from. The morning's dead keep the morning's line.
    [Fact]
    public void The_lottery_and_a_days_farewell_take_the_line_from_the_vote_before_them()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        // The tally is a line from the vote before, written again ahead of both steps that have to
        // replace it.
        var tally = string.Format(table.Texts.announceFinalVoteResult, "۶", "۴");
        var done = new Calls();

        table.Port.UpdateModerator(tally);
        // Seat 5 is drawn from seats 5 and 8. The line names the draw at once, and the result,
        // number 6, once the callback has run.
        table.Port.RandomExitPlayer(5, [5, 8], done.Call);
        Assert.Equal(table.Texts.announceRandomExit, table.Line);
        table.Game.Until(() => done.Count > 0, 60);
        Assert.Equal(string.Format(table.Texts.annunceRandomExitResult, "۶"), table.Line);

        table.Port.UpdateModerator(tally);
        table.Port.SetDeadPlayers([5], true, isDay: true, false, done.Call);
        Assert.Equal(table.Texts.dayDead, table.Line);
        table.Game.Until(() => done.Count > 1, 60);

        table.Port.UpdateModerator(table.Texts.dayAnnouncement);
        // The same call as for seat 5 but with isDay false: a death told in the morning leaves the
        // line as it was.
        table.Port.SetDeadPlayers([8], true, isDay: false, false, done.Call);
        Assert.Equal(table.Texts.dayAnnouncement, table.Line);
    }

    /// <summary>
    /// The role decides only whether the player's talking controls come up in the night, which they
    /// do for the Magician and not for the Doctor. The order of the exit and the night is the same
    /// for both.
    /// </summary>
    [Theory]
    [InlineData(RoleList.Magician, true)]
    [InlineData(RoleList.Doctor, false)]
    public void A_night_first_sends_the_voted_out_player_away_then_sets_in_and_completes_once(RoleList role, bool talksAtNight)
    {
        using var table = new CommonPortTable(myId: 5).Seated();
        var done = new Calls();
        var rizovVoice = new Calls();
        var overlays = new List<string>();
        var data = new HandleNightCommandData
        {
            exitedPlayer = 3,
            dayNumber = 1,
            inGamePlayerIds = [],
            maxNightActionCount = 0,
            resetSpecialData = false,
        };

        table.Port.HandleNight(data, [], [.. Twelve], -1, role, true, false, rizovVoice.Call, done.Call);
        // Zero means that the close has not been seen yet. The moment is needed because the delay
        // before the night's actions is counted from the end of the exit and not from the call.
        var sawOverlayClose = 0.0;
        var nightUnderTheExit = false;
        table.Game.Until(() =>
        {
            if (table.Overlay is { } text && overlays.LastOrDefault() != text)
                overlays.Add(text);
            // The exit belongs to the day that is over: the night's line never stands above it.
            nightUnderTheExit |= table.Overlay is not null && table.Line == table.Texts.startingNight;
            // There is no overlay before the exit opens either, so a missing one counts as closed
            // only after one has been noted. The last condition keeps the first such moment.
            if (overlays.Count > 0 && table.Overlay is null && sawOverlayClose == 0)
                sawOverlayClose = Clock.Time;
            return done.Count > 0;
        }, 40);

        Assert.Equal([table.Texts.dayDead], overlays);
        Assert.False(nightUnderTheExit);
        Assert.Equal(table.Texts.startingNight, table.Line);
        Assert.True(table.Root.playerInfoPresenterController.IsPlayerDead(3));
        Assert.Equal(1, rizovVoice.Count);
        Assert.True(table.Root.stagePresenter.IsNight);
        Assert.Equal(talksAtNight, table.Root.speakerOptionsPresenter.Node.Active);
        // The wait stops as soon as the callback has run, so the clock still stands at the
        // completion here. The gap since the overlay closed must be BeforeNightActionDelay, within
        // half a second.
        Assert.Equal(table.Timers.BeforeNightActionDelay, Clock.Time - sawOverlayClose, 0.5);
        table.Game.Advance(5);
        Assert.Equal(1, done.Count);
    }

    /// <summary>
    /// Compares two last moves drawn by the local player. The default one only takes its time;
    /// Insomnia also sends the player out and opens day 3 straight away.
    /// </summary>
    [Fact]
    public void Insomnia_sends_its_drawer_out_by_day_and_starts_the_next_day_without_a_night()
    {
        using var table = new CommonPortTable(myId: 4).Seated();
        var done = new Calls();
        var overlays = new List<string>();

        var start = Clock.Time;
        table.Port.AnnounceLastMove((4, LastMove.Default), 3, done.Call);
        table.Game.Until(() => done.Count > 0, 10);
        // Fixes the length of a move without any effect: the delay after the choice and one second
        // more, within 0.2 s.
        Assert.Equal(table.Timers.AfterSelectLastMoveDelay + 1, Clock.Time - start, 0.2);

        // The collector is replaced, so the wait below looks for the completion of the second move
        // and is not ended by that of the first.
        done = new Calls();
        table.Port.AnnounceLastMove((4, LastMove.Insomnia), 3, done.Call);
        table.Game.Until(() =>
        {
            if (table.Overlay is { } text && overlays.LastOrDefault() != text)
                overlays.Add(text);
            return done.Count > 0;
        }, 60);

        Assert.Equal([table.Texts.dayDead, table.Texts.youKilled], overlays);
        Assert.Equal(table.Texts.insomnia, table.Line);
        Assert.Equal("روز ۳", table.Root.stagePresenter.hudPresenter.dayCounterPresenter.DayLabel);
        Assert.True(table.Root.killRequestButton.Active);
        Assert.Contains(4, table.Root.playerInfoPresenterController.GetAlreadyDead());
    }

    /// <summary>
    /// The password is shown as it is, without the shift by one that seats have: 2 reads as "۲". A
    /// password of -1 means that none was chosen. A bomb that goes off adds a third overlay, the
    /// farewell, and leaves seat 6 dead.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "رمز ۲ انتخاب شد...", "رمز درست بود. بمب خنثی شد!" }, false)]
    [InlineData(false, new[] { "رمزی انتخاب نشد...", "رمز اشتباه بود. بمب منفجر شد!", "این بازیکن با شهر خداحافظی می‌کنه." }, true)]
    public void The_bomb_tells_its_password_then_its_outcome_and_a_death_if_it_went_off(
        bool defused, string[] expected, bool died)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var done = new Calls();
        var overlays = new List<string>();
        // The guardian's call is over once the bomb's end is told: the line tells it too.
        table.Port.UpdateModerator(table.Texts.earlyMidDaySleepModerator);
        // Looks at the line during the whole step, since the old call could stand under the first
        // overlays and be gone by the end.
        var calledOverTheEnd = false;

        table.Port.AnnounceEarlyBombResult(6, defused, defused ? 2 : -1, false, done.Call);
        table.Game.Until(() =>
        {
            if (table.Overlay is { } text && overlays.LastOrDefault() != text)
                overlays.Add(text);
            calledOverTheEnd |= table.Line == table.Texts.earlyMidDaySleepModerator;
            return done.Count > 0;
        }, 40);

        Assert.Equal(expected, overlays);
        Assert.False(calledOverTheEnd);
        // The line tells the last of them: the outcome, or the farewell that followed it.
        Assert.Equal(expected[^1], table.Line);
        Assert.Equal(died, table.Root.playerInfoPresenterController.IsPlayerDead(6));
        table.Game.Advance(5);
        Assert.Equal(1, done.Count);
    }

    /// <summary>
    /// The callback runs at once, before the roles are revealed, so the caller is not held up by
    /// the ending. The button to the result comes only later and is waited for on its own.
    /// </summary>
    [Fact]
    public void The_end_of_the_match_reveals_the_roles_and_then_offers_the_result()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var finished = new Calls();
        var roles = Enumerable.Repeat(RoleList.NormalCitizen1, 12).ToList();
        // The match ends in the player's own turn, which the footer no longer claims.
        table.Root.stagePresenter.footerPresenter.SetMyTurnFooterActivate(true);

        table.Port.FinishGame(roles, TeamsideRole.Citizen, [], finished.Call, true, this);
        Assert.Equal(1, finished.Count);
        Assert.Equal(table.Root.mainArtAsset.footer, table.Root.stagePresenter.footerPresenter.Shown);
        table.Game.Until(() => table.Overlay == table.Texts.CityWon, 5);
        Assert.Equal(table.Texts.CityWon, table.Line);
        // Every seat is a citizen, so the local player shares in the citizens' win.
        Assert.True(table.Root.amIWon);
        table.Game.Until(() => table.Root.ContinueToResultPopup.Active, 60);
        Assert.False(table.Root.ContinueToResultPopupForGod.Active);
        Assert.Equal(1, finished.Count);
    }

    /// <summary>
    /// The same check on three heights of the stage at one width, since the distance between the
    /// seats, the footer and the card depends on the shape of the screen.
    /// </summary>
    [Theory]
    [InlineData(1440)]
    [InlineData(1920)]
    [InlineData(2400)]
    public void At_the_end_every_seats_role_badge_lies_clear_of_the_footer_and_the_own_cards_banner(int stageHeight)
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        Stage.Resize(1080, stageHeight);
        var seats = table.Root.playerInfoPresenterController;
        var cards = table.Root.roleCardPresenterController;
        List<RoleList> roles =
        [
            RoleList.Magician, RoleList.Bomber, RoleList.DieHard, RoleList.AlCapone, RoleList.NormalCitizen1, RoleList.Doctor,
            RoleList.Mayor, RoleList.Detective, RoleList.Professional, RoleList.Psychiatrist, RoleList.Roriva, RoleList.Guardian,
        ];
        // A long name makes the widest banner.
        cards.Setup(RoleList.Magician);
        table.Game.Until(() => cards.OwnCard?.roleNamePresenter.Node.ActiveInTree == true, 10);
        // Kept for the last check: seat 1 is grown in the light further down and must be back at
        // this very place and size when the match is over.
        var resting = seats.GetPlayerPresenter(1)!.Node.WorldRect;

        // The match ends on the own seat's last speech, with a neighbour still grown in the vote's light.
        seats.GetPlayerPresenter(0)!.SetSpeakerActive(true, false, false);
        seats.SetVoteOptionsActive(1, -1, true);
        table.Game.Advance(1);
        table.Port.FinishGame(roles, TeamsideRole.Citizen, [], () => { }, true, this);
        table.Game.Until(() => table.Root.ContinueToResultPopup.Active, 60);

        var footer = table.Root.stagePresenter.footerPresenter.Node.WorldRect;
        var banner = cards.OwnCard!.roleNamePresenter.Node;
        foreach (var id in Enumerable.Range(0, 12))
        {
            var seat = seats.GetPlayerPresenter(id)!;
            Assert.True(seat.IsRoleShown, $"seat {id}'s role is not shown");
            var badge = seat.GetOption<PlayerRoleOption>()!.presenter.Node.WorldRect;
            // The rectangles are compared in world coordinates, because the badge, the footer and
            // the banner hang under different parents.
            Assert.False(badge.Overlaps(footer), $"seat {id}'s role badge at {badge} goes under the footer at {footer}");
            // The banner counts only while it is shown; a hidden one covers nothing.
            Assert.False(banner.ActiveInTree && badge.Overlaps(banner.WorldRect), $"seat {id}'s role badge at {badge} lies under the own card's banner at {banner.WorldRect}");
        }

        // The neighbour grown in the light stands at its size again.
        Assert.Equal(resting, seats.GetPlayerPresenter(1)!.Node.WorldRect);
    }

    /// <summary>
    /// Tries the same popup on both sides of the end: one already open must be closed by it, and
    /// one that comes after it must not open.
    /// </summary>
    [Fact]
    public void The_end_of_the_match_closes_what_only_told_of_it_and_what_it_would_still_tell_stays_unsaid()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        var finished = new Calls();
        table.Root.OpenGunCarrierPopup(true);
        table.Game.Advance(1);
        Assert.NotEmpty(MainGamePresenterManager.OpenInformativePopups);

        table.Port.FinishGame(Enumerable.Repeat(RoleList.NormalCitizen1, 12).ToList(), TeamsideRole.Rizov, [], finished.Call, false, this);
        table.Game.Advance(1);
        Assert.Empty(MainGamePresenterManager.OpenInformativePopups);

        // The gun given in the night that ended the match, told after its end.
        table.Root.OpenGunCarrierPopup(true);
        table.Game.Until(() => table.Root.ContinueToResultPopup.Active, 60);
        Assert.Empty(MainGamePresenterManager.OpenInformativePopups);
    }

    /// <summary>
    /// The seats run from 0 to 12, with the game master at 12, so the first watcher has the id 13,
    /// one past the last seat. The check guards that border: the watcher must be taken neither for
    /// a player nor for the game master.
    /// </summary>
    [Fact]
    public void The_first_watcher_of_a_match_with_a_game_master_rejoins_as_a_watcher_and_reads_no_card()
    {
        using var table = new CommonPortTable(seats: 13, myId: 13, status: AgentStatus.Spectator);
        var snapshot = table.Dealt([.. Twelve, RoleList.God]);
        var done = new Calls();

        table.Port.UpdateUI(13, 12, snapshot, GameStates.DaySpeaking, table.Players, table.Actions, done.Call);

        Assert.Equal(1, done.Count);
        Assert.True(table.Root.spectatorExitGameButton.Active);
        Assert.True(table.Root.displayTheNumberOfSpectators.Node.Active);
        Assert.Equal("۱", table.Root.displayTheNumberOfSpectators.txtNumber.Text);
        Assert.Equal(table.Root.mainArtAsset.spectatorFooter, table.Root.stagePresenter.footerPresenter.Shown);
        Assert.Null(table.Root.roleCardPresenterController.OwnCard);
    }

    /// <summary>
    /// Here the local id and the game master's id are both 12, which is what makes the player the
    /// game master. The watcher's exit button must stay hidden for them.
    /// </summary>
    [Fact]
    public void The_game_master_rejoins_with_their_own_seat_hidden_and_a_pick_on_every_other()
    {
        using var table = new CommonPortTable(seats: 13, myId: 12);
        var snapshot = table.Dealt([.. Twelve, RoleList.God]);
        var done = new Calls();

        table.Port.UpdateUI(12, 12, snapshot, GameStates.DaySpeaking, table.Players, table.Actions, done.Call);
        table.Game.Advance(1);

        Assert.Equal(1, done.Count);
        var seats = table.Root.playerInfoPresenterController;
        Assert.False(seats.GetPlayerPresenter(12)!.Node.Active);
        Assert.All(seats.GetAllPlayers(), seat => Assert.True(seat.godSelectIndicator.Parent!.Active));
        Assert.False(table.Root.spectatorExitGameButton.Active);
    }

    /// <summary>
    /// The table is not seated here, so the waiting line stands until UpdateUI replaces it. The -1
    /// in the call says that the match has no game master.
    /// </summary>
    [Theory]
    [InlineData(GameStates.NightActions, true, "شب شد. همهٔ شهر به خواب می‌ره...")]
    [InlineData(GameStates.DaySpeaking, false, "صحبت‌های روز ادامه داره...")]
    [InlineData(GameStates.FinalVote, false, "کدومشون باید از شهر بره؟")]
    [InlineData(GameStates.Finish, false, "")]
    public void A_player_brought_back_reads_the_line_of_the_step_the_table_is_in_not_the_wait_for_the_seating(
        GameStates state, bool isNight, string line)
    {
        using var table = new CommonPortTable(myId: 0);
        Assert.Equal(table.Texts.initializeGame, table.Line);
        var snapshot = table.Dealt(Twelve);
        table.Agent.gameModel.isNight = isNight;
        // The night flag is set after the snapshot was dealt, so the snapshot is updated before it
        // goes to the port.
        snapshot.UpdateData();

        table.Port.UpdateUI(0, -1, snapshot, state, table.Players, table.Actions, () => { });
        table.Game.Advance(5);

        Assert.Equal(line, table.Line);
        // Both the table's line and the text on the HUD are checked, since the player reads the
        // second.
        Assert.Equal(line, table.Root.stagePresenter.hudPresenter.gameStateText.Text);
    }

    /// <summary>
    /// Reads the lines from the config by reflection, so a line that is added there is tested
    /// without a change here.
    /// </summary>
    [Fact]
    public void Every_line_of_the_moderators_is_read_whole_beside_a_running_countdown()
    {
        using var table = new CommonPortTable(myId: 0).Seated();
        // The countdown takes its place beside the line. Without it, a line could fit here and
        // still be cut off in a match.
        table.Root.StartTimer(0, 35, true, TimerType.HUD, null, null, -1, false);
        var hud = table.Root.stagePresenter.hudPresenter;
        // Only strings with at least one letter of the Arabic block are taken, which leaves out
        // settings that are no text to read. The placeholders get the two-digit numbers 12 and 11,
        // so the lines are measured with long seat numbers.
        var lines = typeof(ModeratorTextConfig).GetProperties()
            .Where(property => property.PropertyType == typeof(string))
            .Select(property => (string)property.GetValue(table.Texts)!)
            .Where(line => line.Any(letter => letter is >= '\u0600' and <= '\u06FF'))
            .Select(line => line.Replace("{0}", "۱۲").Replace("{1}", "۱۱"));

        foreach (var line in lines)
        {
            table.Port.UpdateModerator(line);
            Assert.Equal(line, hud.gameStateText.Text);
            // One step lets the new text be laid out before it is asked whether it was cut.
            table.Game.Step();
            Assert.False(hud.gameStateText.IsTruncated, line);
        }
    }

    /// <summary>
    /// One role for each seat, by index: the Doctor sits at 0 and the Psychiatrist at 11. The tests
    /// with a game master append God, which puts that role at seat 12, so a change in the number of
    /// roles here would move it.
    /// </summary>
    private static readonly RoleList[] Twelve =
    [
        RoleList.Doctor, RoleList.AlCapone, RoleList.Bomber, RoleList.Detective, RoleList.Mayor, RoleList.Magician,
        RoleList.Roriva, RoleList.Professional, RoleList.NormalCitizen1, RoleList.DieHard, RoleList.Guardian,
        RoleList.Psychiatrist,
    ];
}
