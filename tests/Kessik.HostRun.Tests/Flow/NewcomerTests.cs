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

public sealed class NewcomerTests
{
    private const int Watcher = 20;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_host_answers_newcomers_in_the_order_that_the_relay_asked_whatever_their_kind(bool isWatcherFirst)
    {
        var relay = new FakeRelay("a");
        relay.Show("a0:NH b1:NC c2:NC");
        var time = new FakeTimeProvider();
        var context = new MatchContext(time, seed: 1) { Relay = relay, Keys = new("key", new byte[16]) };
        var host = new MultipleAgentGameplayController(context, 3, playerId: 0, AgentStatus.Host).GetAgent(0);
        host.GetGame().Dealt([RoleList.AlCapone, RoleList.Doctor, RoleList.Gunner]);
        context.Invoker.SetReadyToExecute();
        var strategy = host.Strategy;

        // A step of the host's own is still on its way back, which a player's snapshot waits for and a watcher's looks again at.
        var step = new ChangeGameStateCommandData { nextGameState = GameStates.DaySpeaking, commandNumber = 7 };
        strategy.commandFlow.Ledger.NoteSent(step);
        Action[] asked = [() => strategy.SendDataToJoinedSpectator(Watcher), () => strategy.SendDataToRejoinedPlayer(1)];
        foreach (var ask in isWatcherFirst ? asked : asked.Reverse())
            ask();
        Run(context, time, 1);
        Assert.Empty(relay.Sent);

        strategy.commandFlow.Ledger.NoteReturned(step);
        Run(context, time, 1);

        int[] expected = isWatcherFirst ? [Watcher, 1] : [1, Watcher];
        Assert.Equal(expected, relay.Sent.Select(sent => SnapshotFor(context, sent)));
    }

    /// <summary>
    /// Seat 3 hosted the first day, left, came back and hosts the night: its numbers began again, and the night's step that the
    /// host had not started bears the number of a speaking turn of the first day. Run again after the snapshot, that turn
    /// would put the newcomer back in the first day's talk.
    /// </summary>
    [Fact]
    public void The_commands_that_the_host_had_not_started_are_the_last_that_bear_their_numbers()
    {
        var game = Tables.Deal();
        BasicCommand By(int sender, Func<BasicCommand> make)
        {
            game.playerController.myId = sender;
            return make();
        }

        var firstDaysTurn = By(3, () => new ActivateVoiceNoChallengeCommand(game, 4, 0, 3, [4, 5], default, 3));
        var vote = By(1, () => new ChangeGameStateCommand(4, 4, game, GameStates.InitialVote));
        var oceanNight = By(3, () => new HandleOceanNightCommand(4, 4, game, [8], [8]));
        var morning = By(3, () => new ChangeGameStateCommand(5, 4, game, GameStates.DayAnnouncement));

        var ahead = OnlineGamePlayStrategy.Unstarted([firstDaysTurn, vote, oceanNight, morning], [(3, 5), (3, 4)]);

        Assert.Equal([oceanNight, morning], ahead);
    }

    private static void Run(MatchContext context, FakeTimeProvider time, float seconds)
    {
        for (var step = 0; step < seconds * 100; step++)
        {
            context.Tick();
            time.Advance(TimeSpan.FromMilliseconds(10));
        }
    }

    private static int SnapshotFor(MatchContext context, RelayMessage sent)
    {
        Assert.Equal((int)OpCode.SendGameData, sent.OpCode);
        Assert.True(context.Cipher.TryDecrypt(sent.Payload, out var text));
        return MatchJson.Read<SendGameDataCommandData>(text).rejoinedUserId;
    }
}
