/*
 * Plays the founding of a clan through the headless game's own popup and checks the outcome
 * against the backend's store and wallets. Each scenario starts its own world, notes the coins
 * (and, where founding must fail, the number of clans) before acting, then goes through
 * OpenFounding and Name_ to the purchase button. Those figures have to be read before the tap, as
 * every later check is a difference from them.
 */
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Clans;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.Social.Clans.Create;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;
using WalletCurrencyRetrieverService = Kessik.Client.Player.Wallet.WalletCurrencyRetrieverService;

namespace Kessik.Scenarios.Social.Clans;

/// <summary>
/// A player founds a clan from the clan tab: the backend's price is on the popup, taken once, and the wallet on the screen
/// is the one read back; short of coins the player is sent to the shop and nothing is taken.
/// </summary>
public sealed class FoundingScenarios
{
    /// <summary>
    /// Eleven characters with its spaces, within the 3 to 20 that the refusal further down states.
    /// The clan is looked up and counted by this name, so no other clan in the store may bear it.
    /// </summary>
    private const string Name = "چای و ستاره";

    [Fact]
    public void Founding_charges_the_backends_price_once_on_the_screen_and_in_the_store()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var coins = scenario.Coins(me);
        // Guards the premise: with fewer coins the purchase would end at the shop's message
        // instead of a clan.
        Assert.True(coins >= ClanRules.CreationCost.Amount);

        var popup = OpenFounding(scenario);
        Assert.Equal(Persian.Number(ClanRules.CreationCost.Amount), popup.createClanButton.priceAmount.Text);
        Name_(game, popup, Name);
        game.Tap(popup.createClanButton.purchaseButton);
        // A second tap while the first is on its way founds nothing more.
        game.TryTap(ClanEditingTexts.Create);

        var main = ClanWorld.Page.clanMainPagePresenter;
        game.WaitUntil(() => main.Node.ActiveInTree && Stage.Find<Popup_CreateClan>() is null, what: "the new clan's page");
        scenario.Settle();
        game.WaitFor(Name);
        var clan = scenario.ClanNamed(Name);
        Assert.Equal(clan, scenario.ClanOf(me));
        // Exactly one row shows that the second tap founded nothing.
        Assert.Equal(1, scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clans WHERE name = {Name}"));
        Assert.Equal(coins - ClanRules.CreationCost.Amount, scenario.Coins(me));
        // The client's own wallet must agree with the backend's, and the label awaited next with
        // both.
        Assert.Equal(coins - ClanRules.CreationCost.Amount, ServiceLocator.Find<WalletCurrencyRetrieverService>()
            .RetrieveCurrencyWithReadAccess("coin")!.GetAmount());
        game.WaitFor(Persian.Number(coins - ClanRules.CreationCost.Amount));

        // Its founder leads it, and the chat's room has him.
        Assert.Equal("owner", scenario.Backend.Store.Scalar<string>($"SELECT role FROM clan_members WHERE clan_id = {clan} AND player_id = {me}"));
        // InChatRoom gives 0 while the chat's namespace is not found, so the wait just goes on
        // until one socket is in.
        game.UntilOnRealTime(() => scenario.InChatRoom(clan) == 1);
    }

    [Fact]
    public void Short_of_coins_the_shop_popup_shows_and_nothing_is_founded_or_taken()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        // Leaves the player one coin short: with a price of 100 and 250 coins, 250 - 99 = 151 are
        // withdrawn and 99 stay.
        scenario.Backend.Wallets.Withdraw(me, new Money(Currency.Coin, (int)scenario.Coins(me) - (ClanRules.CreationCost.Amount - 1)));
        var coins = scenario.Coins(me);
        var clans = scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clans");

        var popup = OpenFounding(scenario);
        Name_(game, popup, Name);
        game.Tap(popup.createClanButton.purchaseButton);
        var message = game.WaitFor<Popup_Message>();
        game.WaitFor("سکهٔ کافی نداری. از فروشگاه سکه بخر.");
        // The cast gives the bare null a type, so that both tuples compare as (long, long, int?).
        Assert.Equal((coins, clans, (int?)null), (scenario.Coins(me), scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clans"), scenario.ClanOf(me)));

        // Its button leaves the clan tab for the shop.
        game.Tap(message.Node.FindAll<Kessik.Engine.Widgets.Label>().First(label => label.Text == "فروشگاه").FindAbove<Kessik.Engine.Widgets.Button>()!);
        // Both are awaited, as the page could change while the founding popup still covers it.
        game.WaitUntil(
            () => !game.Shows(ClanEditingTexts.Create) && PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SHOP,
            what: "the shop, uncovered");
        Assert.Equal(coins, scenario.Coins(me));
    }

    [Fact]
    public void A_name_longer_than_the_server_takes_is_kept_whole_refused_with_the_lengths_and_founds_nothing()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        var me = ClanWorld.Me;
        var coins = scenario.Coins(me);
        var clans = scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clans");
        const string Long = "اتحاد خیلی خیلی طولانی";
        // The name has 22 characters; should the limit grow to that, this fails first rather than
        // the refusal below.
        Assert.True(Long.Length > ClanRules.NameLongest);

        var popup = OpenFounding(scenario);
        Name_(game, popup, Long);
        // A field that cut the name to the limit would send a valid one, and a clan would be
        // founded under a shortened name.
        Assert.Equal(Long, popup.clanNameText.Text);
        game.Tap(popup.createClanButton.purchaseButton);
        game.WaitFor("نام اتحاد باید بین ۳ تا ۲۰ حرف باشد.");
        scenario.Settle();
        Assert.Equal((coins, clans, (int?)null), (scenario.Coins(me), scenario.Backend.Store.Scalar<long>($"SELECT count(*) FROM clans"), scenario.ClanOf(me)));
        // The refusal leaves the popup open with the text in it, ready to be corrected.
        Assert.NotNull(Stage.Find<Popup_CreateClan>());
        Assert.Equal(Long, popup.clanNameText.Text);
    }

    /// <summary>
    /// Needs a player without a clan, since the button belongs to the suggestions' section.
    /// </summary>
    private static Popup_CreateClan OpenFounding(Scenario scenario)
    {
        scenario.OpenClanTab();
        scenario.Game.Tap(ClanWorld.Page.suggestedClansSection.createButton);
        var popup = scenario.Game.WaitFor<Popup_CreateClan>();
        scenario.Settle();
        return popup;
    }

    /// <summary>
    /// The tap puts the focus in the field before typing. The underscore keeps the method apart
    /// from the constant Name, as a class cannot have both under one name.
    /// </summary>
    private static void Name_(HeadlessGame game, Popup_CreateClan popup, string name)
    {
        game.Tap(popup.NameField.Input);
        game.Type(name);
    }
}
