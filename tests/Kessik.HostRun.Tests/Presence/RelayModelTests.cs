/*
 * Drives an online agent's relay model with presence tables, numbered special codes and enciphered
 * commands, and checks what it reports and sends. Tests build one or more nested Agent objects,
 * whose constructor joins a FakeRelay, a MatchContext and a three-seat game and hooks callbacks
 * that append to one list. Input then enters through Relay.Show, Relay.Special or Relay.Command,
 * and the outcome is read from the joined Story, from Relay.Sent or from a decode callback. The
 * opening table has to be shown before the controller is built, because the seat and agent type
 * come from it.
 */
using Features.Global.MicroEvents;
using Kessik.HostRun.Context;
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Microsoft.Extensions.Time.Testing;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.HostRun.Tests.Presence;

public sealed class RelayModelTests
{
    /// <summary>
    /// A row gives a player's letter, its id and two state letters, before and after: b1:CO yields
    /// "1 left" and b1:OC yields "1 back". The same change reaches the host through the host's
    /// callbacks and a client through the client's, so "a" and "c" differ only in the prefix. When
    /// b goes from C to H it is told to take over first and hears of seat 0's departure after that,
    /// as the new host.
    /// </summary>
    [Theory]
    [InlineData("a", "a0:HH b1:CO c2:CC", "host: 1 left")]
    [InlineData("c", "a0:HH b1:CO c2:CC", "client: 1 left")]
    [InlineData("a", "a0:HH b1:OC c2:OO", "host: 1 back")]
    [InlineData("b", "a0:HH b1:OC c2:CO", "")]
    [InlineData("b", "a0:HO b1:CH c2:CC", "take over; host: 0 left")]
    [InlineData("c", "a0:HO b1:CH c2:CC", "client: 0 left")]
    [InlineData("a", "a0:HH b1:CC c2:CC s13:SS t14:NS", "host: 13 watches; host: 14 watches")]
    [InlineData("s", "a0:HH b1:CO c2:CC s13:NS", "client: 1 left; client: 13 watches")]
    public void A_table_raises_the_hosts_or_the_clients_events(string me, string rows, string expected)
    {
        var agent = new Agent(me);

        agent.Relay.Show(rows);

        Assert.Equal(expected, agent.Story);
        // CH stands only in the tables where seat 1 becomes host. There the new host id and the
        // unhandled-change flag must be set on b, who takes over, and on c, who merely watches it
        // happen.
        Assert.Equal(rows.Contains("CH") ? (1, true) : (0, false), (agent.Model.hostId, agent.Game.hasUnHandledChangeHost));
    }

    /// <summary>
    /// The same code can mean different work by role: 199 with "2" makes the host send a snapshot
    /// before it is ready, while b is just ready. A count that is no number, "many", leaves no
    /// trace. Codes 151 and 185 add MatchCanceled for the host alone, and of the two only 185 wipes
    /// the match id.
    /// </summary>
    [Theory]
    [InlineData("a", 199, "2", "snapshot for player 2; ready")]
    [InlineData("a", 196, "13", "snapshot for spectator 13; ready")]
    [InlineData("b", 199, "2", "ready")]
    [InlineData("b", 101, "4", "4 watching")]
    [InlineData("b", 101, "many", "")]
    [InlineData("b", 143, "", "start")]
    [InlineData("a", 151, "", "MatchCanceled; MatchmakingCanceledAfterStart; MatchNotSetup; home, wipe False")]
    [InlineData("b", 186, "", "MatchmakingCanceledAfterStart; MatchNotSetup; home, wipe False")]
    [InlineData("a", 185, "", "MatchCanceled; MatchmakingCanceledByNakama; 2TimeInSession; MatchTerminate; home, wipe True")]
    [InlineData("b", 185, "", "MatchmakingCanceledByNakama; 2TimeInSession; MatchTerminate; home, wipe True")]
    [InlineData("a", 173, "", "")]
    [InlineData("b", 173, "", "")]
    public void The_match_handlers_codes_are_answered(string me, int code, string payload, string expected)
    {
        var agent = new Agent(me);

        agent.Relay.Special(code, payload);

        Assert.Equal(expected, agent.Story);
        // Code 173 leaves the story empty for both agents, so its effect shows only here: the host
        // answers with 174 and an empty payload. In the other rows nothing may be sent.
        Assert.Equal(code == 173 && me == "a" ? [new(174, "")] : [], agent.Relay.Sent);
    }

    [Fact]
    public void A_command_is_enciphered_on_the_wire_and_arrives_with_the_sender_that_the_transport_names()
    {
        var (forger, receiver) = (new Agent("c"), new Agent("a"));
        // The command claims seat 0, which is a's, although c sends it. The receiver has to report
        // seat 2 from the transport's sender and leave the false claim inside the text.
        var forged = new MessageCommand(0, 0, forger.Game, "7", MessageOpcodes.GreenPath) { data = { senderDataId = 0 } };
        var heard = new List<(string, int)>();
        receiver.Context.Dealer.RegisterDecodeCallback((text, sender) => heard.Add((text, sender)));

        forger.Context.Dealer.SendCommandToAllUsers(forged);
        var wire = Assert.Single(forger.Relay.Sent);
        // The user id is new, yet the name before the underscores still leads to seat 2. In the
        // next call the known "ua" does not help: "stranger" has no seat, so the sender is -1.
        receiver.Relay.Command(wire with { Sender = new("a new user id", "c___x1y2z") });
        receiver.Relay.Command(wire with { Sender = new("ua", "stranger___a") });
        // This one carries the command as plain text under a's own name. The list of two entries
        // below shows that it never reaches the callback.
        receiver.Relay.Command(new(30, $"{forged}", new("ua", "a___a")));

        Assert.Equal(30, wire.OpCode);
        Assert.DoesNotContain("senderDataId", wire.Payload);
        Assert.Equal([($"{forged}", 2), ($"{forged}", -1)], heard);
    }

    /// <summary>A player's message is for the host: another client passes over it by its code alone, before deciphering it.</summary>
    [Fact]
    public void Only_the_host_reads_a_players_message()
    {
        var (player, host, other) = (new Agent("c"), new Agent("a"), new Agent("b"));
        player.Context.Dealer.SendCommandToAllUsers(new MessageCommand(2, 0, player.Game, "7", MessageOpcodes.GreenPath));
        // The wire message is a record copy with a sender added, so the payload stays exactly as
        // the player enciphered it.
        var wire = Assert.Single(player.Relay.Sent) with { Sender = new("uc", "c___c") };
        var heard = new List<string>();
        host.Context.Dealer.RegisterDecodeCallback((_, sender) => heard.Add($"host from {sender}"));
        other.Context.Dealer.RegisterDecodeCallback((_, sender) => heard.Add($"other from {sender}"));

        host.Relay.Command(wire);
        other.Relay.Command(wire);
        // The same payload under another code does get through to b. That proves b could decipher
        // it and knew the sender, so only the code held back the call before.
        other.Relay.Command(wire with { OpCode = (int)OpCode.SendReact });

        Assert.Equal(["host from 2", "other from 2"], heard);
    }

    [Fact]
    public void After_a_host_change_only_a_message_that_went_unanswered_today_is_sent_again()
    {
        // The two choices share selector, role and target and differ in abilityData alone. Both
        // fit the expected pair (2, 6), so the row with the spell shows that the pair is not
        // enough and the whole choice is compared.
        RoleActionsData shot = new(2, RoleList.Magician, 7), spell = new(2, RoleList.Magician, 7, abilityData: 1);
        static CommandData Night(RoleActionsData choice) =>
            new UpdateNightActionSelectionCommandData { roleActionsData = choice, startTime = default };
        // Builds the host's update with one vote in it. Against the expected (2, 5), voter 2 with
        // candidate 4 counts as no answer, just as a different voter does.
        static CommandData Vote(int voter, int candidate) =>
            new UpdateInitialVotesCommandData { voteOfPlayerToPlayer = (1, voter, candidate), inDefencePlayers = [] };

        (object Value, int Day, (int, int) Expected, CommandData Received, bool IsResent)[] cases =
        [
            ((2, 5), 0, (2, -1), new UpdateFinalVotesCommandData { voteData = (2, 5) }, false),
            ((2, 5), 0, (2, -1), new UpdateFinalVotesCommandData { voteData = (1, 5) }, true),
            ((2, 5), -1, (2, -1), new UpdateFinalVotesCommandData { voteData = (1, 5) }, false),
            ((1, 2, 5), 0, (2, 5), Vote(voter: 2, candidate: 5), false),
            ((1, 2, 5), 0, (2, 5), Vote(voter: 5, candidate: 4), true),
            ((1, 2, 5), 0, (2, 5), Vote(voter: 2, candidate: 4), true),
            (shot, 0, (2, 6), Night(shot), false),
            (shot, 0, (2, 6), Night(spell), true),
            (shot, 0, (2, 6), Night(new(1, RoleList.Doctor, 2)), true),
        ];

        // Every sample gets a fresh agent, since waiting state and sent messages would otherwise
        // carry over. The mismatching final vote (1, 5) is sent again for day 0 but not for day
        // -1, so an old message is dropped even when it was never answered.
        Assert.All(cases, sample =>
        {
            var agent = new Agent("c");
            agent.Model.SetLastMessageSentToHost(new MessageCommand(0, sample.Day, agent.Game, MatchJson.Write(sample.Value), 0));
            agent.Model.SetExpectedCommandOpcodeFromHost(sample.Received.opCode);
            agent.Model.SetExpectedDataFromHost(sample.Expected);
            agent.Model.SetWaitingForHost(true);
            // The host's last word must be in the command manager before the table changes,
            // because the change of host is the moment at which it is compared with the expected
            // data.
            agent.Game.commandManager.AddCommand(new Received(agent.Game, sample.Received));

            agent.Relay.Show("a0:HO b1:CH c2:CC");

            // A message sent again is still awaiting its reply, so the flag stays true; an
            // answered or outdated one clears it.
            Assert.Equal((sample.IsResent ? 1 : 0, sample.IsResent), (agent.Relay.Sent.Count, agent.Model.isWaitingForHost));
        });
    }

    /// <summary>
    /// Wraps any command data and finishes as soon as it is executed, so that the data is all it
    /// contributes.
    /// </summary>
    private sealed class Received(GameModel gameModel, CommandData data) : MatchCommand<CommandData>(gameModel, data)
    {
        public override string Name() => "Received";

        public override void Execute() => Finish();
    }

    /// <summary>
    /// An online agent at a table of a, b and c, with a as host. It notes all that it is told, and confirms popups.
    /// </summary>
    private sealed class Agent : IMatchShell, EventListener
    {
        private readonly List<string> story = [];

        /// <summary>
        /// The order matters: the table comes first, then the context that holds the relay, then
        /// the controller that reads the presences. Callbacks are hooked last, so the opening table
        /// leaves nothing in the story.
        /// </summary>
        public Agent(string me)
        {
            Relay = new(me);
            Relay.Show("a0:NH b1:NC c2:NC");
            Context = new(new FakeTimeProvider(), seed: 1) { Relay = Relay, Keys = new("key", new byte[16]), Shell = this };
            Context.Events.Register(this);
            var presences = Relay.Presences;
            var agents = new MultipleAgentGameplayController(Context, 3, presences.thisUserLogicalID, presences.agentType);
            (Game, Model) = (agents.GetAgent(0).GetGame(), agents.GetOnlineMessageTransferrer()!);

            Model.RegisterOnChangeHostCallback(() => story.Add("take over"));
            Model.RegisterOnLeaveCallbackForHost(id => story.Add($"host: {id} left"));
            Model.RegisterOnLeaveCallbackForClient(id => story.Add($"client: {id} left"));
            Model.RegisterOnRejoinCallbackForHost(id => story.Add($"host: {id} back"));
            Model.RegisterOnRejoinCallbackForClient(id => story.Add($"client: {id} back"));
            Model.RegisterOnSpectatorJoinCallbackForHost(id => story.Add($"host: {id} watches"));
            Model.RegisterOnSpectatorCallbackForClient(id => story.Add($"client: {id} watches"));
            Model.RegisterSendDataToRejoinedPlayerCallback(id => story.Add($"snapshot for player {id}"));
            Model.RegisterSendDataToJoinedSpectatorCallback(id => story.Add($"snapshot for spectator {id}"));
            Model.RegisterReadyCallbackForRejoinedPlayer(() => story.Add("ready"));
            Model.RegisterStartGameCommandsCallback(() => story.Add("start"));
            Model.RegisterUpdateSpectatorCounter(count => story.Add($"{count} watching"));
        }

        public FakeRelay Relay { get; }

        public MatchContext Context { get; }

        public GameModel Game { get; }

        public RizovNakamaModel Model { get; }

        public string Story => string.Join("; ", story);

        /// <summary>
        /// Analytics events are noted by their custom id, which tells apart events of one type;
        /// others are noted by type name.
        /// </summary>
        public void OnEvent(GameEvent evt, object? sender) =>
            story.Add(evt is ICustomDesignAnalytics labelled ? $"{labelled.CustomId}" : evt.GetType().Name);

        /// <summary>
        /// Confirms inside the call, so whatever hangs on the confirmation is noted right after the
        /// notice.
        /// </summary>
        public void ShowMessage(MatchNotice notice, Action onConfirm)
        {
            story.Add($"{notice}");
            onConfirm();
        }

        public void ChangeSceneToMetaAfterGameplaySession(bool mustWipeMatchId, bool autoStartMatch) =>
            story.Add($"home, wipe {mustWipeMatchId}");

        public void ShowLoadingOverlay() => story.Add("overlay");

        /// <summary>
        /// Takes the note back, so an overlay that is opened and closed leaves no trace, while one
        /// left open stays in the story and breaks the comparison.
        /// </summary>
        public void StopShowingLoadingOverlay() => story.Remove("overlay");

        /// <summary>
        /// This call and the two after it are not expected in these tests, so they throw rather
        /// than pass unnoticed.
        /// </summary>
        public void CloseAllClosablePopup(float delay) => throw new NotSupportedException();

        public void SendInventoryDataGetterRequest() => throw new NotSupportedException();

        public void SendKillRequest(Action onSuccess) => throw new NotSupportedException();
    }
}
