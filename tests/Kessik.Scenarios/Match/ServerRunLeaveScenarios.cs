using Features.Core.DataManagement;
using Kessik.Backend.Relay;
using Kessik.Client.App.Boot;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.HostRun.Rules;

namespace Kessik.Scenarios.Match;

/// <summary>A player put out of the game server's match who walks away from its table while the others play on.</summary>
public sealed class ServerRunLeaveScenarios
{
    [Fact]
    public void A_player_voted_out_who_leaves_the_table_is_home_for_the_server_while_the_match_plays_on()
    {
        // The bots vote the player, a plain citizen, out on the first day.
        using var scenario = new Scenario(tune: options => options with
        {
            Tables = new TableDraws(Seed: 1) { FirstRole = RoleList.NormalCitizen1, Accused = new HashSet<int>([0]) },
        });
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;
        var rooms = scenario.Backend.GameRooms;
        var account = int.Parse(DataStore.Field<ID>().Text);
        Assert.NotNull(rooms.MatchOf(account));

        ServerRunSteps.PlayUntil(game, _ => ExitButton() is { IsShown: true }, seconds: 30 * 60);
        Assert.True(ExitButton() is { IsShown: true }, "The player was not put out.");
        ExitButton()!.Press();
        game.WaitFor("ترک میز", 10);
        game.Tap("ترک میز");

        game.WaitUntil(() => !GameScenes.IsActive(Scenes.ServerAuthoritativeGameplay), 30, "home");
        // Eleven bots play on for minutes after the first day; the player alone is done with the match.
        game.WaitUntil(() => rooms.MatchOf(account) is null, 10, "the server done with the player");
    }

    private static PlayerExitButtonSceneView? ExitButton() => Stage.Root.Find<PlayerExitButtonSceneView>(includeInactive: true);
}
