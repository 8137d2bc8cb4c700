/*
 * Covers the votes of a match: the initial vote that sends players into defence, the final vote
 * that removes them, the inquiry, the beautiful mind guess and the handshake. GameModel records
 * the votes and gameLogicController works out the result from them. The three-argument AddVote
 * records an initial vote, the two-argument one a final vote, and final votes need
 * InitializeFinalVotes first to name the defenders. Seats follow Tables.Twelve, with God on seat
 * 12 where a test adds one.
 */
using Kessik.HostRun.Rules;
using static Kessik.HostRun.Rules.RoleList;

namespace Kessik.HostRun.Tests.Rules;

public class VoteTests
{
    /// <summary>
    /// The candidate is left out of the count: with 9 playing there are 8 others, and more than
    /// half of them is 5; with 8 playing it is 4 of 7.
    /// </summary>
    [Theory]
    [InlineData(12, 6)]
    [InlineData(10, 5)]
    [InlineData(9, 5)]
    [InlineData(8, 4)]
    [InlineData(7, 4)]
    [InlineData(6, 3)]
    [InlineData(5, 3)]
    [InlineData(3, 2)]
    public void It_takes_more_than_half_of_the_others_with_or_without_a_game_master(int playing, int needed)
    {
        // The same numbers must hold with God on seat 12, which shows that God does not raise the
        // threshold.
        foreach (var roles in (RoleList[][])[Tables.Twelve, [.. Tables.Twelve, God]])
        {
            var game = Tables.Deal(roles).Without(Enumerable.Range(playing, 12 - playing));
            var rules = game.gameLogicController;
            game.InitializeFinalVotes([0]);
            for (var voter = 1; voter <= needed; voter++)
            {
                // Runs before each vote, so it also proves that one vote fewer than needed is not
                // enough.
                Assert.Empty(rules.CalculateInitialVotes(game.initialVotes));
                Assert.Empty(rules.CalculateFinalVotes(isOneInDefence: true));
                game.AddVote(1, voter, 0);
                game.AddVote(voter, 0);
            }

            Assert.Equal([0], rules.CalculateInitialVotes(game.initialVotes));
            Assert.Equal([0], rules.CalculateFinalVotes(isOneInDefence: true));
        }
    }

    [Fact]
    public void Last_move_cards_bend_the_initial_vote_until_they_are_reset()
    {
        var game = Tables.Deal();
        // Seat 9 gets votes from 0 to 5, seat 8 from 0 to 6 once the extra vote below is in, and
        // seat 7 from 1 to 6. With twelve playing, 6 votes are needed, so all three would pass.
        foreach (var voter in Enumerable.Range(0, 6))
        {
            game.AddVote(1, voter, 9);
            game.AddVote(1, voter, 8);
            game.AddVote(1, voter + 1, 7);
        }

        game.AddVote(1, 6, 8);
        var cards = game.playerController.lastMoveModel;
        cards.SetVertigo(true);
        // Vertigo voids the votes of 0, so 9 falls to 5 and fails. The green path keeps 8 out
        // despite its 6 remaining votes, and the red carpet sends 2 in without a single one.
        cards.SetVertigoPlayerId(0);
        cards.SetGreenPathPlayerId(8);
        cards.SetRedCarpetPlayerId(2);
        Assert.Equal([2, 7], game.gameLogicController.CalculateInitialVotes(game.initialVotes));

        // The cards act when the result is worked out and leave the recorded votes alone, so after
        // a reset the same votes give the plain result.
        cards.ResetSpecialData();
        Assert.Equal([7, 8, 9], game.gameLogicController.CalculateInitialVotes(game.initialVotes));
    }

    /// <summary>
    /// Seats run from 0 to 11, so 12 is the first id past the end. A refused vote must not raise
    /// voteCount either.
    /// </summary>
    [Theory]
    [InlineData(12, 3)]
    [InlineData(-1, 3)]
    [InlineData(3, 12)]
    public void An_initial_vote_from_or_on_somebody_without_a_seat_is_ignored(int voter, int candidate)
    {
        var game = Tables.Deal();

        game.AddVote(0, voter, candidate);

        Assert.Empty(game.initialVotes);
        Assert.Equal(0, game.voteCount);
    }

    /// <summary>
    /// The index in votes is the voter and -1 is a blank vote. In the second case 7 and 9 have two
    /// votes each and leave in defence order, 9 first. With blanks alone everyone ties at zero, so
    /// all three leave. In the last case vertigo voids the vote of 0, which turns 2 against 1 into
    /// a tie.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 9, 7 }, -1, new[] { 9 })]
    [InlineData(new[] { 7, 9, -1, 7, 9 }, -1, new[] { 9, 7 })]
    [InlineData(new[] { -1, -1 }, -1, new[] { 9, 7, 8 })]
    [InlineData(new[] { 9, 9, 7 }, 0, new[] { 9, 7 })]
    public void The_most_voted_defenders_leave_and_a_tie_keeps_defence_order(int[] votes, int vertigo, int[] leaving)
    {
        var game = Tables.Deal();
        game.playerController.lastMoveModel.SetVertigo(vertigo != -1);
        game.playerController.lastMoveModel.SetVertigoPlayerId(vertigo);
        game.InitializeFinalVotes([9, 7, 8]);
        foreach (var (voter, voted) in votes.Index())
            game.AddVote(voter, voted);

        Assert.Equal(leaving, game.gameLogicController.CalculateFinalVotes(isOneInDefence: false));
        // Blank votes and those voided by vertigo still count as cast, although the voided voter
        // is missing from finalVotes.
        Assert.Equal(votes.Length, game.finalVoteCounter);
        Assert.DoesNotContain(vertigo, game.finalVotes.Values.SelectMany(voters => voters));
    }

    [Theory]
    [InlineData("a second vote", 0, 7)]
    [InlineData("a second vote, on the other defender", 0, 8)]
    [InlineData("a vote after a blank one", 1, 7)]
    [InlineData("a vote on somebody not in defence", 2, 3)]
    [InlineData("a defender's vote", 7, 8)]
    [InlineData("a dead player's vote", 11, 7)]
    [InlineData("a vote that the game master took away", 10, 7)]
    [InlineData("the game master's vote", 12, 7)]
    [InlineData("a watcher's vote", 13, -1)]
    public void The_final_vote_counts_only_what_it_offers_once(string what, int voter, int voted)
    {
        var game = Tables.Deal([.. Tables.Twelve, God]).Without(11);
        game.playerController.SetGodVotePermissionID(10);
        game.InitializeFinalVotes([7, 8]);
        // Seat 0 has voted for 7 and seat 1 has cast a blank, so both have used their one vote.
        // Each case must leave exactly this state behind.
        game.AddVote(0, 7);
        game.AddVote(1, -1);

        Assert.False(game.AddVote(voter, voted), what);

        Assert.Equal([[0], []], game.finalVotes.Values);
        Assert.Equal(2, game.finalVoteCounter);

        // Opening a new round forgets who has voted, so 0 may vote again.
        game.InitializeFinalVotes([8]);
        Assert.True(game.AddVote(0, 8));
    }

    [Theory]
    [InlineData(0, 1, 0, false)]
    [InlineData(1, 0, 0, false)]
    [InlineData(1, 1, 1, true)]
    [InlineData(5, 1, 2, false)]
    public void An_inquiry_needs_a_day_a_death_and_one_of_two_uses(int day, int dead, short used, bool expected)
    {
        // The first dead seats go out from 0 upwards. One earlier use still allows an inquiry, two
        // do not.
        var game = Tables.Deal().Without(Enumerable.Range(0, dead));
        game.SetDayNumber(day);
        game.usedInquiryCount = used;

        Assert.Equal(expected, game.IsAbleToStartInquiryVote());
    }

    [Theory]
    [InlineData(10, 5)]
    [InlineData(9, 5)]
    [InlineData(7, 4)]
    public void An_inquiry_is_granted_by_half_of_the_table_rounded_up(int playing, int needed)
    {
        var game = Tables.Deal().Without(Enumerable.Range(playing, 12 - playing));
        // A vote of 0 counts against: if it were taken as support, the inquiry would be granted
        // one vote too early. Seat 6 is playing in every case and is never among the supporters.
        game.AddInquiryVote(0, 6);
        for (var voter = 0; voter < needed; voter++)
        {
            Assert.False(game.CanShowInquiryResults());
            game.AddInquiryVote(1, voter);
        }

        Assert.True(game.CanShowInquiryResults());
        game.InitializeInquiryVotes();
        Assert.False(game.CanShowInquiryResults());
    }

    [Fact]
    public void An_inquiry_reveals_those_who_were_out_when_it_was_made()
    {
        var game = Tables.Deal().Without(4, 3, 0, 5);
        game.playerController.UpdateSpectatorsRoles(2);
        // Seat 1 leaves after the list of roles was taken, so Magician is missing from the inquiry
        // and Rizov counts one death, AlCapone. Roles are listed in the order of leaving, not of
        // seats.
        game.Without(1);

        TeamsideRole[] sides = [TeamsideRole.Rizov, TeamsideRole.Independent, TeamsideRole.Citizen];
        Assert.Equal([1, 1, 2], sides.Select(game.gameLogicController.CalculateNumberOfDeathsForInquiry));
        Assert.Equal([Doctor, Roriva, AlCapone, Detective], game.playerController.GetSpectatorsRole());
        Assert.True(game.gameLogicController.DoesAllPlayersKnowAboutRorivaDeath());
    }

    /// <summary>
    /// AlCapone guessing Magician is right but still fails, since both belong to Rizov; AlCapone
    /// guessing Doctor succeeds. A pick of -1 with Default means that no guess was made.
    /// </summary>
    [Theory]
    [InlineData(4, 1, Magician, true)]
    [InlineData(0, 4, Doctor, true)]
    [InlineData(4, 1, Bomber, false)]
    [InlineData(0, 1, Magician, false)]
    [InlineData(4, -1, Default, false)]
    public void A_beautiful_mind_guess_must_be_right_and_not_among_rizov(
        int leaving, int picked, RoleList guess, bool expected) =>
        Assert.Equal(expected, Tables.Deal().gameLogicController.AssertBeautifulMind((picked, guess), leaving));

    /// <summary>
    /// With 2, 4 and 6 taking part, -1 reports that each was picked once. Picks 2, 4, 2 count as 3
    /// but form no ring, and a pick of 5 is dropped because 5 takes no part.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 4, 6 }, -1)]
    [InlineData(new[] { 2, 4, 2 }, 3)]
    [InlineData(new[] { 2, 4 }, 2)]
    [InlineData(new[] { 2, 4, 5 }, 2)]
    public void A_handshake_counts_its_picks_and_tells_a_ring(int[] picks, int expected)
    {
        var table = Tables.Deal().playerController;
        table.SetHandshakeVotes(new() { [2] = 0, [4] = 0, [6] = 0 });
        foreach (var pick in picks)
            table.AddHandshakeVote(pick);

        Assert.Equal(expected, table.GetHandshakeVoteCount());
    }
}
