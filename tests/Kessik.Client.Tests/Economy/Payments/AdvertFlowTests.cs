/*
 * Follows a rewarded video from the shop's purchase, or from the coin button, to the reward in the
 * wallet. ReadyWorld builds the payment world and runs the clock until the house network has had
 * time to load a video, which the tests that show one depend on. A purchase is started without
 * being awaited, because its advert popup must first be played or closed by the test. The wallet,
 * the requests sent and the day's advert count then show whether the video was paid for.
 */
using Features.Core.DataManagement;
using Kessik.Client.Economy.Payments;
using Kessik.Client.Economy.Shop.OlderShop.Adverts;
using Kessik.Client.Services.Ads;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Manager.Events;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Tests.Economy.Payments;

public sealed class AdvertFlowTests
{
    // The coin advert package of the catalogue: 150 coins.
    private const int CoinAdvert = 16;

    private static AdManager Adverts => ServiceLocator.Find<AdManager>();

    [Fact]
    public void A_video_seen_to_its_end_pays_once_into_the_shown_wallet_and_the_next_waits_for_the_cool_down()
    {
        using var world = ReadyWorld();
        var coins = world.Coins;

        var purchase = world.Buy(PaymentWorld.Package(CoinAdvert, new WatchAdCost(1)));
        var advert = world.WaitFor<Popup_HouseAdvert>();
        Assert.False(advert.HasEnded);
        advert.Continue();
        // Seconds is the advert's own length; the half second more takes the clock past its end
        // before the button is tapped.
        world.Net.Game.Advance(advert.Advert!.Seconds + 0.5);
        world.Net.Game.Tap("ادامه");

        Assert.IsType<PurchaseSuccessResult>(world.Await(purchase));
        Assert.Equal(coins + 150, world.Coins);
        Assert.Equal(world.Coins, PaymentWorld.Shown("coin"));
        // The HUD hears of the new totals from the purchase's own refresh, once the reward's flight holds its counters.
        Assert.DoesNotContain(world.Net.Events, said => said.Event is WalletDataWasUpdated);

        world.Net.Game.Advance(2);
        string? outcome = null;
        // A video has to be ready again first. Otherwise the refusal could come from an empty
        // network and not from the cool-down.
        world.Net.Game.Until(() => Adverts.IsAdAvailable());
        MainThread.Post(() => Adverts.ShowAd(CoinAdvert, () => outcome = "not allowed", () => outcome = "not available",
            () => outcome = "watched", null, () => outcome = "not seen", () => outcome = "not claimed"));
        // Each callback writes a word of its own, so the outcome tells which one was called.
        world.Net.Game.Until(() => outcome is not null);
        Assert.Equal("not allowed", outcome);
        // The cool-down is nearly whole, since little more than two seconds have passed since the
        // reward.
        Assert.InRange(Adverts.GetTimeRemaining().TotalMinutes, 4, 5);
        Assert.Equal(coins + 150, world.Coins);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        using var world = ReadyWorld();
        var coins = world.Coins;

        var purchase = world.Buy(PaymentWorld.Package(CoinAdvert, new WatchAdCost(1)));
        world.WaitFor<Popup_HouseAdvert>();
        // One second in, the video is still running when Escape closes it.
        world.Net.Game.Advance(1);
        world.Net.Game.Press(Kessik.Engine.Input.Key.Escape);

        Assert.IsType<PurchaseFailedResult>(world.Await(purchase));
        // Lets requests still under way finish, so that a late claim would be seen by the two
        // checks below.
        world.Net.Settle();
        Assert.Equal(coins, world.Coins);
        Assert.DoesNotContain(world.Wire.Sent, sent => sent.Contains("claim_watch_video", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_any_advert_network_the_shop_is_told_that_no_video_is_available()
    {
        using var world = ReadyWorld();
        // The handler is swapped after ReadyWorld for one built with no networks; the old one is
        // unregistered before the new one takes its place.
        ServiceLocator.UnRegister<AdvertisementHandler>();
        ServiceLocator.Register(new AdvertisementHandler());

        var result = world.Await(world.Buy(PaymentWorld.Package(CoinAdvert, new WatchAdCost(1))));

        Assert.Equal("No advert is available.", Assert.IsType<PurchaseFailedResult>(result).Message);
    }

    [Fact]
    public void Only_a_claimed_video_uses_up_one_of_the_days_adverts_on_the_button()
    {
        using var world = ReadyWorld();
        var loaded = false;
        // The reward package is loaded before the button is set up; its amount is read again at
        // the end.
        MainThread.Post(() => Adverts.GetVideoRewardPackageInfo(() => loaded = true, null));
        world.Net.Game.Until(() => loaded);
        var button = new CoinAdPresenter();
        new Template<Node>(() => new Node { button.Node }, nameof(CoinAdPresenter)).Instantiate();
        MainThread.Post(() => button.Setup(AdPlacement.Shop, packageId: 0));
        world.Net.Settle();
        MainThread.Post(button.OnShowAdButtonClicked);
        var shown = world.WaitFor<Popup_HouseAdvert>();
        // Read while the video is showing, so the comparison below covers the early close, and 10
        // shows that opening it used nothing up.
        var left = DataStore.Field<AdsCount>().value;
        Assert.Equal(10, left);
        shown.CloseEarly();
        world.Net.Game.Until(() => world.Net.Game.Shows(title_AdNotSeenCompletely));
        Assert.Equal(left, DataStore.Field<AdsCount>().value);

        PrimitiveGameManager.PopupAndStateManagerInstance.CloseAllPopups();
        // The first video has been spent, so the network gets its full load time again before the
        // second press.
        world.Net.Game.Advance(HouseAdNetwork.LoadTime.TotalSeconds + 0.5);
        MainThread.Post(button.OnShowAdButtonClicked);
        var advert = world.WaitFor<Popup_HouseAdvert>();
        world.Net.Game.Advance(advert.Advert!.Seconds + 0.5);
        advert.Continue();
        world.Net.Game.Until(() => world.Net.Game.Shows(title_AdWatchedSuccessfully));
        // From 10 to 9, and not before the success message is shown.
        Assert.Equal(left - 1, DataStore.Field<AdsCount>().value);
        Assert.Equal(150, (int)Adverts.CoinAdPackage!.Item!.amount);
    }

    private static PaymentWorld ReadyWorld()
    {
        var world = new PaymentWorld();
        world.Net.Game.Advance(HouseAdNetwork.LoadTime.TotalSeconds + 0.5);
        return world;
    }
}
