/*
 * Checks matches whose seats share one process and talk over an OfflineMessageBus instead of a
 * relay. Seat builds a table on the common bus and makes each agent append what it decodes to
 * heard, so the tests can assert the order of delivery as well as its content. xUnit creates the
 * class anew for each test, so the bus and the list start empty.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Flow.Payloads;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;
using Microsoft.Extensions.Time.Testing;

namespace Kessik.HostRun.Tests.Flow;

public sealed class OfflineAgentsTests
{
    private readonly OfflineMessageBus bus = new();
    private readonly List<string> heard = [];

    [Fact]
    public void A_message_reaches_every_seat_of_the_latest_match_in_plain_text_and_in_its_own_senders_name()
    {
        // Seated first on the same bus and never heard below: the later table takes over delivery.
        Seat("old", 2);
        var table = Seat("new", 3);
        var sender = table.GetAgent(1);

        // Only seat 0 is addressed, yet all three seats hear the message, the sender's own
        // included.
        sender.Context.Dealer.SendCommandToUser(new MessageCommand(5, 2, sender.GetGame(), "7", MessageOpcodes.GreenPath), [0]);

        Assert.Equal(["new 0 from 1 as 1", "new 1 from 1 as 1", "new 2 from 1 as 1"], heard);
        Assert.Equal([true, false, false], table.GetAllAgents().Select(agent => agent.IsHost()));
        Assert.All(table.GetAllAgents(), agent => Assert.False(agent.IsOnlineGame()));
    }

    [Fact]
    public void Each_seat_has_a_model_of_its_own_and_the_hosts_says_when_the_match_is_over()
    {
        var table = Seat("match", 3);

        // Both clients already have a winner, but the match counts as running until the model of
        // seat 0, the host, has one.
        table.GetClientAgents().ForEach(agent => agent.GetGame().winnerSide = TeamsideRole.Rizov);
        Assert.False(table.IsGameFinished());
        table.GetAgent(0).GetGame().winnerSide = TeamsideRole.Citizen;
        Assert.True(table.IsGameFinished());
    }

    [Fact]
    public void An_acknowledgement_goes_to_its_callback_and_to_no_listener()
    {
        var transferer = new OfflineMessageTransferer(bus, seat: 0);
        transferer.AppendToListenerCallbacks((_, text, _) => heard.Add($"listener {text}"));
        transferer.SetAckCallBack(code => heard.Add($"ack {code}"));

        // Opcode 174 is routed to the acknowledgement callback alone; opcode 2 takes the ordinary
        // way to the listeners.
        transferer.SendMessage(174, "3", null);
        transferer.SendMessage(2, "4", null);

        Assert.Equal(["ack 3", "listener 4"], heard);
    }

    private MultipleAgentGameplayController Seat(string name, int count)
    {
        var contexts = Enumerable.Range(0, count).Select(seed => new MatchContext(new FakeTimeProvider(), seed));
        var table = new MultipleAgentGameplayController([.. contexts], bus);
        foreach (var agent in table.GetAllAgents())
        {
            agent.Context.Dealer.RegisterDecodeCallback((text, sender) =>
                heard.Add($"{name} {agent.GetId()} from {sender} as {MatchJson.Read<MessageCommandData>(text).senderDataId}"));
        }
        return table;
    }
}
