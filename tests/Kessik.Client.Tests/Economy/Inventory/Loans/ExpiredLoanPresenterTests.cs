/*
 * Checks what happens when a loaned sticker or avatar runs out: it leaves the stored data, and a
 * popup tells the player. The tests fill the shared DataStore, propagate a LoanItemExpiredEvent by
 * hand and look at the data and at the popups on the Stage. Home must run first, since it installs
 * the assets, registers the scenes and creates the presenter that listens to the propagator. The
 * last two tests skip the event and open the popup directly to check its pictures.
 */
using Core.EventPropagators;
using Features.Core.DataManagement;
using Features.Inventory.App.Domain.Model;
using Kessik.Client.Content.Assets;
using Kessik.Client.Economy.Inventory.Loans;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Kit;
using Kessik.Core.Data;
using Kessik.Engine;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;
using static Kessik.Client.Tests.Economy.Inventory.Loans.LoanRegistrarTests;
using UnityStickerAnimationAsset = Kessik.Client.Net.Assets.Authored.UnityStickerAnimationAsset;

namespace Kessik.Client.Tests.Economy.Inventory.Loans;

/// <summary>
/// Loans are built with the Sticker and Now helpers imported from LoanRegistrarTests, so end times
/// follow the test client's clock and not the machine's.
/// </summary>
public sealed class ExpiredLoanPresenterTests
{
    /// <summary>
    /// Separates the two halves of an expiry: the data changes at once in whatever scene the player
    /// is, while the popup waits for the scene named to the presenter.
    /// </summary>
    [Fact]
    public void An_ended_sticker_leaves_what_the_player_owns_and_is_told_at_home_one_popup_at_a_time()
    {
        using var client = Home(out var propagator, out var presenter);
        var (first, second) = (Sticker("wave", Now(client)), Sticker("tea", Now(client)));
        DataStore.Set<LoanInventoryItems<Sticker>>(new List<Sticker> { first, second });
        DataStore.Set<StickerInventory>(new List<string> { "wave", "tea", "cool" });
        GoTo("Elsewhere", client);

        propagator.Propagate(new LoanItemExpiredEvent<Sticker>(first));
        propagator.Propagate(new LoanItemExpiredEvent<Sticker>(second));
        client.Game.Advance(1);
        // No popup may open outside "Meta", even though both loans are already gone from the
        // stored data. The sticker "cool" was not on loan and stays owned.
        Assert.Null(Stage.Find<Popup_ExpiredInventoryLoanItems>());
        Assert.Empty(DataStore.Field<LoanInventoryItems<Sticker>>().value!);
        Assert.Equal(["cool"], DataStore.Field<StickerInventory>().value);

        GoTo("Meta", client);
        var popup = Stage.Find<Popup_ExpiredInventoryLoanItems>()!;
        Assert.Equal(["پایان زمان", Persian.Digits("00:00:00:00"), "زمان استفاده شما از این آیتم به پایان رسید."],
            popup.Node.FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0).Take(3));
        // Closing the first popup is what lets the second one open. Two expiries waiting together
        // are never shown on top of each other.
        popup.Node.FindAll<GameButton>().Single().Click();
        client.Game.Advance(1);

        Assert.False(popup.IsAlive());
        Assert.NotNull(Stage.Find<Popup_ExpiredInventoryLoanItems>());
        presenter.Dispose();
    }

    /// <summary>
    /// The event carries the old end time, but the stored loan for the same slug or id now ends
    /// later. The presenter must compare the two and ignore the event, or a renewed item would be
    /// taken away.
    /// </summary>
    [Fact]
    public void A_loan_renewed_since_its_watch_began_stays()
    {
        using var client = Home(out var propagator, out var presenter);
        var ended = Sticker("wave", Now(client));
        DataStore.Set<LoanInventoryItems<Sticker>>(new List<Sticker> { Sticker("wave", Now(client).AddDays(3)) });
        DataStore.Set<StickerInventory>(new List<string> { "wave" });
        DataStore.Set<AvatarWithExpirationInventory>(new List<LoanAvatarInventory> { new("3", Now(client).AddDays(1)) });
        DataStore.Set<AvatarInventory>(new List<string> { "3" });

        propagator.Propagate(new LoanItemExpiredEvent<Sticker>(ended));
        propagator.Propagate(new LoanItemExpiredEvent<LoanAvatarInventory>(new("3", Now(client))));

        Assert.False(presenter.HasPendingPresentations);
        Assert.Equal(["wave"], DataStore.Field<StickerInventory>().value);
        Assert.Equal(["3"], DataStore.Field<AvatarInventory>().value);
    }

    /// <summary>
    /// Avatars are kept in two lists, owned ids and loans with their end. Both must lose "3", while
    /// the owned "1" stays.
    /// </summary>
    [Fact]
    public void An_ended_avatar_is_no_longer_owned_and_shows_its_picture()
    {
        using var client = Home(out var propagator, out _);
        var loan = new LoanAvatarInventory("3", Now(client));
        DataStore.Set<AvatarWithExpirationInventory>(new List<LoanAvatarInventory> { loan });
        DataStore.Set<AvatarInventory>(new List<string> { "1", "3" });

        propagator.Propagate(new LoanItemExpiredEvent<LoanAvatarInventory>(loan));
        client.Game.Advance(1);

        Assert.Equal(["1"], DataStore.Field<AvatarInventory>().value);
        Assert.Empty(DataStore.Field<AvatarWithExpirationInventory>().value!);
        Assert.NotNull(Stage.Find<Popup_ExpiredInventoryLoanItems>()!.Node.FindAll<Image>().FirstOrDefault(image => image.Sprite is not null && image.ActiveInTree));
    }

    /// <summary>
    /// Two ways of lacking a picture. A coupon falls back to the default asset of its type, while
    /// an avatar id that is not known logs an error and the popup stays open.
    /// </summary>
    [Fact]
    public void A_coupon_whose_picture_no_source_has_shows_the_default_and_an_unknown_avatar_only_a_log_line()
    {
        using var client = Home(out _, out _);
        var popup = client.Open<Popup_ExpiredInventoryLoanItems>(it => it.Setup(new Coupon(1, 3, "nowhere", 0, 1, null)));
        client.Game.Advance(0.5);
        var fallback = InventoryLocalAssets.Provider.defaultAssetPairs.First(pair => pair.assetType == InventoryAssetTypes.Coupon).asset;
        Assert.Contains(popup.Node.FindAll<Image>(), image => image.Sprite == fallback);

        var unknown = client.Open<Popup_ExpiredInventoryLoanItems>(it => it.Setup(new LoanAvatarInventory("404", Now(client))));
        client.Game.Advance(0.5);
        Assert.Contains(client.Game.TakeErrors(), line => line.Message.StartsWith("ExpiredInventoryLoanItems could not open with ("));
        // The popup must still close by its button after the failed setup, otherwise the player
        // would be stuck behind it.
        unknown.Node.FindAll<GameButton>().Single().Click();
        client.Game.Advance(1);
        Assert.False(unknown.IsAlive());
    }

    /// <summary>
    /// An animated sticker is drawn by a RigView instead of an Image.
    /// </summary>
    [Fact]
    public void An_animated_sticker_plays_alone_in_its_section()
    {
        using var client = Home(out _, out _);
        var dance = new Rig(10, 10).Clip("dance", 1);
        var local = new LocalAssetProvider([new AssetPair("dance", new UnityStickerAnimationAsset("dance", dance, "dance"))], []);

        var popup = client.Open<Popup_ExpiredInventoryLoanItems>(it =>
        {
            // The provider has to be replaced before Setup, which looks up the picture by the slug
            // "dance".
            it.localAssetProvider = local;
            it.Setup(new Sticker(7, 1005, "sticker_dance", "dance", 2, 0, null));
        });
        client.Game.Advance(0.5);

        var shown = Assert.Single(popup.Node.FindAll<RigView>(), rig => rig.ActiveInTree);
        Assert.Equal((dance, "dance"), (shown.Rig, shown.Current?.Clip.Name));
        // No active image may have the size of the animation, which would mean that a still
        // picture is showing in the same place.
        Assert.DoesNotContain(popup.Node.FindAll<Image>(), image => image.ActiveInTree && image.Size == shown.Size);
        Assert.Contains(popup.Node.FindAll<Label>(), label => label.Text == Persian.Digits(Popup_ExpiredInventoryLoanItems.ZeroTimerText));
    }

    /// <summary>
    /// Builds a client standing in "Meta" with a presenter bound to that scene name. The propagator
    /// is handed out so that a test can raise expiries itself.
    /// </summary>
    private static TestClient Home(out EventPropagator propagator, out ExpiredInventoryLoanItemsPresenter presenter)
    {
        var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        SceneDirector.Register("Meta", () => new());
        SceneDirector.Register("Elsewhere", () => new());
        GoTo("Meta", client);
        // Read only for its effect: the popup layer has to exist before a popup can open.
        _ = client.Popups;
        propagator = new EventPropagatorImplementation();
        presenter = new ExpiredInventoryLoanItemsPresenter(propagator, "Meta");
        return client;
    }

    /// <summary>
    /// Advances half a second after loading so that the scene change, and a popup waiting for it,
    /// can take effect before the test looks.
    /// </summary>
    private static void GoTo(string scene, TestClient client)
    {
        SceneDirector.Load(scene);
        client.Game.Advance(0.5);
    }
}
