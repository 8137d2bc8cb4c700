/*
 * Runs real agents, each with its own scheduler and LocalMatchTransport, against one MatchHandler
 * in the same process, with random delays in both directions. Match builds the RelayTable and a
 * Player per seat, joins them and runs until play begins; its Run moves the shared fake clock from
 * deadline to deadline. A Player gets its agents only when the transport reports it seated, so
 * Relay and Say work only after that. Time and delays both come from the test, so a seed fixes a
 * whole run.
 */
using Kessik.Backend.Relay;
using Kessik.HostRun;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Presence;

namespace Kessik.Backend.Tests.Relay;

public sealed class LocalMatchTransportTests
{
    [Fact]
    public void Delayed_players_messages_reach_the_host_in_one_order_which_the_seed_decides()
    {
        static List<string> Play(int seed)
        {
            var match = new Match(seed);
            for (var number = 0; number < 5; number++)
                match.Players.ForEach(player => player.Say($"{number}"));
            match.Run(seconds: 5);

            // The relay brings a player's message to everyone; only the host reads it, the others pass over it unread.
            var heard = match.Players[0].Heard;
            // Three players say five lines each, the host's own among them.
            Assert.Equal(15, heard.Count);
            Assert.All(match.Players.Skip(1), player => Assert.Empty(player.Heard));
            // Delays may mix the speakers, but one speaker's lines keep their order even when a
            // later one draws a shorter delay.
            Assert.Equal(["1 0", "1 1", "1 2", "1 3", "1 4"], heard.Where(line => line[0] == '1'));
            return heard;
        }

        Assert.Equal(Play(seed: 1), Play(seed: 1));
        Assert.NotEqual(Play(seed: 1), Play(seed: 2));
    }

    [Fact]
    public void The_host_answers_pings_and_when_it_goes_an_unanswered_message_reaches_its_successor()
    {
        var match = new Match(seed: 3);
        var (host, next, voter) = (match.Players[0], match.Players[1], match.Players[2]);
        var events = new List<string>();
        next.Relay.RegisterOnChangeHostCallback(() => events.Add("I am host"));
        next.Relay.RegisterOnLeaveCallbackForHost(id => events.Add($"{id} left"));
        // Nothing is said for five minutes, so the host keeps its place only by answering pings.
        match.Run(seconds: 300);
        Assert.Equal(0, match.Handler.HostId);

        // No time passes from here to the host's leaving, and a delay is at least 1 ms, so the
        // vote is still on its way when the host goes.
        voter.Relay.SetLastMessageSentToHost(voter.Say("vote"));
        voter.Relay.SetWaitingForHost(true);
        host.Say("lost on its way");
        host.Transport.LeaveMatch();
        match.Run(seconds: 5);

        Assert.Equal(["I am host", "0 left"], events);
        Assert.Equal(1, voter.Relay.hostId);
        Assert.Equal(["2 vote", "2 vote"], next.Heard);
        Assert.Empty(host.Heard);
    }

    /// <summary>Three real agents on slow connections, driven from deadline to deadline.</summary>
    private sealed class Match
    {
        private readonly RelayTable table = new();

        public Match(int seed)
        {
            // Each seat gets its own random sequence: seed 3 gives 300, 301 and 302.
            Players = [.. Handler.Seats.Select((seat, id) => new Player(Handler, seat.Player.uuid, table.Time, seed * 100 + id))];
            Players.ForEach(player => player.Transport.Join());
            Run(seconds: 5);
            Assert.Equal(MatchStage.Playing, Handler.Stage);
        }

        public MatchHandler Handler => table.Handler;

        public List<Player> Players { get; }

        public void Run(int seconds)
        {
            var left = TimeSpan.FromSeconds(seconds);
            // Min passes over nulls and gives null only when nothing is due anywhere, which ends
            // the loop.
            TimeSpan? NextDue() => Players.Select(player => player.Context.TimeUntilDue).Append(Handler.TimeUntilDue).Min();
            // Time after the last deadline is not passed: with 5 s to run and deadlines at 2 s and
            // 4 s, the clock stops at 4 s.
            while (NextDue() is { } due && due <= left)
            {
                left -= due;
                table.Pass(due);
                Players.ForEach(player => player.Context.Tick());
            }
        }
    }

    private sealed class Player
    {
        private MultipleAgentGameplayController agents = null!;

        public Player(MatchHandler handler, string account, TimeProvider time, int seed)
        {
            var scheduler = new MatchScheduler(time);
            Transport = new(handler, account, scheduler);
            Context = new(scheduler, seed) { Relay = Transport, Keys = new("a key", new byte[16]) };
            // The upper bound is exclusive, so a delay is 1 to 799 ms.
            Transport.SendDelay = Transport.ReceiveDelay = _ => TimeSpan.FromMilliseconds(Context.Random.Next(1, 800));
            Transport.Seated += room =>
            {
                var presences = Transport.Presences;
                agents = new(Context, room.Count, presences.thisUserLogicalID, presences.agentType);
                Relay.SetNewHostIdAfterRejoin(presences.GetHostId());
                Context.Dealer.RegisterDecodeCallback((text, sender) =>
                    Heard.Add($"{sender} {MatchJson.Read<MessageCommandData>(text).message}"));
                Transport.SendMessage_AsMatchState(RelayCode.Ready, "");
            };
        }

        public LocalMatchTransport Transport { get; }

        public MatchContext Context { get; }

        public List<string> Heard { get; } = [];

        public RizovNakamaModel Relay => agents.GetOnlineMessageTransferrer()!;

        /// <summary>
        /// Addresses the seat this agent now takes for the host, and returns the command so that a
        /// test can register it as unanswered.
        /// </summary>
        public MessageCommand Say(string text)
        {
            var command = new MessageCommand(0, 0, agents.GetAgent(0).GetGame(), text, MessageOpcodes.FinalVote);
            Context.Dealer.SendCommandToUser(command, [Relay.hostId]);
            return command;
        }
    }
}
