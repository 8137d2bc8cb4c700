/*
 * Plays matches between scripted or silent clients and checks which commands ran, in what order,
 * and what the tables hold afterwards. Most tests build a PlayedMatch, run it to a known step,
 * then interfere by delaying a transport, sending a message as some seat or changing the tables by
 * hand, and run on to the outcome. Each client keeps its own table, so state set by hand has to be
 * set on all of them, or they would no longer agree. Expected commands are written as opcode
 * numbers and compared with a client's history.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Host;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Rules.Roles;

namespace Kessik.Backend.Tests.Matches;

public sealed class MatchFlowTests
{
    [Fact]
    public void Time_outs_alone_carry_a_match_to_its_second_day_with_everyone_alive()
    {
        using var match = new PlayedMatch();

        // Nobody says anything here, so a turn can only end by its timer. The run stops on the
        // first speech of day two, which is the lone 2 that closes the expected list.
        match.RunTo<ActivateVoiceCommandData>(day: 2);

        // Twelve in a row is one command for each seat.
        int[] Times(int code) => [.. Enumerable.Repeat(code, 12)];
        Assert.Equal(
            [0, 1, .. Times(48), 47, .. Times(2), 3, .. Times(4), 6, 27, 49, 50, 52, 51, 23, 22, 63, 2],
            match[5].Executed<CommandData>().Select(command => (int)command.opCode));
        Assert.Equal(12, match.Host.Table.InGameCount);
        match.AssertAgreement();
        Assert.Empty(match.Warnings);
    }

    [Theory]
    [InlineData(12, OpCode.FinishGame)]
    [InlineData(13, OpCode.GodModeFinishGame)]
    public void A_match_passes_through_every_kind_of_step_and_its_result_reaches_the_backend(int seats, OpCode ending)
    {
        // Sending and receiving each take a random 0 to 199 milliseconds, so the clients do not
        // run in step and must still agree at the end.
        using var match = new PlayedMatch(FullProgramme.Play, seats: seats, maxDelayMs: 200);

        match.RunToTheEnd();

        var played = match[3].Executed<CommandData>();
        // Only the kinds are compared, sorted and without repeats: Range(47, 18), for one, stands
        // for 47 to 64. The last command is left out because it depends on the number of seats,
        // and is checked by itself below.
        Assert.Equal(
            [.. Enumerable.Range(0, 8), 9, 10, 12, 22, 23, 26, 27, .. Enumerable.Range(31, 5), .. Enumerable.Range(47, 18),
                81, 83, 84, 85, 87],
            played.SkipLast(1).Select(command => (int)command.opCode).Distinct().Order());
        Assert.Equal(ending, played[^1].opCode);
        Assert.Equal(2, played.Count(command => command is AnnounceInquiryVoteResultsCommandData));
        // The backend's number for a side is the enum's value plus one, so a side of value 1 is
        // reported as 2.
        Assert.Contains($"\"winner_side\":{(int)match.Host.Game.winnerSide + 1}", match.Result);

        // The game master opens the blind day, and is otherwise neither given the floor nor voted on.
        Assert.Equal(seats == 13, match.Host.Executed<ActivateVoiceNoChallengeCommandData>()[0].currentSpeakerId == 12);
        Assert.DoesNotContain(played, command => command is ActivateVoiceCommandData { currentSpeakerId: 12 }
            or WaitForInitialVoteCommandData { toBeVoted: 12 } or WaitForHandshakeCommandData { voterId: 12 });
    }

    [Fact]
    public void A_client_that_hears_a_whole_night_at_once_drops_none_of_it()
    {
        using var match = new PlayedMatch();
        match.RunTo<AnnounceInitialVoteResultsCommandData>();
        var slow = match[7];
        // The delay is whatever remains until one fixed moment: a message due after 10 seconds
        // waits 70 more, one due after 79 waits 1. So all of them arrive together at second 80.
        var wakes = match.Now.AddSeconds(80);
        slow.Transport.ReceiveDelay = _ => wakes - match.Now;

        // Ninety seconds go past the moment of waking, so the backlog has been delivered before
        // the match is run on to the next day.
        match.Run(90);
        match.RunTo<WaitForInitialVoteCommandData>(day: 2);

        // Seat 6 had no delay and serves as the measure: the same commands in the same order, none
        // lost or doubled.
        Assert.Equal(
            match[6].Executed<CommandData>().Select(command => command.opCode),
            slow.Executed<CommandData>().Select(command => command.opCode));
    }

    [Fact]
    public void A_shot_that_crosses_the_end_of_the_speech_is_still_announced_and_the_speech_ends_once()
    {
        using var match = new PlayedMatch();
        var turn = match.RunTo<ActivateVoiceCommandData>();
        // The gun is put straight on all the tables, since no command hands it out here.
        match.Players.ForEach(player => player.Table.SetGun(4, GunnerRole.BulletType.Real));
        // This leaves two seconds of the turn. With the host's messages taking three from now on,
        // its word of the shot arrives only after the turn's time is up.
        match.Run(SilentPorts.TurnLength - 2);
        match.Host.Transport.SendDelay = _ => TimeSpan.FromSeconds(3);

        match[4].Strategy.GunCarrierShot(9);
        match[turn.currentSpeakerId].Say(MessageOpcodes.ActivateVoiceChat, (false, turn.currentSpeakerId, false));
        // The further two seconds after the turn has changed give a second end of the same speech
        // time to show itself.
        match.RunUntil(() => match[1].Step is ActivateVoiceCommandData next && next.currentSpeakerId != turn.currentSpeakerId);
        match.Run(2);

        // The old turn, the two commands of the shot, then the next turn. If the speech ended
        // twice, another command would push the first 2 out of these last four.
        Assert.Equal([2, 84, 85, 2], match[1].Executed<CommandData>().TakeLast(4).Select(command => (int)command.opCode));
        Assert.Equal([9], match[1].Table.spectatorsId);
    }

    [Fact]
    public void A_night_choice_that_crosses_the_next_part_counts_and_one_that_crosses_the_judgement_does_not()
    {
        using var match = new PlayedMatch();
        var host = match.Players[0];
        // Runs to the part, slows the host's sending, and waits until the host has closed the
        // step. The clients have not heard of that yet, so the choice sent now crosses the host's
        // next message on the way.
        void SayAsThePartEnds<T>(RoleList role, MessageOpcodes code) where T : CommandData
        {
            match.RunTo<T>();
            host.Transport.SendDelay = _ => TimeSpan.FromSeconds(2);
            match.RunUntil(() => host.Strategy.commandFlow.Ledger.OpenStep is null);
            match[role].Say(code, new RoleActionsData(match[role].Id, role, match[RoleList.Guardian].Id));
        }

        SayAsThePartEnds<WaitForFirstPartOfTheNightActionsCommandData>(RoleList.AlCapone, MessageOpcodes.RizovTarget);
        SayAsThePartEnds<WaitForThirdPartOfTheNightActionsCommandData>(RoleList.Doctor, MessageOpcodes.DoctorHeal);
        match.RunTo<WaitForInquiryVoteCommandData>();

        // The rizov's target crossed into the next part and is the one choice recorded. The
        // Doctor's heal of the same Guardian came after the judgement, so the Guardian is out.
        Assert.Single(host.Executed<UpdateNightActionSelectionCommandData>());
        Assert.Equal([match[RoleList.Guardian].Id], host.Table.spectatorsId);
    }

    /// <summary>
    /// In "BAA" A and B pick each other, which leaves C. "BCA" is a ring, settled only after three
    /// rounds. With the Roriva as B, the pair A and B does not stand and C's pick decides: picking
    /// A leaves B alone, picking B leaves A.
    /// </summary>
    [Theory]
    // The roles of A, B and C, whom each of them picks in every round, who is left alone, and after how many rounds.
    [InlineData(RoleList.AlCapone, RoleList.Doctor, RoleList.Ocean, "BAA", 'C', 1)]
    [InlineData(RoleList.AlCapone, RoleList.Doctor, RoleList.Ocean, "BCA", 'A', 3)]
    [InlineData(RoleList.AlCapone, RoleList.Roriva, RoleList.Ocean, "BAA", 'B', 1)]
    [InlineData(RoleList.AlCapone, RoleList.Roriva, RoleList.Ocean, "BAB", 'A', 1)]
    [InlineData(RoleList.AlCapone, RoleList.Roriva, RoleList.Ocean, "BCA", 'A', 3)]
    public void The_handshake_leaves_one_alone(RoleList a, RoleList b, RoleList c, string picks, char alone, int rounds)
    {
        // The script captures this list while it is still empty and does nothing until the three
        // ids are filled in below.
        List<int> three = [];
        using var match = new PlayedMatch((player, command) =>
        {
            // A player's place in the list selects their letter, and the letter selects the one
            // picked: in "BCA" the second player has C, and 'C' - 'A' is 2, the third id.
            if (command is not WaitForHandshakeCommandData || !three.Contains(player.Id))
                return;
            // All three pick at every turn, and twice: only the voter's first pick may count.
            player.Say(MessageOpcodes.Handshake, (player.Id, three[picks[three.IndexOf(player.Id)] - 'A']));
            player.Say(MessageOpcodes.Handshake, (player.Id, three[picks[three.IndexOf(player.Id)] - 'A']));
        });
        match.RunTo<WaitForThirdPartOfTheNightActionsCommandData>();
        three.AddRange([match[a].Id, match[b].Id, match[c].Id]);
        // The other nine are put out on all the clients, so that only these three are left for the
        // handshake.
        foreach (var id in Enumerable.Range(0, 12).Except(three))
            match.Players.ForEach(player => player.Table.AddSpectator(id));

        match.RunToTheEnd();

        // A round has three voters and so three selections: a ring that takes three rounds gives
        // nine.
        Assert.Equal(3 * rounds, match.Host.Executed<AnnounceHandshakeSelectCommandData>().Count);
        Assert.Equal(three[alone - 'A'], Assert.Single(match.Host.Executed<AnnounceHandshakeResultCommandData>()).alonePlayer);
    }

    [Fact]
    public void Three_rings_without_a_rizov_put_out_the_first_citizen_and_the_game_master_takes_no_part()
    {
        List<int> three = [];
        using var match = new PlayedMatch(seats: 13, script: (player, command) =>
        {
            if (command is not WaitForHandshakeCommandData wait || wait.voterId != player.Id)
                return;
            // The game master is no valid pick. This one must be turned down without using up the
            // vote, or the pick after it would not count and there would be no ring.
            player.Say(MessageOpcodes.Handshake, (player.Id, 12));
            player.Say(MessageOpcodes.Handshake, (player.Id, three[(three.IndexOf(player.Id) + 1) % 3]));
        });
        match.RunTo<WaitForThirdPartOfTheNightActionsCommandData>();
        three.AddRange([match[RoleList.Doctor].Id, match[RoleList.Ocean].Id, match[RoleList.Roriva].Id]);
        foreach (var id in Enumerable.Range(0, 12).Except(three))
            match.Players.ForEach(player => player.Table.AddSpectator(id));

        match.RunToTheEnd();

        // The first talk follows no tie; the two after it each follow a ring.
        Assert.Equal([false, true, true], match[12].Executed<ActivateSimVoiceCommandData>().Select(talk => talk.equalHandshake));
        var result = Assert.Single(match[12].Executed<AnnounceHandshakeResultCommandData>());
        // The lower seat of the Doctor and the Ocean is expected; the Roriva's seat does not enter
        // into it.
        Assert.Equal((Math.Min(three[0], three[1]), true), (result.alonePlayer, result.isLoopResult));
        Assert.Equal(TeamsideRole.Independent, match[12].Game.winnerSide);
    }

    [Theory]
    [InlineData(LastMove.Vertigo, new[] { 14, 15, 25, 27 })]
    [InlineData(LastMove.GreenPath, new[] { 14, 16, 27 })]
    [InlineData(LastMove.FinalShot, new[] { 14, 27 })]
    [InlineData(LastMove.Insomnia, new[] { 14, 87, 57, 58 })]
    public void A_last_move_that_has_been_offered_is_played_out(LastMove card, int[] expected)
    {
        // The script answers on whichever client runs the step, without asking whose question it
        // is.
        using var match = new PlayedMatch((player, command) =>
        {
            if (command is WaitForLastMoveSelectCommandData)
                player.Say(MessageOpcodes.LastMove, (player.Id, card));
            if (command is WaitForVertigoSelectCommandData)
                player.Say(MessageOpcodes.VertigoSelect, 2);
        });
        match.RunTo<WaitForInitialVoteCommandData>();
        // The match is still at its first vote, so the state that a last move needs, a final vote
        // that seat 5 has lost, is written onto all the clients.
        match.Players.ForEach(player =>
            (player.Game.currentGameState, player.Table.lastExitPlayerId) = (GameStates.FinalVote, 5));

        // Handing the command to the host's flow offers the card at once, without playing the
        // votes that would lead to it.
        match.Host.Strategy.commandFlow.SetCommandConfigs(
            new WaitForLastMoveSelectCommand(999, 1, match.Host.Game, 5, match.Now.UtcDateTime));
        match.RunUntil(() => match.Players.TrueForAll(player => (int)player.Step!.opCode == expected[^1]));

        var played = match[1].Executed<CommandData>().Select(command => (int)command.opCode);
        // Opcode 14 is the offer itself; what ran before it is not part of the case.
        Assert.Equal(expected, played.SkipWhile(code => code != 14));
        Assert.All(match.Players, player => Assert.Equal([5], player.Table.spectatorsId));
    }

    /// <summary>
    /// The lower bound belongs to the band: 599 seconds is still under ten minutes, 600 is already
    /// the next. The start of 1000 shows that only the difference counts.
    /// </summary>
    [Theory]
    [InlineData(599, "Under10Minutes")]
    [InlineData(600, "Between10And20Minutes")]
    [InlineData(3599, "Between50And60Minutes")]
    [InlineData(90_000, "MoreThan60Minutes")]
    public void A_match_is_named_by_its_length(int seconds, string name) =>
        Assert.Equal(name, CommandFlow.CalculateMatchDurationRange(1000, 1000 + seconds));
}
