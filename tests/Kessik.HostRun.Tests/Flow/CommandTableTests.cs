/*
 * Holds the command table to the OpCode enum and to the relay's range of codes, then tests two
 * uses of commands: the checker's log lines on a refusal, and how a new host rebuilds its state
 * from past commands. The first tests walk through the enum and the table themselves, so a code up
 * to RelayCode.LastCommand that is added without an entry fails here.
 */
using Kessik.Engine;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Tests.Presence;
using Kessik.HostRun.Tests.Rules;
using Microsoft.Extensions.Time.Testing;

namespace Kessik.HostRun.Tests.Flow;

public sealed class CommandTableTests
{
    [Fact]
    public void Every_command_code_has_one_entry_and_the_relay_passes_on_exactly_those_codes()
    {
        var commandCodes = Enum.GetValues<OpCode>().Where(code => (int)code <= RelayCode.LastCommand);

        // Enum values come sorted by number, so the table must list its entries in ascending order
        // of code, with none missing and none twice.
        Assert.Equal(commandCodes, CommandTable.All.Select(entry => entry.Code));
        Assert.Equal(RelayCode.LastCommand, (int)CommandTable.All[^1].Code);
        // A client hands the match only the codes up to 99; from 101 they are the relay's own.
        Assert.InRange(RelayCode.LastCommand, 0, 99);
        Assert.All(
            Enum.GetValues<OpCode>().Where(code => (int)code > RelayCode.LastCommand), code => Assert.Null(CommandTable.Of(code)));
    }

    [Fact]
    public void An_entry_decodes_only_with_the_payload_of_its_own_code() => Assert.All(CommandTable.All, entry =>
    {
        // Payload and Decode go together: an entry has both or neither.
        Assert.Equal(entry.Payload is null, entry.Decode is null);
        // The payload type needs a constructor without parameters, and an instance made that way
        // must already carry the code of its entry.
        if (entry.Payload is not null)
            Assert.Equal(entry.Code, ((CommandData)Activator.CreateInstance(entry.Payload)!).opCode);
    });

    [Fact]
    public void A_refused_command_says_in_the_log_why()
    {
        var checker = new CommandChecker(Tables.Deal());
        checker.SetCurrentGameState(GameStates.NightActions);
        var heard = new List<string>();
        void Hear(LogEntry entry) => heard.Add(entry.Message);
        // The event outlives this test, so the handler has to come off in the finally block even
        // when an assertion fails. Otherwise it would go on collecting lines from later tests.
        Log.Written += Hear;
        try
        {
            Assert.False(checker.IsCommandValidInCurrentState(OpCode.PlayersIsReady));
            checker.LogRefusal((CommandData)Activator.CreateInstance(typeof(AnnounceStartVoteCommandData))!);
        }
        finally
        {
            Log.Written -= Hear;
        }

        // Looks for the line among all those heard, since other code may write to the same log
        // meanwhile. PlayersIsReady has no entry at all, while AnnounceStartVote has one that does
        // not cover NightActions, so the two refusals read differently.
        Assert.Contains("Command PlayersIsReady is not in the command table", heard);
        Assert.Contains("AnnounceStartVote is taken in DaySpeaking", heard);
    }

    [Fact]
    public void A_new_host_recalls_from_each_past_command_what_its_line_says_and_passes_over_the_rest()
    {
        var relay = new FakeRelay("a");
        relay.Show("a0:NH b1:NC c2:NC");
        var context = new MatchContext(new FakeTimeProvider(), seed: 1) { Relay = relay, Keys = new("key", new byte[16]) };
        var host = new MultipleAgentGameplayController(context, 3, playerId: 0, AgentStatus.Host).GetAgent(0);
        var game = host.GetGame().Dealt([RoleList.AlCapone, RoleList.Doctor, RoleList.Gunner]);
        var flow = host.Strategy.commandFlow;
        var started = new DateTime(2026, 5, 1, 20, 0, 0, DateTimeKind.Utc);

        new MatchRecollection(game, flow).Recall(
        [
            new AnnounceStartVoteCommandData { whoCanBeVoted = [0, 1, 2] },
            new WaitForInitialVoteCommandData { toBeVoted = 1, remianToBeVoted = [2], utcNow = started },
            new UpdateInitialVotesCommandData { voteOfPlayerToPlayer = (1, 0, 1), inDefencePlayers = [] },
            new UpdateInitialVotesCommandData { voteOfPlayerToPlayer = (1, 2, 1), inDefencePlayers = [] },
            new SendReactCommandData { ids = (1, 2), react = "0" },
            new UpdateGodActionCommandData { action = ((int)GodAction.InstantKick, 2, 0) },
        ]);

        // Speaker and start time both come from the recalled WaitForInitialVote, so the new host
        // goes on from the moment the vote began and not from the moment of the recall.
        Assert.Equal((1, started), (flow.currentSpeakerId, flow.waitForStartTime));
        Assert.Equal(0, flow.firstSpeakerId);
        Assert.Empty(game.playerController.InQueuePlayerList);
        // Each vote names the candidate, the voter and the hand: (1, 0, 1) and (1, 2, 1) set
        // places 0 and 2 in the row of candidate 1, and seat 1 itself stays at 0.
        Assert.Equal([1, 0, 1], game.initialVotes[1]);
    }
}
