using Kessik.Backend.Tests.Matches;
using Kessik.Client.Net;
using Kessik.HostRun;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Relay;

/// <summary>A person's agent on the client's relay, among the backend's bots, over real sockets.</summary>
public sealed class RelayMatchTests
{
    [Fact]
    public void A_person_hosts_a_table_of_bots_to_its_result()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var relay = table.Relay(person);
        table.Connect(person, relay);
        var match = table.Open(person);
        table.Join(relay, match);
        table.Game.Until(() => relay.Presences.GetPlayersInLobbyCount() == 12 && relay.Presences.thisUserLogicalID == 0);

        var participants = new RizovMetaGameplayDataHolder(relay.Presences);
        participants.FillIngamePlayerData([.. match.Seats.Select(seat => seat.Player)]);
        var keys = new KeyContaioner(ClientSettings.Current.MatchCipherKey, ClientSettings.Current.MatchCipherIv);
        var context = new MatchContext(table.Game.Time, seed: 5) { Relay = relay, Keys = keys, Participants = participants };
        var bootstrap = new MatchBootstrap(context, game => new SilentPorts(context.Scheduler).Attach(game));
        bootstrap.Start();
        table.Game.Until(
            () =>
            {
                context.Tick();
                return match.Outcome.IsCompleted;
            },
            seconds: 6 * 3600);

        var result = table.Game.Await(match.Outcome);
        Assert.Equal(person.Uuid, match.HostAccount);
        Assert.NotEqual(TeamsideRole.None, bootstrap.Game.winnerSide);
        Assert.Contains("\"winner_side\"", result);
        Assert.DoesNotContain(table.Game.Lines, line => line.Message.Contains("has LEFT"));
    }
}
