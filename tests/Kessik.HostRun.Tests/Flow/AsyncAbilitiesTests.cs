/*
 * Tests how an ability call leaves a seat, over two routes. In the offline table three seats share
 * an in-memory bus, and each seat's decode callback notes what it hears, so a call made by seat 1
 * can be read back at the others. The theory uses a non-host agent on a fake relay instead, and
 * checks the one message sent and the reply that the message transferrer then waits for. Both
 * routes deal the roles before they build the abilities.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Flow.Strategy;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Tests.Presence;
using Kessik.HostRun.Tests.Rules;
using Microsoft.Extensions.Time.Testing;

namespace Kessik.HostRun.Tests.Flow;

public sealed class AsyncAbilitiesTests
{
    private static readonly RoleList[] Roles = [RoleList.AlCapone, RoleList.Doctor, RoleList.Gunner];

    [Fact]
    public void Each_broadcast_action_reaches_every_seat_as_its_message_with_the_next_command_number()
    {
        var table = new OfflineTable();
        var abilities = table.Abilities;

        abilities.SendReact("1", receiver: 2, sender: 1);
        abilities.SendReact("rose", receiver: 2, sender: 1);
        abilities.RequestChallenge(getterId: 1, giverId: 2);
        abilities.SendGodActionToHost(action: 4, receiver: 2, sender: 1);
        abilities.SendReportGod("u-1", reasonIndex: 3);
        abilities.SendGodScore(score: 5, senderId: 1);
        abilities.SendEmote(senderId: 1, getterId: 0, matchItemName: "tea");

        var heard = table.HeardBy(0);
        // Compares the serialized text, so commands that each seat decoded into objects of its own
        // count as equal when their contents are.
        Assert.Equal(heard.Select(MatchJson.Write), table.HeardBy(2).Select(MatchJson.Write));
        // The start is taken from the first command heard, so the test fixes only that the seven
        // calls use consecutive numbers.
        Assert.Equal(Enumerable.Range(heard[0].commandNumber, 7), heard.Select(data => data.commandNumber));
        // Seat 1 is the sender even where the call names none, as in SendReportGod.
        Assert.All(heard, data => Assert.Equal(1, data.senderDataId));

        var reacts = heard.Take(2).Select(Assert.IsType<SendReactCommandData>).ToList();
        // The ids hold the receiver first and then the sender, so receiver 2 and sender 1 give (2,
        // 1).
        Assert.Equal([("1", (2, 1)), ("rose", (2, 1))], reacts.Select(data => (data.react, data.ids)));

        var messages = heard.Skip(2).Select(Assert.IsType<MessageCommandData>).Select(data => (data.messageOpcode, data.message));
        // Arguments travel as a tuple in a fixed order, written as Item1, Item2 and so on: action
        // 4, receiver 2 and sender 1 become 4, 2, 1. The emote is the exception, with named
        // fields, so renaming those would change the text on the wire.
        Assert.Equal(
            [
                (MessageOpcodes.RequestChallenge, """{"Item1":1,"Item2":2}"""),
                (MessageOpcodes.SendGodAbilityAction, """{"Item1":4,"Item2":2,"Item3":1}"""),
                (MessageOpcodes.SendGodReport, """{"Item1":"u-1","Item2":3}"""),
                (MessageOpcodes.SendGodScore, """{"Item1":5,"Item2":1}"""),
                (MessageOpcodes.SendEmote, """{"SenderId":1,"GetterId":0,"EmoteName":"tea"}"""),
            ],
            messages);
    }

    [Fact]
    public void Without_a_relay_an_action_for_the_host_is_told_to_everyone()
    {
        var table = new OfflineTable();

        table.Abilities.AcceptChallenge(getterId: 2, giverId: 1);
        table.Abilities.RequestGunCarrierAbility(senderId: 1);
        table.Abilities.RequestGunCarrierShot(senderId: 1, targetId: 0);

        // Seat 2 is neither the caller nor seat 0, so hearing the calls here shows that they went
        // to the whole table. A single argument is written as the bare text 1 and not as a tuple.
        var messages = table.HeardBy(2).Select(Assert.IsType<MessageCommandData>);
        Assert.Equal(
            [
                (MessageOpcodes.AcceptChallenge, """{"Item1":2,"Item2":1}"""),
                (MessageOpcodes.GunCarrierAbility, "1"),
                (MessageOpcodes.GunCarrierShot, """{"Item1":1,"Item2":0}"""),
            ],
            messages.Select(data => (data.messageOpcode, data.message)));
    }

    /// <summary>
    /// The last two numbers are the data expected in the host's reply. Accepting gives getter 2 and
    /// giver 1, a shot gives shooter 1 and target 0, and the gun request, which has only a sender,
    /// repeats it as (1, 1).
    /// </summary>
    [Theory]
    [InlineData("accept", OpCode.SetChallengeSpeaker, 2, 1)]
    [InlineData("gun", OpCode.RequestGunCarrierAbility, 1, 1)]
    [InlineData("shot", OpCode.WaitForShotGunCarrier, 1, 0)]
    public void An_action_for_the_host_goes_to_the_host_and_waits_for_its_reply(string action, OpCode reply, int first, int second)
    {
        var relay = new FakeRelay("b");
        relay.Show("a0:NH b1:NC c2:NC");
        var context = new MatchContext(new FakeTimeProvider(), seed: 1) { Relay = relay, Keys = new("key", new byte[16]) };
        var agents = new MultipleAgentGameplayController(context, 3, playerId: 1, AgentStatus.NonHost);
        var game = agents.GetAgent(0).GetGame().Dealt(Roles);
        var model = agents.GetOnlineMessageTransferrer()!;
        var abilities = new AsyncAbilities(game, new(game, context.Dealer));

        Action send = action switch
        {
            "accept" => () => abilities.AcceptChallenge(getterId: 2, giverId: 1),
            "gun" => () => abilities.RequestGunCarrierAbility(senderId: 1),
            _ => () => abilities.RequestGunCarrierShot(senderId: 1, targetId: 0),
        };
        send();

        // Exactly one message may go out, and its outer code is MessageCommand for all three
        // actions. The code of the awaited reply is kept apart, in the transferrer's model.
        var wire = Assert.Single(relay.Sent);
        Assert.Equal((int)OpCode.MessageCommand, wire.OpCode);
        Assert.True(model.isWaitingForHost);
        Assert.Equal((reply, (first, second)), (model.expectedCommandOpCodeFromHost, model.expectedDataFromHost));
    }

    /// <summary>Three offline seats; the abilities are those of seat 1, and every seat notes the commands it decodes.</summary>
    private sealed class OfflineTable
    {
        private readonly MultipleAgentGameplayController table;
        private readonly Dictionary<int, List<CommandData>> heard = [];

        public OfflineTable()
        {
            // Each seat gets a clock of its own and a different seed, from 0 to 2.
            var contexts = Enumerable.Range(0, 3).Select(seed => new MatchContext(new FakeTimeProvider(), seed));
            table = new MultipleAgentGameplayController([.. contexts], new OfflineMessageBus());
            foreach (var agent in table.GetAllAgents())
            {
                // The chained assignment gives the same list to the dictionary and to the callback
                // below, so HeardBy sees whatever the callback adds.
                var notes = heard[agent.GetId()] = [];
                agent.Context.Dealer.RegisterDecodeCallback((text, _) => notes.Add(Decode(text)));
            }
            var me = table.GetAgent(1);
            // The roles are dealt only in seat 1's game, since the other seats do no more than
            // note what they decode.
            me.GetGame().Dealt(Roles);
            Abilities = new AsyncAbilities(me.GetGame(), new(me.GetGame(), me.Context.Dealer));
        }

        public AsyncAbilities Abilities { get; }

        public List<CommandData> HeardBy(int seat) => heard[seat];

        /// <summary>
        /// The text is read twice, first as the base type to learn its code and then as the payload
        /// of that code. Whatever is not SendReact is read as a message, so a test that sends
        /// another kind of command needs an arm of its own here.
        /// </summary>
        private static CommandData Decode(string text) => MatchJson.Read<CommandData>(text).opCode switch
        {
            OpCode.SendReact => MatchJson.Read<SendReactCommandData>(text),
            _ => MatchJson.Read<MessageCommandData>(text),
        };
    }
}
