using Kessik.Backend.Relay;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Match.HostRun.Screen.Views.Options;
using Kessik.Client.Match.HostRun.Screen.Views.Seats;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Match;

/// <summary>
/// The table's own moments, each played by the player's taps in a match at which the bots spare the player, so that the player
/// is in it when the moment comes: the votes, a tie's lottery, a challenge, the inquiry and the handshake. For the votes they
/// accuse two others as well, so that the first day comes to a final vote that the player's vote can tie. The bomb and the gun are played in the bomber's, the
/// guardian's and the gunner's rows of <see cref="RoleScenarios"/>.
/// </summary>
public sealed class TableScenarios
{
    /// <summary>A table at which the player sits at seat 11.</summary>
    private static readonly TableDraws Eleventh = Spared(new(10, 10));

    /// <summary>
    /// Tables at which the first day's vote sends two seats to defence, and the bots share the final vote between them so
    /// that the player's vote can tie it.
    /// </summary>
    private static readonly TableDraws Accusing = Spared(new(10, 10)) with { Accused = new HashSet<int>([2, 5]) },
        Tied = Spared(new(11, 11)) with { Accused = new HashSet<int>([3, 7]) };

    private static ModeratorTextConfig Lines => SeatedPlayer.Lines;

    [Fact]
    public void The_player_votes_a_candidate_to_defence_and_then_votes_one_out_in_the_midday_sleep()
    {
        AtTable(Accusing, table =>
        {
            table.WaitWhilePlaying(() => table.Model.currentGameState == GameStates.InitialVote && table.Game.Shows("رأی می‌دم"), "the first vote");
            table.Game.Tap("رأی می‌دم");
            // The vote comes back from the host, and the voter's seat lights up among the dimmed ones.
            table.Game.WaitUntil(() => table.Model.commandManager.History.Any(past =>
                past.Payload is UpdateInitialVotesCommandData { voteOfPlayerToPlayer.voter: var voter } && voter == table.Me), 60);
            Assert.False(table.Root.playerInfoPresenterController.GetPlayerPresenter(table.Me)!.avatarPresenter.avatar.IsDimmed);

            // The defenders are put to the whole table in the midday sleep, each voter in secret.
            table.WaitWhilePlaying(() => table.Game.Shows("به خروج کی رأی می‌دی؟"), "the final vote");
            var defender = table.Pick(id => table.Table.inDefensePlayerIds.Contains(id));
            table.Game.Tap("ثبت رأی");
            table.Game.WaitFor(Fill(Lines.yourFinalVote, defender), 10);
            table.Game.WaitFor(Lines.announceFinalVote, 120);
            table.Game.WaitUntil(() => table.Model.commandManager.History.Any(past =>
                past.Payload is AnnounceFinalVoteResultsCommandData result && result.finalVotes.Any(votes =>
                    votes.Key == defender && votes.Value.Contains(table.Me))), 60);

            // The one voted out leaves under the day's line, and the night's line comes once the narrator has said so.
            var nightOverTheExit = false;
            table.Game.WaitUntil(() =>
            {
                var line = table.Root.stagePresenter.hudPresenter.PrevMessage;
                nightOverTheExit |= line == Lines.startingNight && table.Game.Shows(Lines.dayDead);
                return line == Lines.startingNight && !table.Game.Shows(Lines.dayDead);
            }, 120);
            Assert.False(nightOverTheExit);
            table.TakeVoiceErrors();
        });
    }

    // The player's screen hosts, and the bots wait out each step that it shows by the step's length: the first defence is
    // called only once they too are done with the line that names the defenders, so that a bot's defence is heard from the
    // first second of its turn rather than seconds into it.
    [Fact]
    public void The_first_defence_is_called_once_the_bots_too_have_been_told_who_defends()
    {
        AtTable(Accusing, table =>
        {
            DateTime? named = null;
            table.Model.commandManager.Starting += command =>
            {
                if (command.Payload is AnnounceInitialVoteResultsCommandData)
                    named ??= table.Model.GetContext().GetDateTimeUtc();
            };
            var history = table.Model.commandManager.History;
            ActivateVoiceCommandData? Defence() => history.Select(past => past.Payload).OfType<ActivateVoiceCommandData>()
                .FirstOrDefault(turn => turn.isDefence);
            table.WaitWhilePlaying(() => named is not null && Defence() is not null, "the first defence");

            var length = new StepLengths(table.Model.gameInfromationController.gameConfig).InitialVoteResults;
            var waited = (Defence()!.utcNow - named!.Value).TotalSeconds;
            Assert.True(waited > length - 0.6, $"The defence was called {waited:0.0} s after the defenders were named, of {length:0.0} s.");
            table.TakeVoiceErrors();
        });
    }

    // A defender has no vote in the final vote, and the bots vote at once: the tallies come while the defender's countdown
    // would still have seconds to run, and from then on no count stands in the HUD over them.
    [Fact]
    public void A_defender_with_no_final_vote_sees_its_countdown_go_as_the_tallies_begin()
    {
        AtTable(new TableDraws(10, 10) { Accused = new HashSet<int>([10, 5]) }, table =>
        {
            table.WaitWhilePlaying(() => table.Game.Shows(Lines.canNotVote) && table.Root.timer.isTimerActive, "the final vote without a vote");
            var history = table.Model.commandManager.History;
            table.WaitWhilePlaying(() => history.Any(past => past.Payload is AnnounceFinalVoteResultsCommandData), "the final vote's result");
            var left = table.Root.timer.remainTime;

            table.Game.Step();
            Assert.False(table.Root.timer.isTimerActive, $"The countdown ran on over the tallies with {left:0.0} s on it.");
            table.TakeVoiceErrors();
        });
    }

    [Fact]
    public void A_tap_on_a_defenders_seat_as_the_final_votes_dialogue_begins_to_open_lights_its_confirmation()
    {
        AtTable(Accusing, table =>
        {
            // The first frame in which the defenders' seats take a pick: the dialogue has only begun to pop up over the table.
            PlayerInfoPresenter? Offered() => table.Table.inDefensePlayerIds.Where(id => id != table.Me)
                .Select(id => table.Root.playerInfoPresenterController.GetPlayerPresenter(id))
                .FirstOrDefault(seat => seat is { selectButton.InteractableInTree: true });
            table.WaitWhilePlaying(() => Stage.Find<Popup_NightDialogue>() is not null && Offered() is not null, "the final vote");
            var dialogue = Stage.Find<Popup_NightDialogue>()!;
            var seat = Offered()!;
            Assert.True(dialogue.popupAnimation.blockObject.Active, "The dialogue had already opened.");

            // A player's tap: the press and the release in frames of their own, on the middle of the portrait.
            table.Game.Click(seat.avatarPresenter.Node.WorldRect.Center);
            var confirm = dialogue.textButtons[0];
            Assert.Equal("ثبت رأی", confirm.button.Text);
            table.Game.WaitUntil(() => confirm.button.Interactable, 2, "the confirmation lit");
            Assert.Equal(seat.GetPlayerData().userId, table.Root.onTimeoutData);
            Assert.True(seat.IsSelected);
            table.TakeVoiceErrors();
        });
    }

    [Fact]
    public void Where_the_player_sits_alone_among_bots_a_vote_is_over_once_everyone_has_voted()
    {
        AtTable(Eleventh, table =>
        {
            var history = table.Model.commandManager.History;
            table.WaitWhilePlaying(() => history[^1].Payload is WaitForInitialVoteCommandData vote && vote.toBeVoted != table.Me
                && table.Game.Shows("رأی می‌دم"), "a vote on another player");
            var opened = history.Count - 1;
            var start = ((WaitForInitialVoteCommandData)history[opened].Payload!).utcNow;
            table.Game.Tap("رأی می‌دم");

            // The bots answer within a few seconds, and the player's was the last vote that the step waited for.
            table.Game.WaitUntil(() => history.Skip(opened + 1).Any(past =>
                past.Payload is WaitForInitialVoteCommandData or AnnounceInitialVoteResultsCommandData), 30);
            var length = (table.Model.GetContext().GetDateTimeUtc() - start).TotalSeconds;
            Assert.True(length < table.Model.gameInfromationController.gameConfig.timersConfig.InitialVote,
                $"The vote took {length:0.0} s.");
            table.TakeVoiceErrors();
        });
    }

    [Fact]
    public void The_players_own_vote_stays_on_their_own_seat_for_the_rest_of_the_candidates_window()
    {
        AtTable(Eleventh, table =>
        {
            var history = table.Model.commandManager.History;
            table.WaitWhilePlaying(() => history[^1].Payload is WaitForInitialVoteCommandData vote && vote.toBeVoted != table.Me
                && table.Game.Shows("رأی می‌دم"), "a vote on another player");
            var opened = history.Count - 1;
            var candidate = ((WaitForInitialVoteCommandData)history[opened].Payload!).toBeVoted;
            table.Game.Tap("رأی می‌دم");
            table.Game.WaitUntil(() => history.Skip(opened + 1).Any(past =>
                past.Payload is UpdateInitialVotesCommandData { voteOfPlayerToPlayer.voter: var voter } && voter == table.Me), 30);

            // From the host's word of it until the next candidate's window or the result, the hand is on the voter's own seat
            // in every frame, and never on the candidate's.
            bool Raised(int seat) => table.Root.playerInfoPresenterController.GetPlayerPresenter(seat)!
                .GetOption<PlayerVoteOption, PlayerVoteContent>()!.Node.ActiveInTree;
            var frames = 0;
            var lost = -1;
            table.Game.WaitUntil(() =>
            {
                if (history.Skip(opened + 1).Any(past => past.Payload is WaitForInitialVoteCommandData or AnnounceInitialVoteResultsCommandData))
                    return true;
                frames++;
                if (lost < 0 && (!Raised(table.Me) || Raised(candidate)))
                    lost = frames;
                return false;
            }, 60);
            Assert.True(lost < 0, $"The own vote went from the seat {lost} frames into the {frames} that were left of the window.");
            // Where the bots have all answered, the window closes soon after the person's vote, but not before it is seen.
            Assert.True(frames * HeadlessGame.FrameLength.TotalSeconds >= Beats.OverlayHold - 0.1, $"The own vote stood {frames} frames.");
            table.TakeVoiceErrors();
        });
    }

    [Fact]
    public void The_header_says_it_is_morning_as_soon_as_the_table_turns_to_day()
    {
        AtTable(Eleventh, table =>
        {
            var stage = table.Root.stagePresenter;
            table.WaitWhilePlaying(() => stage.hudPresenter.PrevMessage == Lines.endOfTheNight, "the end of a night");

            // The night's last line stands while the table is still night; the frame that shows the day shows the morning's line.
            var stale = new List<string>();
            table.Game.WaitUntil(() =>
            {
                if (!stage.IsNight && stage.hudPresenter.PrevMessage == Lines.endOfTheNight)
                    stale.Add($"{table.Game.Time.GetUtcNow():HH:mm:ss.ff}");
                return !stage.IsNight && table.Game.Shows(Lines.dayAnnouncement);
            }, 120);
            Assert.True(stale.Count == 0, $"The night's line stood in the day from {stale.FirstOrDefault()} to {stale.LastOrDefault()}.");
            table.TakeVoiceErrors();
        });
    }

    [Fact]
    public void A_vote_that_the_player_ties_goes_to_the_lottery_which_draws_one_of_the_tied()
    {
        AtTable(Tied, table =>
        {
            // The host hears the secret votes as they come: once the others have voted, the player's own ties the count, or
            // keeps it tied.
            table.WaitWhilePlaying(() => table.Game.Shows("به خروج کی رأی می‌دی؟") && table.Table.inDefensePlayerIds.Count > 1, "a tie");
            var defenders = table.Table.inDefensePlayerIds.ToList();
            var voters = table.Table.GetInGamePlayerIds(includeMyId: false).Count(id => !defenders.Contains(id));
            table.Game.WaitUntil(() => FinalVotes(table).Count >= voters, 120);
            var counts = defenders.ToDictionary(id => id, id => FinalVotes(table).Count(vote => vote.target == id));
            var most = counts.Values.Max();
            var leaders = counts.Where(entry => entry.Value == most).Select(entry => entry.Key).ToList();
            var runnerUp = counts.Where(entry => entry.Value == most - 1).Select(entry => entry.Key).FirstOrDefault(-1);
            List<int> tied;
            if (leaders.Count > 1)
            {
                tied = leaders;
                table.Game.Tap("هیچ‌کدوم");
            }
            else
            {
                Assert.True(runnerUp >= 0, $"One more vote cannot tie the final vote: {string.Join(", ", counts)}.");
                tied = [leaders[0], runnerUp];
                table.Tap(runnerUp);
                table.Game.Tap("ثبت رأی");
            }

            table.Game.WaitFor("قرعهٔ مرگ", 120);
            var drawn = table.Model.commandManager.History.Select(past => past.Payload).OfType<RandomPlayerExitCommandData>().Last();
            Assert.Equal(tied.Order(), drawn.equalVotes.Order());
            table.Game.WaitFor(Fill(Lines.annunceRandomExitResult, drawn.exitId), 60);
            table.Game.WaitUntil(() => table.Dead(drawn.exitId), 60);
            table.TakeVoiceErrors();
        });
    }

    [Fact]
    public void The_last_three_shake_hands_and_the_player_offers_a_hand_to_one_of_them()
    {
        // The bots spare the player, a plain citizen, and the detective and the Roriva: while the Roriva is in, no side can
        // win, so the table plays on until those three alone are left, with nobody to win among them.
        using var scenario = SeatedPlayer.DealtAs(RoleList.NormalCitizen1, 20, out var table, RoleList.Detective, RoleList.Roriva);
        table.WaitWhilePlaying(() => table.Game.Shows("به کی اعتماد داری؟"), "the handshake");
        Assert.Equal(3, table.Table.GetInGamePlayerIds(includeMyId: true).Count);
        var trusted = table.Pick(_ => true);
        table.Game.Tap("دست می‌دم");
        table.Game.WaitFor(string.Format(Lines.announceHandshakeSelect, Persian.Digits(table.Me + 1), Persian.Digits(trusted + 1)), 60);
        table.Game.WaitUntil(() => table.Model.winnerSide != TeamsideRole.None, 600);
        table.TakeVoiceErrors();
    }

    [Fact]
    public void The_speaker_grants_the_challenge_that_a_player_asks_for_and_the_challenger_speaks_next()
    {
        AtTable(Eleventh, table =>
        {
            table.WaitWhilePlaying(() => Stage.Find<PlayerChallengeContent>() is { CanGiveChallenge: true }, "a raised hand in the player's speech");
            Assert.Equal(table.Me, table.Speaker);
            var hand = Stage.Find<PlayerChallengeContent>()!;
            var challenger = table.Table.GetInGamePlayerIds(includeMyId: false).Single(id =>
                table.Root.playerInfoPresenterController.GetPlayerPresenter(id)!.Node.Subtree().Contains(hand.Node));
            table.Game.Tap(hand.Node);
            table.Game.WaitFor(Fill(Lines.giveChallenge, challenger), 120);
            table.Game.WaitUntil(() => table.Speaker == challenger, 120);
            table.TakeVoiceErrors();
        });
    }

    [Fact]
    public void The_player_votes_for_the_inquiry_and_the_town_is_told_how_many_of_each_side_are_out()
    {
        AtTable(Eleventh, table =>
        {
            table.WaitWhilePlaying(() => table.Game.Shows(Lines.waitForInquiryVote) && table.Game.Shows("رأی می‌دم"), "the inquiry's vote");
            table.Game.Tap("رأی می‌دم");
            table.Game.WaitUntil(() => table.Game.Shows("نتیجه استعلام") || table.Game.Shows(Lines.announceNotEnoughInquiryVote), 120);
            Assert.Contains(table.Model.commandManager.History, past =>
                past.Payload is UpdateInquiryVotesCommandData { voteOfPlayer: var (_, voter) } && voter == table.Me);
            // Everyone had voted before the vote's time was up: its countdown does not run on over the result.
            Assert.False(table.Root.timer.isTimerActive, $"{table.Root.timer.remainTime:0.0} s counted over the inquiry's result.");
            table.TakeVoiceErrors();
        });
    }

    /// <summary>The table that these draw, at which the bots are all for the player.</summary>
    private static TableDraws Spared(TableDraws draws) => draws with { Spared = new HashSet<int>([draws.FirstSeat!.Value]) };

    private static void AtTable(TableDraws draws, Action<SeatedPlayer> play)
    {
        using var scenario = SeatedPlayer.Seated(draws, out var seated);
        play(seated);
    }

    private static string Fill(string format, int seat) => SeatedPlayer.Fill(format, seat);

    /// <summary>The secret votes of the running final vote, as the host has heard them.</summary>
    private static List<(int voter, int target)> FinalVotes(SeatedPlayer table)
    {
        var history = table.Model.commandManager.History;
        var start = history.Count - 1;
        while (start >= 0 && history[start].Payload is not WaitForFinalVoteCommandData)
            start--;
        return [.. history.Skip(start + 1).Select(past => past.Payload).OfType<UpdateFinalVotesCommandData>()
            .Select(vote => vote.voteData)];
    }
}
