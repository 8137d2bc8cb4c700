using Features.Core.DataManagement;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Social.Supporters.Submit;
using Kessik.Core.Data;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;

namespace Kessik.Scenarios.Economy;

/// <summary>A supporter package bought on the shop's page, against the real backend.</summary>
public sealed class ShopSupporterScenarios
{
    [Fact]
    public void A_supporter_package_bought_in_the_shop_is_held_once_and_opens_the_writing_panel()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var player = int.Parse(DataStore.Field<ID>().Text, System.Globalization.CultureInfo.InvariantCulture);
        // The silver supporter's package, 2,000 coins and a support package, costs 60 gems; a new player holds 50.
        scenario.Backend.Wallets.Deposit(player, new Money(Currency.Gem, 50));
        game.Tap("فروشگاه");
        ShopPageScenarios.Loaded(game);

        ShopPageScenarios.Buy(game, ShopPageScenarios.Card(game, Persian.Digits(2000) + " سکه"));

        var panel = game.WaitFor<SubmitSupporterPanelUnityView>();
        Assert.True(panel.Node.ActiveInTree);
        Assert.Equal(40, scenario.Backend.Wallets.Balance(player, Currency.Gem));
        Assert.Equal(1, scenario.Backend.Store.Scalar<int>(
            $"SELECT COUNT(*) FROM supports WHERE player_id = {player} AND support_type = 'pro-supporter' AND state = 'unused'"));
    }
}
