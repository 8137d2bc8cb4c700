/*
 * Checks what happens when the shop switches between its normal and its gifting mode. The first
 * test builds the switch service by hand from small fakes and follows which requester the
 * controller holds and which events go out. The second opens a whole shop page through PageFixture
 * and counts the requests and the cards on show after each switch. In both, gifting depends on an
 * activation service registered in the static ServiceLocator, so it has to be registered before
 * the switch that relies on it.
 */
using Core.EventPropagators;
using Kessik.Client.Content.ShopItems.Model;
using Kessik.Client.Economy.Shop.Packages;
using Kessik.Client.Economy.Shop.Page;
using Kessik.Client.Economy.Shop.Requests;
using Kessik.Client.Economy.ShopCore.Model;
using Kessik.Client.Economy.ShopCore.Modes;
using Kessik.Client.Economy.ShopCore.Presenters;
using Kessik.Client.Economy.ShopCore.Views;
using Kessik.Client.Player.Activation;
using Kessik.Core.Services;
using static Kessik.Client.Tests.Economy.Shop.PageFixture;

namespace Kessik.Client.Tests.Economy.Shop;

/// <summary>The shop's modes: a switch hands the controllers the mode's requesters and tells the packages, while gifting is on.</summary>
public sealed class ShopModeTests
{
    [Fact]
    public void Gifting_is_entered_only_while_its_switch_is_on_and_each_switch_hands_over_that_mode_s_requesters_and_is_told()
    {
        // The locator is static, so registrations left by another test would be seen here; it is
        // emptied again at the end for the same reason.
        ServiceLocator.Clear();
        ServiceLocator.Init();
        var gifting = new GiftingFeatureActivationServiceImplementation();
        ServiceLocator.Register(gifting);
        var (normal, gift) = (new Requester(), new Requester());
        var controller = new Controller();
        var events = new Recorder();
        var propagator = new EventPropagatorImplementation();
        propagator.RegisterListener(events);
        // Requesters are found in two steps, by mode type and then by the type that the controller
        // names in GetRequesterType. The plain object in the controllers' list takes no requester,
        // so the set-up has to pass over it without failing.
        var service = new SwitchShopModeServiceImplementation(new ShopModeControllerSetupperImplementation(), null,
            new Dictionary<Type, Dictionary<Type, ShopRequester>>
            {
                [typeof(NormalShopMode)] = new() { [typeof(ShopSectionsGetterRequester)] = normal },
                [typeof(GiftingShopMode)] = new() { [typeof(ShopSectionsGetterRequester)] = gift },
            },
            new Dictionary<Type, Kessik.Client.Economy.ShopCore.Presenters.PresenterRegistryFactory>(), [controller, new object()], null, null, propagator);
        // Hands over the normal mode's requester before any switch is asked for. It tells no
        // listener, as the empty list of switches checked below also covers this call.
        service.Initialize();
        Assert.Same(normal, controller.Requester);

        // Off: nothing changes and nothing is told.
        Assert.True(service.SwitchMode<GiftingShopMode>().IsCompleted);
        Assert.False(service.IsInGiftMode());
        Assert.Empty(events.Switches);

        // Turned on after the service was built and initialized, so the state has to be read at
        // the time of the switch and not kept from the start.
        gifting.SetFeatureActivationState(true);
        Assert.True(service.SwitchMode<GiftingShopMode>().IsCompleted);
        Assert.True(service.IsInGiftMode());
        Assert.Same(gift, controller.Requester);
        Assert.True(service.SwitchMode<NormalShopMode>().IsCompleted);
        Assert.False(service.IsInGiftMode());
        Assert.Same(normal, controller.Requester);
        // Exactly two entries: neither the initial set-up nor the refused switch was announced.
        Assert.Equal([typeof(GiftingShopMode), typeof(NormalShopMode)], events.Switches);
        ServiceLocator.Clear();
    }

    [Fact]
    public void A_switch_to_gifting_fills_the_day_and_the_offers_from_the_friend_s_catalogues_and_back_from_the_player_s()
    {
        using var client = new TestClient();
        var shop = new PageFixture(client, [Section("daily-section", 1), Section("limited-section", 2)]);
        // The two days differ in size, one card for the player and two for the friend, so the
        // cards on show tell which catalogue filled them.
        shop.Daily.Answer = () => new ShopRequesterResultImplementation<RotationalShopPackagesData>(true,
            new([DailyPackage(new NormalAsset<Sticker>("sticker_own", []))], "2030-01-01T00:00:00Z"));
        shop.GiftDaily.Answer = () => new ShopRequesterResultImplementation<RotationalShopPackagesData>(true,
            new([Giftable("sticker_gift", true), Giftable("sticker_rose", false)], "2030-01-01T00:00:00Z"));
        shop.Open();
        // The page fills over several game steps, so the cards are counted after the completed
        // event has been heard.
        client.Game.Until(() => shop.Heard.OfType<OnShopLoadingCompletedEvent>().Any());
        Assert.Single(shop.Cards);
        var gifting = new GiftingFeatureActivationServiceImplementation();
        // The registered activation service gives way to one that the test holds, so that gifting
        // can be turned on before the first switch.
        ServiceLocator.UnRegister(typeof(GiftingFeatureActivationServiceImplementation));
        ServiceLocator.Register(gifting);
        gifting.SetFeatureActivationState(true);
        var modes = shop.Initializer.switchShopModeService!;

        var switching = modes.SwitchMode<GiftingShopMode>();
        // Here the switch sends requests, so its task finishes only while the game is being run;
        // the first test needs no such wait.
        client.Game.Until(() => switching.IsCompleted);
        Assert.Equal((1, 1), (shop.GiftDaily.Sent, shop.GiftLimited.Sent));
        // The friend's day, each card dressed for a gift: the one that cannot be given has no price and no press.
        var buttons = shop.Cards.Where(card => card.Node.ActiveInTree).Select(card => card.Node.Find<PurchaseButtonUnityViewAttribute>()!.purchaseButton).ToList();
        // Follows the order of the gift answer: sticker_gift can be given and its button can be
        // pressed, sticker_rose cannot.
        Assert.Equal([true, false], buttons.Select(button => button.Interactable));
        Assert.Equal([typeof(GiftingShopMode)], shop.Heard.OfType<OnShopModeSwitchEvent>().Select(modeSwitch => modeSwitch.ShopModeType));

        switching = modes.SwitchMode<NormalShopMode>();
        client.Game.Until(() => switching.IsCompleted);
        // Opening the shop sent the normal requests once and the switch back sent them again,
        // hence 2 and 2. The gift requests stay at 1 and 1, since leaving gifting does not ask for
        // the friend's catalogues.
        Assert.Equal((2, 2, 1, 1), (shop.Daily.Sent, shop.Limited.Sent, shop.GiftDaily.Sent, shop.GiftLimited.Sent));
        // Counts active cards, because the list can also hold cards that are no longer on show.
        Assert.Single(shop.Cards, card => card.Node.ActiveInTree);
    }

    /// <summary>
    /// Both gift packages get the same cost of 300 coins, so a difference between their buttons
    /// comes from the giftable flag and not from the price.
    /// </summary>
    private static DailyShopPackageModel Giftable(string sticker, bool giftable) => new(
    [
        new ShopPackageNameAttribute(sticker),
        new ShopPackagePurchaseButtonAttribute(new NormalCost(new NormalCurrency<VirtualCurrency>("coin", 300, []))),
        new ShopPackageItemsAttribute([new(new NormalAsset<Sticker>(sticker, []))]),
        new GiftibiltyShopPackageAttribute(giftable),
    ]);

    /// <summary>
    /// The first test compares instances and never looks at an answer, so a failed result is
    /// enough.
    /// </summary>
    private sealed class Requester : ShopSectionsGetterRequester
    {
        public Task<ShopRequesterResult> SendRequest() => Task.FromResult<ShopRequesterResult>(new ShopRequesterResultImplementation(false));
    }

    private sealed class Controller : ShopRequesterInjectable
    {
        public ShopRequester? Requester { get; private set; }

        /// <summary>
        /// Must equal the inner key of the requester table above, or no requester would be found
        /// for this controller.
        /// </summary>
        public Type GetRequesterType() => typeof(ShopSectionsGetterRequester);

        public void SetRequester(ShopRequester requester) => Requester = requester;
    }

    private sealed class Recorder : EventListener
    {
        public List<Type> Switches { get; } = [];

        public void OnEvent(Event propagatedEvent)
        {
            // Other events pass unrecorded, so the list holds the mode switches alone, in the
            // order they were told.
            if (propagatedEvent is OnShopModeSwitchEvent modeSwitch)
                Switches.Add(modeSwitch.ShopModeType);
        }
    }
}
