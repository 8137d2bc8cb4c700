using Features.Core.DataManagement;
using Kessik.Client.Match.HostRun.Screen.Popups;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Match;

/// <summary>The end of a match as the player sees it: the continue button, the result, and the way home.</summary>
public sealed class MatchResultScenarios
{
    [Fact]
    public void The_continue_button_shows_the_result_that_the_join_stored_and_its_own_continue_goes_home()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var account = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        int Cups() => scenario.Backend.Store.Scalar<int>($"SELECT cup FROM players WHERE id = {account}");
        var cupsBefore = Cups();
        var manager = MatchSteps.Join(scenario);
        MatchSteps.WatchToTheResult(game, manager);
        var result = game.WaitFor<Popup_MatchResult>();

        var root = manager.mainGamePresenterManager!;
        var coins = root.amIWon
            ? DataStore.Field<ThisMatchWinCoinAmount>().value
            : DataStore.Field<ThisMatchLoseCoinAmount>().value;
        game.WaitFor(root.amIWon ? "بردی!" : "باختی", 10);
        game.WaitUntil(() => ResultCounter.Frames(coins).Last() is var shown && game.Shows(shown), 20);
        // The cups are those that the settlement gave or took, as the store keeps them and home will show: a loss takes no
        // more than there were.
        var cupsPaid = Cups() - cupsBefore;
        game.WaitUntil(() => result.ShownCups == ResultCounter.Frames(cupsPaid).Last(), 20, $"the cups of the store, {cupsPaid}, not {result.ShownCups}");
        Assert.Equal(root.amIWon, DataStore.Field<LastMatchResult>().value);

        // The backend admits no voice yet, and the microphone says so at every speaker, until the table is gone.
        result.OnContinueButtonPressed();
        scenario.WaitForScene(Scenes.Meta);
        game.WaitFor("شروع بازی", 60);
        Assert.All(game.TakeErrors(), error => Assert.Equal("Voice system is not initialized.", error.Message));
    }
}
