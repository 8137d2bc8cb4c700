/*
 * Checks how InventoryMain builds the inventory when it starts. Compose makes the panel and the
 * button, sets the main up and attaches it to the panel, and one step of the game lets it start.
 * With the feature switched off no presenter exists; on sample data the four tabs are bound and
 * the sticker page follows the expiry events of the loan watcher that was handed on.
 */
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Economy.Inventory.Model;
using Kessik.Client.Economy.Inventory.Presenters;
using Kessik.Client.Economy.Inventory.Views;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Activation;
using Kessik.Client.Tests.Net;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;

namespace Kessik.Client.Tests.Economy.Inventory;

public sealed class InventoryMainTests
{
    [Fact]
    public void With_the_switch_off_the_button_is_hidden_and_nothing_is_built()
    {
        using var client = new TestClient();
        // A fresh activation service that was never given a setting counts as off.
        ServiceLocator.Register(new InventoryFeatureActivationServiceImplementation());
        var (main, views) = Compose(client.Game, isMock: false);

        Assert.Null(main.Presenter);
        Assert.False(views.buttonView.Node.Active);
    }

    [Fact]
    public void On_sample_data_the_switch_is_not_asked_and_the_sticker_page_follows_the_watcher_handed_on()
    {
        // The sample data stands in for the items alone: the settings still come from a server.
        using var net = new ConnectedGame();
        net.SignUp();
        new AssetManagerServiceImplementation_Installer().Install();
        var watcher = SceneObject.Instantiate(new Template<InventoryLoanItemInitializer>(() => new("Elsewhere")));
        net.Game.Step();
        var (main, views) = Compose(net.Game, isMock: true, watcher);
        // The tabs load their items asynchronously, so this is awaited before bindings or pages
        // are looked at.
        net.Game.Await(main.Presenter!.Loading);

        Assert.Same(watcher.ExpirationEventPropagator, main.GetEventPropagatorFromLoanItemInitializer());
        // The order matters: it is the order in which the tabs are bound.
        Assert.Equal([typeof(StickerTab), typeof(CouponTab), typeof(DecorativeTab), typeof(TableItemTab)],
            main.Presenter.Bindings.Select(binding => binding.Tab.GetType()));
        views.buttonView.inventoryButton.Click();
        net.Game.Advance(1);
        var stickers = views.inventoryPanelUnityView.stickerPageUnityView;
        // Pinned and loose stickers are shown in two lists, so the sample's 50 are the sum of
        // both.
        Assert.Equal(50, stickers.activePinViews.Count + stickers.activeItemViews.Count);

        var pinned = stickers.activePinViews[0].Model!;
        // The event carries a sticker built anew, so the page has to find its item by what it
        // holds and not by reference. One view fewer, 49, shows that nothing else was removed.
        watcher.ExpirationEventPropagator!.Propagate(new LoanItemExpiredEvent<Sticker>(
            new Sticker(0, 1000, "", MockedInventory.StickerSlug(0), 2, 0, Expiration.Never)));
        Assert.Equal(49, stickers.activePinViews.Count + stickers.activeItemViews.Count);
        Assert.DoesNotContain(stickers.activePinViews, pin => ReferenceEquals(pin.Model, pinned));
    }

    [Fact]
    public void Binding_the_entry_button_again_replaces_what_it_does()
    {
        using var client = new TestClient();
        var button = SceneObject.Instantiate<ButtonView>();
        var taps = new List<string>();

        // Bind replaces the earlier action and does not add to it, so a view bound twice still
        // acts once per tap.
        button.Bind(() => taps.Add("first"));
        button.Bind(() => taps.Add("second"));
        button.inventoryButton.Click();

        Assert.Equal(["second"], taps);
    }

    /// <summary>
    /// Sample mode and watcher are set before the main is attached, since it reads them when it
    /// starts; set later they would come too late. The watcher may be null, as in the test with the
    /// switch off.
    /// </summary>
    private static (InventoryMain, SceneViewProvider) Compose(
        HeadlessGame game, bool isMock, InventoryLoanItemInitializer? watcher = null)
    {
        var panel = SceneObject.Instantiate<InventoryPanelUnityView>();
        var button = SceneObject.Instantiate<ButtonView>();
        var views = new SceneViewProvider(panel, button);
        var main = new InventoryMain(views) { isMock = isMock };
        main.SetLoanItemInitializer(watcher);
        panel.Node.Attach(main);
        game.Step();
        return (main, views);
    }
}
