/*
 * Checks the ports that answer for a seat by script: they must not hold up announcements, must
 * hear of a change of host, must vote with given odds and must cope with empty choices. The first
 * test attaches the full set through AIPortController, while the others build single ports or call
 * UserInputs directly.
 */
using Kessik.HostRun.Flow;
using Kessik.HostRun.Flow.Commands;
using Kessik.HostRun.Ports;
using Kessik.HostRun.Ports.Scripted;
using Kessik.HostRun.Rules;
using Kessik.HostRun.Tests.Flow.Commands;
using Kessik.HostRun.Tests.Rules;

namespace Kessik.HostRun.Tests.Ports;

public sealed class ScriptedPortTests
{
    [Fact]
    public void Announcements_finish_at_once()
    {
        var client = new Client(5);
        var game = client.Game;
        AIPortController.Attach(game);
        ICommand[] steps =
        [
            new AnnounceEarlyMidDaySleepCommand(game, 0, 2),
            new WaitForMayorActionCommand(0, 2, game, -1, client.Now),
            new HandleNightCommand(0, 2, game, [], 9, true, 4),
            new HandleOceanNightCommand(0, 2, game, [8, 5], [8]),
            new EndOfTheNightCommand(0, 2, game, new(), [], new()),
            new DayAnnouncementCommand(0, 2, game, new(), [], []),
        ];

        // The steps run in order on one game, and each must be finished as soon as Receive
        // returns.
        Assert.All(steps, step => Assert.True(client.Receive(step).IsFinished()));
    }

    [Fact]
    public void A_change_of_host_is_told_to_each_of_the_three_ports()
    {
        var game = Tables.Deal();
        var told = new List<string>();
        game.SetPorts(new TellingCommonPort(game, told), new TellingSelectionPort(game, told), new TellingAbilityPort(game, told));

        // The assignment itself does the telling: each port hears the new value once, in the order
        // common, selection, ability.
        game.hasUnHandledChangeHost = true;

        Assert.True(game.hasUnHandledChangeHost);
        Assert.Equal(["common True", "selection True", "ability True"], told);
    }

    /// <summary>
    /// At two in five, 1000 independent ballots give 400 on average with a standard deviation of
    /// about 15.5, so 350 to 450 leaves some three deviations on either side. The other two cases
    /// must give exactly 0.
    /// </summary>
    [Theory]
    [InlineData(1, true, 350, 450)]
    [InlineData(0, true, 0, 0)]
    [InlineData(1, false, 0, 0)]
    public void Two_votes_in_five_are_yes_but_none_against_the_first_seat(int candidate, bool canIVote, int least, int most)
    {
        // The port answers through the callback, whose votes are summed, so a ballot of 0 and a
        // callback that is not called look the same here.
        var port = new AICommonPort(Tables.Deal());
        var yes = 0;

        for (var ballot = 0; ballot < 1000; ballot++)
            port.WaitForInitialVote(candidate, -1, canIVote, 0, vote => yes += vote, (true, null), 1, 0);

        Assert.InRange(yes, least, most);
    }

    [Fact]
    public void A_pick_from_nothing_is_nobody_and_no_card()
    {
        // Nobody is -1 and not the default of int, because 0 is the first seat.
        Assert.Equal(-1, UserInputs.SelectRandomFromList<int>(new(1), []));
        Assert.Equal(LastMove.Default, UserInputs.SelectRandomFromList<LastMove>(new(1), []));
        Assert.Null(UserInputs.SelectRandomFromList<string>(new(1), []));
    }

    private sealed class TellingCommonPort(GameModel game, List<string> told) : AICommonPort(game)
    {
        public override void UpdateChangeHostStatus(bool state) => told.Add($"common {state}");
    }

    private sealed class TellingSelectionPort(GameModel game, List<string> told) : AIPlayerSelectionPort(game)
    {
        public override void UpdateChangeHostStatus(bool state) => told.Add($"selection {state}");
    }

    private sealed class TellingAbilityPort(GameModel game, List<string> told) : AIAbilityUsePort(game)
    {
        public override void UpdateChangeHostStatus(bool state) => told.Add($"ability {state}");
    }
}
