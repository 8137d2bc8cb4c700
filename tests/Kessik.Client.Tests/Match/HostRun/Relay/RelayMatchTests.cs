/*
 * Plays matches from the first seat to the result, with signed-up people's agents at a table of
 * twelve. Each person is signed up, connected and joined to the match before Sit builds their
 * MatchBootstrap on the relay's presences. The agents move only when Tick is called, so each wait
 * ticks them inside its condition. Leaving an agent out of Tick is how a test lets it drop out.
 */
using Kessik.Backend.Relay;
using Kessik.Backend.Tests.Matches;
using Kessik.Client.Match.HostRun.Relay;
using Kessik.Client.Net;
using Kessik.HostRun;
using Kessik.HostRun.Flow.Agents;
using Kessik.HostRun.Presence;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Tests.Match.HostRun.Relay;

/// <summary>People's agents on the client's relay, among the backend's bots, over real sockets.</summary>
public sealed class RelayMatchTests
{
    /// <summary>
    /// Six hours of game time in seconds, a ceiling for the waits and not an expected length.
    /// </summary>
    private const double LongestMatch = 6 * 3600;

    [Fact]
    public void A_person_hosts_a_table_of_bots_to_its_result()
    {
        using var table = new RelayTable();
        var person = table.SignUp();
        var relay = table.Relay(person);
        table.Connect(person, relay);
        var match = table.Open(person);
        table.Join(relay, match);
        var agent = Sit(table, person, relay, match, isRejoining: false);

        // Tick stands first so that the agents move on at each check, even while the outcome is
        // still open.
        table.Game.Until(() => Tick(agent) && match.Outcome.IsCompleted, LongestMatch);
        var result = table.Game.Await(match.Outcome);
        Assert.Equal(person.Uuid, match.HostAccount);
        Assert.NotEqual(TeamsideRole.None, agent.Game.winnerSide);
        Assert.Contains("\"winner_side\"", result);
        Assert.DoesNotContain(table.Game.Lines, line => line.Message.Contains("has LEFT"));
    }

    [Fact]
    public void The_host_drops_in_mid_vote_the_other_carries_on_and_the_host_comes_back_as_it_was()
    {
        using var table = new RelayTable();
        RelayTable.Person[] people = [table.SignUp(), table.SignUp()];
        var relays = people.Select(table.Relay).ToArray();
        foreach (var (person, relay) in people.Zip(relays))
            table.Connect(person, relay);
        var match = table.Open(people);
        foreach (var relay in relays)
            table.Join(relay, match);
        // Zip is lazy; ToArray seats both agents now and only once.
        var agents = people.Zip(relays, (person, relay) => Sit(table, person, relay, match, isRejoining: false)).ToArray();

        // From the second day on there is some past for the returning host to catch up with.
        table.Game.Until(
            () => Tick(agents) && agents[0].Game.currentGameState == GameStates.InitialVote && agents[0].Game.dayCounter >= 2,
            LongestMatch);
        Assert.Equal(people[0].Uuid, match.HostAccount);
        var (host, other) = (agents[0], agents[1]);
        // Noted before the drop, to compare with what the rejoined agent works out for itself.
        var (role, day) = (MyRole(host), host.Game.dayCounter);
        // From here on only the other agent is ticked, and the match must pass to that person.
        relays[0].KillTheSession();

        table.Game.Until(() => Tick(other) && match.HostAccount == people[1].Uuid, 60);
        table.Game.Until(() => Tick(other) && other.Game.currentGameState != GameStates.InitialVote, 600);

        // A killed session stays ended, so coming back takes a new relay.
        var again = table.Relay(people[0]);
        table.Connect(people[0], again);
        table.Join(again, match);
        var back = Sit(table, people[0], again, match, isRejoining: true);
        // The rejoined agent has caught up once it has its port and has reached at least the day
        // on which it dropped.
        table.Game.Until(() => Tick(other, back) && back.Game.commonPort is not null && back.Game.dayCounter >= day, 600);
        Assert.Equal(role, MyRole(back));
        Assert.Equal(other.Game.dayCounter, back.Game.dayCounter);
        Assert.Equal(other.Game.playerController.spectatorsId, back.Game.playerController.spectatorsId);

        table.Game.Until(() => Tick(other, back) && match.Outcome.IsCompleted, LongestMatch);
        Assert.NotNull(table.Game.Await(match.Outcome));
        Assert.Equal(other.Game.winnerSide, back.Game.winnerSide);
    }

    private static RoleList MyRole(MatchBootstrap agent) =>
        agent.Game.playerController.GetPlayers()[agent.Game.playerController.myId].GetRoleType();

    /// <summary>
    /// Gives each agent one tick and returns true, so that it can lead a wait's condition.
    /// </summary>
    private static bool Tick(params MatchBootstrap[] agents)
    {
        foreach (var agent in agents)
            agent.Agent.Context.Tick();
        return true;
    }

    /// <summary>Builds the person's agent once the table has listed it, as the match scene does, with a seat nobody sits at.</summary>
    private static MatchBootstrap Sit(
        RelayTable table, RelayTable.Person person, NakamaManager relay, LiveMatch match, bool isRejoining)
    {
        // The participants are built from the relay's presences, so all twelve seats and the
        // person's own id must be known first; a negative id means not yet seated.
        table.Game.Until(() => relay.Presences.GetPlayersInLobbyCount() == 12 && relay.Presences.thisUserLogicalID >= 0);
        var participants = new RizovMetaGameplayDataHolder(relay.Presences);
        participants.FillIngamePlayerData([.. match.Seats.Select(seat => seat.Player)]);
        // Set before the agent is built and started, as this is what tells a return from a first
        // start.
        participants.SetIfUserIsRejoining(isRejoining);
        var keys = new KeyContaioner(ClientSettings.Current.MatchCipherKey, ClientSettings.Current.MatchCipherIv);
        var context = new MatchContext(table.Game.Time, seed: person.Id) { Relay = relay, Keys = keys, Participants = participants };
        // The ports share the context's scheduler, so they run on the same clock as the match.
        var agent = new MatchBootstrap(context, game => new SilentPorts(context.Scheduler).Attach(game));
        agent.Start();
        return agent;
    }
}
