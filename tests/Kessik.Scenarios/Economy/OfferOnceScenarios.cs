using System.Text.Json.Nodes;
using Features.Core.DataManagement;
using Kessik.Backend.Meta.Offers;
using Kessik.Client.App.Home;
using Kessik.Client.Economy.DailyReward;
using Kessik.Client.Economy.Offers;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Social.Chat;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Catalogue;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Kessik.Engine.Widgets;

namespace Kessik.Scenarios.Economy;

/// <summary>
/// The daily reward, the starter pack and a new occasional offer open over home by themselves once, one at each visit of home,
/// the most important first, and never at a later launch.
/// </summary>
public sealed class OfferOnceScenarios
{
    [Fact]
    public void Home_opens_one_of_its_popups_by_itself_at_each_visit_and_closed_unbought_the_offers_open_no_more_while_their_icons_stay()
    {
        using var scenario = new Scenario(SaleClock.InTurn(OfferCatalogue.EditionPeriod), tune: options => DailyRewardScreens.Offers(options) with { Offers = true });
        var game = scenario.LaunchToHome();
        game.Until(() => ServiceLocator.Find<StarterPackRetrieverService>().RetrieveStarterPack() is not null);

        // The first home asks the new player's name; the next, as after a match, opens the daily reward alone, and each visit
        // after it the next of the others.
        BackHome(scenario);
        Assert.Equal([nameof(Popup_DailyReward)], CloseWhatOpens(game));
        BackHome(scenario);
        Assert.Equal([nameof(Popup_StarterPack)], CloseWhatOpens(game));
        BackHome(scenario);
        Assert.Equal([nameof(Popup_SpecialOffer)], CloseWhatOpens(game));

        // Home again, and a later launch: neither opens by itself, and home's icons still open them.
        BackHome(scenario);
        Assert.Empty(CloseWhatOpens(game));
        scenario.Quit();
        game = scenario.LaunchToHome();
        game.Until(() => ServiceLocator.Find<StarterPackRetrieverService>().RetrieveStarterPack() is not null);
        BackHome(scenario);
        Assert.Empty(CloseWhatOpens(game));
        game.Until(() => Stage.FindAll<SpecialOfferIconPresenter>().Any(icon => icon.ActiveInTree));
        game.Tap(Stage.FindAll<SpecialOfferIconPresenter>().First(icon => icon.ActiveInTree));
        game.WaitFor<Popup_SpecialOffer>();
        Assert.Equal([nameof(Popup_SpecialOffer)], CloseWhatOpens(game));
        game.Tap(Stage.Find<StarterPackPresenter>()!.PlacedIcon!);
        game.WaitFor<Popup_StarterPack>();
        Assert.Equal([nameof(Popup_StarterPack)], CloseWhatOpens(game));
        scenario.TakePictureFailures();
    }

    /// <summary>
    /// What each match brings, offered at every home above the offers, takes every other visit only: the starter pack and the
    /// offer still open by themselves, once each, in the visits between.
    /// </summary>
    [Fact]
    public void A_gift_at_every_home_leaves_the_starter_pack_and_the_offer_their_turns()
    {
        using var scenario = new Scenario(SaleClock.InTurn(OfferCatalogue.EditionPeriod), tune: options => DailyRewardScreens.Offers(options) with { Offers = true });
        var game = scenario.LaunchToHome();
        game.Until(() => ServiceLocator.Find<StarterPackRetrieverService>().RetrieveStarterPack() is not null);
        var me = int.Parse(DataStore.Field<ID>().Text);

        var opened = new List<string>();
        for (var visit = 0; visit < 5; visit++)
        {
            scenario.Backend.Rewards.Grant(me, "جایزهٔ بازی", new Kessik.Backend.Meta.Wallet.Money(Kessik.Backend.Meta.Wallet.Currency.Coin, 10));
            BackHome(scenario);
            opened.AddRange(CloseWhatOpens(game, claims: true));
        }

        Assert.Equal(
            [nameof(Popup_DailyReward), nameof(Popup_ClaimPackage), nameof(Popup_StarterPack), nameof(Popup_ClaimPackage), nameof(Popup_SpecialOffer)],
            opened);
    }

    /// <summary>The starter pack and the offer, met at their icons before their turn came, no longer open by themselves.</summary>
    [Fact]
    public void The_starter_pack_and_the_offer_opened_at_their_icons_do_not_open_by_themselves_after()
    {
        using var scenario = new Scenario(SaleClock.InTurn(OfferCatalogue.EditionPeriod), tune: options => DailyRewardScreens.Offers(options) with { Offers = true });
        var game = scenario.LaunchToHome();
        game.Until(() => ServiceLocator.Find<StarterPackRetrieverService>().RetrieveStarterPack() is not null);
        BackHome(scenario);
        Assert.Equal([nameof(Popup_DailyReward)], CloseWhatOpens(game));

        game.Until(() => Stage.FindAll<SpecialOfferIconPresenter>().Any(icon => icon.ActiveInTree));
        game.Tap(Stage.FindAll<SpecialOfferIconPresenter>().First(icon => icon.ActiveInTree));
        Assert.Equal([nameof(Popup_SpecialOffer)], CloseWhatOpens(game));
        game.Until(() => Stage.Find<StarterPackPresenter>()?.PlacedIcon is not null);
        game.Tap(Stage.Find<StarterPackPresenter>()!.PlacedIcon!);
        Assert.Equal([nameof(Popup_StarterPack)], CloseWhatOpens(game));

        for (var visit = 0; visit < 3; visit++)
        {
            BackHome(scenario);
            Assert.Empty(CloseWhatOpens(game));
        }
    }

    /// <summary>
    /// A new player who names themselves and quits before home comes again meets the daily reward, the starter pack and the
    /// offer at the launches after, one at each home, however late after home's making the pack's and the offer's answers come.
    /// </summary>
    [Fact]
    public void A_new_player_who_quits_at_the_first_home_meets_each_popup_at_one_of_the_next_launches()
    {
        using var scenario = new Scenario(SaleClock.InTurn(OfferCatalogue.EditionPeriod), tune: options => DailyRewardScreens.Offers(options) with { Offers = true });
        var game = scenario.LaunchToHome();
        game.Until(() => ServiceLocator.Find<StarterPackRetrieverService>().RetrieveStarterPack() is not null);
        // The first home, which asked for the name, keeps the pack for a later one.
        Assert.DoesNotContain(nameof(Popup_StarterPack), CloseWhatOpens(game));
        scenario.Quit();

        var opened = new List<string>();
        for (var launch = 0; launch < 4; launch++)
        {
            game = scenario.LaunchToHome();
            game.Until(() => ServiceLocator.Find<StarterPackRetrieverService>().RetrieveStarterPack() is not null);
            opened.AddRange(CloseWhatOpens(game));
            scenario.Quit();
        }

        Assert.Equal([nameof(Popup_DailyReward), nameof(Popup_StarterPack), nameof(Popup_SpecialOffer)], opened);
    }

    /// <summary>
    /// A starter pack read while the player is in a private chat does not open over the talk: it waits, and opens once when
    /// the player is back on home's page, and not again at the next home.
    /// </summary>
    [Fact]
    public void A_starter_pack_read_while_a_private_chat_is_open_opens_once_the_player_is_back_home()
    {
        using var scenario = new Scenario(SaleClock.InTurn(OfferCatalogue.EditionPeriod), tune: options => options with { Offers = true });
        // The first launch names the new player, and its session offers no pack.
        scenario.LaunchToHome();
        scenario.Quit();

        // At the next launch the pack's first answer cannot be read; the one asked for later, while the talk is open, can.
        var readable = false;
        scenario.StopBackend();
        scenario.StartBackend(routes =>
        {
            routes.SignedIn.Get("/v1/api/shop/package/occasional/", _ => new JsonArray());
            routes.SignedIn.Get("/api/shop/package/starter", call => readable
                ? new OfferShop(scenario.Backend.Shop, scenario.Backend.Players, scenario.Backend.Time).StarterPack(call.Player.Id)
                : new JsonObject());
        });
        var game = scenario.LaunchToHome();
        Assert.Empty(CloseWhatOpens(game));
        Assert.All(game.TakeErrors(), error => Assert.Contains("StarterPack", error.Message, StringComparison.Ordinal));

        var me = int.Parse(DataStore.Field<ID>().Text);
        var friend = scenario.Backend.Person("کاوه");
        scenario.Backend.Befriend(me, friend);
        game.Tap("دوستان");
        game.UntilOnRealTime(() => Stage.Root.FindAll<Node>().Any(node => node.Name == $"Friend {friend}" && node.ActiveInTree));
        var row = Stage.Root.FindAll<Node>().First(node => node.Name == $"Friend {friend}");
        row.FindAbove<ScrollView>()!.ScrollTo(row);
        game.Advance(0.3);
        game.Tap(row);
        game.UntilOnRealTime(() => Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>() is not null && game.Shows(BtnPrivateChat.Label));
        game.Tap(BtnPrivateChat.Label);
        game.UntilOnRealTime(() => CreateChatViewComponent.Open(Identifiers.ChatView.Social)?.baseFields.Id == $"{friend}"
            && Stage.Find<Kessik.Client.Social.Profiles.Popup_Profile>() is null);
        var talk = CreateChatViewComponent.Open(Identifiers.ChatView.Social)!;

        readable = true;
        ServiceLocator.Find<StarterPackDataGetterRequestService>().SendStarterPackDataGetterRequest(null, null);
        game.UntilOnRealTime(() => Stage.Find<StarterPackPresenter>()?.PlacedIcon is not null);
        Assert.Empty(CloseWhatOpens(game));
        Assert.True(talk.IsAlive(), "The talk stays open, and nothing opened over it.");

        game.Tap(talk.Node.Find("BackButton")!);
        game.Until(() => !talk.IsAlive());
        game.OpenPage(GamePages.HOME);
        Assert.Equal([nameof(Popup_StarterPack)], CloseWhatOpens(game));
        game.OpenPage(GamePages.SOCIAL);
        game.OpenPage(GamePages.HOME);
        Assert.Empty(CloseWhatOpens(game));
        BackHome(scenario);
        Assert.Empty(CloseWhatOpens(game));
    }

    /// <summary>Closes each of these popups as it opens, for a few seconds of the game's clock after the last, and names them in order.</summary>
    /// <param name="claims">Claims the gifts of what a match brought, which cannot be closed otherwise.</param>
    private static List<string> CloseWhatOpens(HeadlessGame game, bool claims = false)
    {
        var opened = new List<string>();
        for (var quiet = 0; quiet < 8; quiet++)
        {
            game.Advance(0.5);
            if (claims && Stage.Find<Kessik.Client.Economy.Rewards.Popup_ClaimPackage>() is { } gift)
            {
                opened.Add(nameof(Popup_ClaimPackage));
                // One package after another, until the popup closes.
                for (var taps = 0; taps < 60 && Stage.FindAll<BasePopup>().Any(open => open == gift); taps++)
                {
                    ScenarioDriver.TapNow("دریافت هدیه");
                    game.Advance(0.5);
                }

                Assert.DoesNotContain(gift, Stage.FindAll<BasePopup>());

            }
            else if (Stage.Find<Popup_DailyReward>() is { } daily)
                Close(game, daily, opened);
            else if (Stage.Find<Popup_StarterPack>() is { } pack)
                Close(game, pack, opened);
            else if (Stage.Find<Popup_SpecialOffer>() is { } offer)
                Close(game, offer, opened);
            else
                continue;
            quiet = 0;
        }

        return opened;
    }

    private static void Close(HeadlessGame game, BasePopup popup, List<string> opened)
    {
        opened.Add(popup.GetType().Name);
        game.Until(() => popup.Node.Find<Kessik.Client.Ui.Kit.DialogFrame>()?.CloseButton.ActiveInTree == true);
        game.Tap(popup.Node.Find<Kessik.Client.Ui.Kit.DialogFrame>()!.CloseButton);
        game.Until(() => Stage.FindAll<BasePopup>().All(open => open != popup));
    }

    /// <summary>Home is made anew, as when a match ends.</summary>
    private static void BackHome(Scenario scenario)
    {
        MainThread.Post(() => Kessik.Client.Ui.Navigation.ApplicationManagerSceneController.Current.RequestToChangeSceneToMeta(false));
        scenario.Game.Advance(0.5);
        scenario.WaitForScene(Kessik.Client.Ui.Navigation.Scenes.Meta);
        scenario.Game.Until(() => Stage.Find<State_Main>() is not null);
    }
}
