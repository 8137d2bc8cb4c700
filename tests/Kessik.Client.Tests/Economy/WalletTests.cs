/*
 * Checks the wallet through its services: withdrawing, depositing, looking up currencies and the
 * popup that opens when one runs short. The test class is itself the presenter handed to the
 * wallet, so refusals, changes and failed lookups arrive in its own fields, where the assertions
 * read them. The popup test installs the real presenter instead and follows a tap through to the
 * shop event. The last test is apart from the wallet and checks the order in which stickers are
 * listed.
 */
using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Tests.Economy;

public sealed class WalletTests : WalletExceptionHandlerPresenter, CurrencyChangePresenter
{
    /// <summary>
    /// The test framework makes a new instance of the class for each case, so these fields start
    /// empty and nothing is carried from one case to the next.
    /// </summary>
    private readonly List<string> shortOf = [];
    private readonly List<(string Name, int Old, int Delta)> changes = [];
    private int notFound;

    /// <summary>
    /// The cases cover another letter case with the exact balance, one more than is held, a
    /// negative amount, which adds (50 - -5 = 55), and a trailing space, which is not trimmed and
    /// so matches no currency.
    /// </summary>
    [Theory]
    [InlineData("COIN", 50, 0, false)]
    [InlineData("coin", 51, 50, true)]
    [InlineData("coin", -5, 55, false)]
    [InlineData("coin ", 0, 50, true)]
    public void A_withdrawal_takes_all_that_is_asked_or_nothing(string name, int amount, int left, bool isRefused)
    {
        using var client = new TestClient();
        var wallet = WalletFeatureInitializer.InstallWallet(this, this);
        // Two names that differ only in case: the expected amounts all start from 50, which shows
        // that the first entry is the one found and that the 999 is left alone.
        wallet.InitializeCurrencies([new CurrencyImplementation(1, "Coin", 50), new CurrencyImplementation(2, "coin", 999)]);
        var seen = wallet.RetrieveCurrencyWithReadAccess("coin")!;

        ServiceLocator.Find<WalletWithdrawerService>().Withdraw(name, amount);

        Assert.Equal(left, seen.GetAmount());
        // A refusal reports the name as it was asked for, while a change reports the name as it is
        // held, "Coin".
        Assert.Equal(isRefused ? [name] : [], shortOf);
        // The change carries the amount before the withdrawal and the amount asked for, with its
        // sign unchanged: taking 50 is reported as 50, not -50.
        Assert.Equal(isRefused ? [] : [("Coin", 50, amount)], changes);
    }

    [Fact]
    public void A_deposit_reports_its_change_and_fails_loudly_for_a_currency_that_is_not_held()
    {
        using var client = new TestClient();
        var wallet = WalletFeatureInitializer.InstallWallet(this, this);
        var depositor = ServiceLocator.Find<WalletDepositorService>();
        Assert.Throws<InvalidOperationException>(() => depositor.Deposit("gem", 1));
        // Asking for zero of a currency that is not held is still refused; once it is held with a
        // balance of 0, the same question is answered with yes.
        Assert.False(ServiceLocator.Find<WalletCurrencyAmountCheckerService>().DoIHaveEnoughCurrency("gem", 0));

        ServiceLocator.Find<WalletInitializerService>().InitializeCurrencies([new CurrencyImplementation(2, "Gem", 0)]);
        Assert.True(ServiceLocator.Find<WalletCurrencyAmountCheckerService>().DoIHaveEnoughCurrency("GEM", 0));
        depositor.Deposit("GEM", 7);

        Assert.Equal(7, ServiceLocator.Find<WalletCurrencyRetrieverService>().RetrieveCurrencyWithReadAccess("gem")!.GetAmount());
        Assert.Equal([("Gem", 0, 7)], changes);
        // Neither the failed deposit nor the failed check has called the not-found handler; the
        // lookup for write access below is what raises the count to 1.
        Assert.Equal(0, notFound);
        Assert.Null(wallet.RetrieveCurrencyWithWriteAccess("coin"));
        Assert.Equal(1, notFound);
    }

    public static TheoryData<string, string> ShortCurrencies => new()
    {
        { "GEM", MessagePopupTitleAndContentContainer.title_notEnoughGem },
        { "coin", MessagePopupTitleAndContentContainer.title_notEnoughCoin },
        { "coupon_axe", MessagePopupTitleAndContentContainer.title_notEnoughCredits },
    };

    [Theory]
    [MemberData(nameof(ShortCurrencies))]
    public void Running_short_opens_the_popup_of_that_currency_which_leads_to_the_shop(string currency, string title)
    {
        using var client = new TestClient();
        _ = client.Popups;
        var shopAsked = new List<GoToShopEvent>();
        ServiceLocator.Find<EventManager>().Register(new Heard(shopAsked));
        WalletFeatureInitializer.InstallWallet(new WalletExceptionHandlerPresenterImplementation());
        // Only "gem" is held, with nothing in it, so the other two cases run short of a currency
        // that the wallet does not have.
        ServiceLocator.Find<WalletInitializerService>().InitializeCurrencies([new CurrencyImplementation(2, "gem", 0)]);

        ServiceLocator.Find<WalletWithdrawerService>().Withdraw(currency, 1);
        // Frames have to run before the popup is looked for and its button tapped.
        client.Game.Advance(0.5);

        Assert.True(client.Game.Shows(title));
        client.Game.Tap(client.Popups.GetPopup<Popup_Message>()!.confirm);
        Assert.IsType<VirtualCurrencySectionType>(Assert.Single(shopAsked).targetSectionType);
    }

    [Fact]
    public void Owned_stickers_come_first_in_the_players_order()
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        string[] ids = ["test-d", "test-a", "test-c", "test-b"];
        foreach (var id in ids)
            Resources.Register(LocalAssetLoader.StickerPathPrefix + id, () => new UnityStickerImageAsset(id, null));
        // The stored order puts b before a, against both the alphabet and the order of
        // registration, so the result can only come from the player's list. "gone" has no image
        // registered.
        DataStore.Set<StickerInventory>(new List<string> { "test-b", "gone", "test-a" });

        // Keeps only the stickers of this test, so others in the container do not disturb the
        // comparison.
        var stickers = new InventoryStickerContainer().GetStickers().Where(sticker => ids.Contains(sticker.AssetId));

        Assert.Equal([("test-b", true), ("test-a", true), ("test-c", false), ("test-d", false)],
            stickers.Select(s => (s.AssetId, s.IsOwned)));
    }

    void NotEnoughCurrencyExceptionHandlerOutputPort.HandleNotEnoughCurrencyException(string currencyName) =>
        shortOf.Add(currencyName);

    void CurrencyNotFoundExceptionHandlerOutputPort.HandleCurrencyNotFoundException() => notFound++;

    void CurrencyChangeNotifierOutputPort.NotifyCurrencyChange(CurrencyReadAccess currency, int oldAmount, int deltaAmount) =>
        changes.Add((currency.GetName(), oldAmount, deltaAmount));

    private sealed class Heard(List<GoToShopEvent> shopAsked) : EventListener
    {
        public void OnEvent(GameEvent evt, object? sender)
        {
            if (evt is GoToShopEvent goToShop)
                shopAsked.Add(goToShop);
        }
    }
}
