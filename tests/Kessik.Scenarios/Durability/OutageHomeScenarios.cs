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
        // The message that says so comes beside the count that shows it. (The clock runs on here, whatever is in flight: the
        // new game server's word to the client of the match that is gone is never acknowledged at home.)
        Within(game, 30, () => game.Shows(RunningMatches.LostTitle), "the lost match's message");
        Assert.Equal(held, Hud.GetCoinOrGemCount("coin"));
        Assert.Equal((2950, 3000), (paid, held));
        Assert.True(game.Shows("۳٬۰۰۰"), "Home does not show the coins given back.");
        scenario.TakePictureFailures();
    }

    private static void Within(HeadlessGame game, double seconds, Func<bool> condition, string what)
    {
        for (var waited = 0.0; !condition(); waited += 0.25)
        {
            if (waited > seconds)
                throw new TimeoutException($"Waited {seconds} s in vain for {what}.");
            game.Advance(0.25);
            // What runs on the wall's clock, the backend's answers, has its moment too.
            Thread.Sleep(5);
        }
    }

    // What fails while the backend is away.
    private static bool IsOfTheOutage(Kessik.Engine.LogEntry error) =>
        error.Message.Contains("Connection refused", StringComparison.Ordinal) || error.Message.StartsWith("[LiveOps]", StringComparison.Ordinal);
}
