using Features.Core.DataManagement;
using Kessik.Backend.GameServer.Rooms;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.App.Boot;
using Kessik.Client.App.Hud;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine.Headless;

namespace Kessik.Scenarios.Durability;

/// <summary>A player sent home while the backend is down, who stays at home until it is back.</summary>
public sealed class OutageHomeScenarios
{
    private static MetaHUDController Hud => ServiceLocator.Find<MetaHUDController>();

    [Fact]
    public void A_home_reached_while_the_backend_is_down_shows_the_coins_given_back_once_it_is_back_and_with_the_message()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;
        game.ExpectErrors(IsOfTheOutage);
        game.WaitUntil(ServerRunSessionSteps.AreSeatsUp, 120, "the seats");
        var id = int.Parse(DataStore.Field<ID>().Text);
        var paid = scenario.Backend.Wallets.Balance(id, Currency.Coin);

        // The backend goes, and the match with it; the player is sent home, where the wallet cannot be read.
        scenario.StopBackend();
        game.WaitUntil(() => GameScenes.IsActive(Scenes.Meta) && PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME, 60, "home");
        game.Advance(15);
        Assert.Equal(paid, Hud.GetCoinOrGemCount("coin"));

        scenario.StartBackend();
        var held = scenario.Backend.Wallets.Balance(id, Currency.Coin);
        Assert.True(held > paid, "The backend's stop gave nothing back.");
        // The message that says so comes beside the count that shows it.
        game.WaitUntil(() => game.Shows(RunningMatches.LostTitle), 30, "the lost match's message");
        Assert.Equal(held, Hud.GetCoinOrGemCount("coin"));
        Assert.Equal((2950, 3000), (paid, held));
        // The counter counts up to it.
        game.WaitUntil(() => game.Shows("۳٬۰۰۰"), 5, "the coins given back on home");
        scenario.TakePictureFailures();
    }

    [Fact]
    public void A_lost_match_that_home_could_not_check_while_the_backend_was_down_is_told_of_soon_after_it_is_back()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;
        game.ExpectErrors(IsOfALongOutage);
        game.WaitUntil(ServerRunSessionSteps.AreSeatsUp, 120, "the seats");
        var id = int.Parse(DataStore.Field<ID>().Text);

        // Home's check of the match gives up while the backend is still down, and the match's ids stay.
        scenario.StopBackend();
        game.WaitUntil(() => game.Lines.Any(line => line.Message.Contains(CheckFailed, StringComparison.Ordinal)), 120, "home's failed check");
        game.Advance(10);
        Assert.NotEqual("", DataStore.Field<SagaMatchId>().Text);
        Assert.False(game.Shows(RunningMatches.LostTitle));

        // Once it is back, home finds the match gone without another search, and says so beside the coins it gave back.
        scenario.StartBackend();
        var held = scenario.Backend.Wallets.Balance(id, Currency.Coin);
        game.WaitUntil(() => game.Shows(RunningMatches.LostTitle), 15, "the lost match's message");
        Assert.Equal(held, Hud.GetCoinOrGemCount("coin"));
        Assert.Equal("", DataStore.Field<SagaMatchId>().Text);
        scenario.TakePictureFailures();
    }

    private const string CheckFailed = "the server-run match could not be checked";

    // What fails while the backend is away.
    private static bool IsOfTheOutage(Kessik.Engine.LogEntry error) =>
        error.Message.Contains("Connection refused", StringComparison.Ordinal) || error.Message.StartsWith("[LiveOps]", StringComparison.Ordinal);

    // And what a link to the game server that gives up, and the features that were still asking, log besides.
    private static bool IsOfALongOutage(Kessik.Engine.LogEntry error) =>
        IsOfTheOutage(error) || error.Message.StartsWith("disconnect info.", StringComparison.Ordinal)
        || error.Message.StartsWith("[Reconnect]", StringComparison.Ordinal)
        || error.Message.StartsWith("Couldn't get sponsored ad data", StringComparison.Ordinal);
}
