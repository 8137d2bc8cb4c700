/*
 * Takes players out of running matches, most often the host, and checks that those who remain or
 * come back carry the match on without losing or repeating a step. Leave removes a player, after
 * which match.Host is someone else, and Join with the account name "p" plus the seat number gives
 * that seat back, while other names become watchers. A newcomer needs time to catch up, so the
 * tests run the match until it has a seat or a step before they rely on it. Most matches follow
 * FullProgramme.Play, which makes the course predictable.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Rules.Statistics;

namespace Kessik.Backend.Tests.Matches;

public sealed class HandOverTests
{
    [Theory]
    [InlineData(1, 0, 12)]
    [InlineData(2, 400, 12)]
    [InlineData(3, 900, 13)]
    public void The_host_leaves_at_each_kind_of_command_in_turn_and_every_step_is_taken_once(int seed, int delayMs, int seats)
    {
        using var match = new PlayedMatch(FullProgramme.Play, seed, delayMs, seats);
        // These three kinds count as done from the start, so no host leaves because of them.
        HashSet<OpCode> done = [OpCode.EmptyCommand, OpCode.MessageCommand, OpCode.SendGameData];
        OpCode? Running() => match.Host.Step is null ? null : match.Host.Game.commandManager.History[^1].Payload?.opCode;
        match.RunUntil(() => match.Players.TrueForAll(player => player.Id >= 0));

        while (match.Result is null)
        {
            // The condition has a side effect: done.Add is true only for a kind not seen before,
            // so each kind stops the run once and costs one host its place.
            match.RunUntil(() => match.Result is not null || (Running() is { } code && done.Add(code)));
            if (match.Result is not null)
                break;
            // The account must be read before Leave, since afterwards match.Host is another
            // player.
            var account = $"p{match.Host.Id}";
            match.Leave(match.Host);
            match.Join(account);
            match.RunUntil(() => match.Players[^1].Id >= 0);
        }

        match.RunToTheEnd();
        Assert.InRange(done.Count, 40, 87);
        Assert.DoesNotContain(match.Warnings, warning => warning.StartsWith("Command Not Valid"));
        // A match that ends on day 4 must show nights 1, 2 and 3, once each and in order, even at
        // a host that joined again midway.
        Assert.Equal(
            Enumerable.Range(1, match.Host.Game.dayCounter - 1),
            match.Host.Executed<EndOfTheNightCommandData>().Select(night => night.dayNumber));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_match_starts_although_its_host_leaves_before_the_first_command(int secondsIn)
    {
        using var match = new PlayedMatch(maxDelayMs: 1);
        // The first host's messages with opcode 142 leave after 0, 1 or 2 seconds and its others
        // only after 60, so it is gone before those go out.
        match.Players[0].Transport.SendDelay = message => TimeSpan.FromSeconds(message.OpCode == 142 ? secondsIn : 60);
        match.Run(1);

        match.Leave(match.Players[0]);
        match.RunTo<ActivateVoiceCommandData>();

        Assert.Equal(11, match.Host.Executed<ActivateVoiceNoChallengeCommandData>().Count);
        match.AssertAgreement();
    }

    [Theory]
    [InlineData(OpCode.ActivateVoice, 30, 16)]
    [InlineData(OpCode.ActivateVoice, 50, 6)]
    [InlineData(OpCode.WaitForFirstPartOfTheNightAction, 15, 26)]
    public void A_new_host_without_a_timer_lets_the_step_run_out_and_a_little_more(OpCode step, int spent, int wait)
    {
        using var match = new PlayedMatch();
        match.RunUntil(() => match.Players[0].Step?.opCode == step);
        match.RunUntil(() => match.Players.TrueForAll(player => player.Step?.opCode == step));
        // With the timers stopped at every player, whoever becomes host has none to inherit and
        // must work out what is left of the step.
        match.Players.ForEach(player => player.Game.GetCommonPort().StopHostTimer());
        match.Run(spent);
        // Seat 2 serves as the observer because it stays in the match, and the clock is read
        // before the host leaves, so the wait includes the change of host.
        var (interrupted, start) = (match[2].Step, match.Now);

        match.Leave(match.Host);
        match.RunUntil(() => match[2].Step != interrupted);

        Assert.Equal(wait, (match.Now - start).TotalSeconds, tolerance: 1);
    }

    [Fact]
    public void A_rejoiner_and_a_watcher_get_the_same_day_roles_and_dead_and_follow_to_the_end()
    {
        using var match = new PlayedMatch(FullProgramme.Play, maxDelayMs: 300);
        match.RunTo<HandleNightCommandData>(day: 2);
        match.Leave(match[8]);
        match.RunUntil(() => match.Host.Step is EndOfTheNightCommandData);
        Assert.Equal([8], match.Host.Table.offlinesId);

        // The known account takes seat 8 again, while the other two names hold no seat and join as
        // spectators.
        match.Join("p8");
        var passerBy = match.Join("a passer-by");
        match.Join("a watcher");
        match.RunTo<WaitForInquiryVoteCommandData>();

        match.AssertAgreement();
        Assert.Equal((3, 2), (match[8].Game.dayCounter, match[8].Table.spectatorsId.Count));
        Assert.All(match.Players, player => Assert.Empty(player.Table.offlinesId));

        match.Leave(passerBy);
        match.RunToTheEnd();
        // Only the watcher who stayed may be left, under id 14; the passer-by must be gone from
        // every table.
        Assert.All(match.Players, player => Assert.Equal(14, Assert.Single(player.Table.spectators).GetId()));
    }

    [Fact]
    public void A_rejoiner_who_is_made_host_at_once_knows_the_votes_the_queue_and_the_statistics()
    {
        using var match = new PlayedMatch(FullProgramme.Play);
        match.RunTo<WaitForInitialVoteCommandData>(day: 3);
        match.RunUntil(() => match.Host.Game.initialVotes.Count == 1);
        match.Run(2);
        // The old host is kept in a variable because its queue and statistics are compared after
        // it has left.
        var (old, exile) = (match.Host, match.Host.Game.initialVotes.Keys.Single());
        match.Leave(match[11]);
        var back = match.Join("p11");
        match.RunUntil(() => back.Step is not null);

        // FindAll returns a list of its own, so players can leave while it is walked. The rejoiner
        // is then the only one left, and so the host.
        match.Players.FindAll(player => player != back).ForEach(match.Leave);
        match.RunTo<AnnounceInitialVoteResultsCommandData>();

        // The vote was cast before the rejoiner came back, so it can name the defender only if the
        // votes were handed over.
        Assert.Equal([exile], back.Table.inDefensePlayerIds);
        Assert.Equal(
            old.Strategy.commandFlow.whoCanBeVoted,
            back.Executed<WaitForInitialVoteCommandData>().Where(wait => wait.dayNumber == 3).Select(wait => wait.toBeVoted));
        Assert.Equal(Acts(old), Acts(back));
        // Two empty records would also be equal, so an act from the first night, long before the
        // return, has to be present.
        Assert.Contains(ActsData.successfulDiffusingBomb, Acts(back));

        // The statistics must be set up before the acts are read. Joining them into one text
        // compares seats and acts by value and in order.
        static string Acts(Player player)
        {
            var seats = player.Table.players;
            player.Game.gameLogicController.overalMatchStats.SetupPlayerMatchStats(seats);
            return string.Join(' ', seats.Select(seat => string.Join(',', seat.playerStats.playerActs)));
        }
    }
}
