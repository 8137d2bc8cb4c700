using Features.Core.DataManagement;
using Kessik.Client.Economy.Inventory;
using Kessik.Client.Economy.Wallet;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Core.Data;
using Kessik.Engine;

namespace Kessik.Client.Tests.Economy;

public sealed class WalletTests : WalletExceptionHandlerPresenter
{
    private readonly List<string> shortOf = [];

    [Theory]
    [InlineData("COIN", 50, 0, false)]
    [InlineData("coin", 51, 50, true)]
    [InlineData("coin", -5, 55, false)]
    [InlineData("coin ", 0, 50, true)]
    public void A_withdrawal_takes_all_that_is_asked_or_nothing(string name, int amount, int left, bool isRefused)
    {
        var wallet = new InventoryWalletContainer(this);
        wallet.InitializeCurrencies([new CurrencyImplementation(1, "Coin", 50), new CurrencyImplementation(2, "coin", 999)]);
        var seen = wallet.RetrieveCurrencyWithReadAccess("coin")!;

        wallet.Withdraw(name, amount);

        Assert.Equal(left, seen.GetAmount());
        Assert.Equal(isRefused ? [name] : [], shortOf);
    }

    [Fact]
    public void Nothing_can_be_deposited_in_a_currency_that_is_not_held() =>
        Assert.Throws<InvalidOperationException>(() => new InventoryWalletContainer(this).Deposit("gem", 1));

    [Fact]
    public void Owned_stickers_come_first_in_the_players_order()
    {
        using var client = new TestClient();
        new AssetManagerServiceImplementation_Installer().Install();
        string[] ids = ["test-d", "test-a", "test-c", "test-b"];
        foreach (var id in ids)
            Resources.Register(LocalAssetLoader.StickerPathPrefix + id, () => new UnityStickerImageAsset(id, null));
        DataStore.Set<StickerInventory>(new List<string> { "test-b", "gone", "test-a" });

        var stickers = new InventoryStickerContainer().GetStickers().Where(sticker => ids.Contains(sticker.AssetId));

        Assert.Equal([("test-b", true), ("test-a", true), ("test-c", false), ("test-d", false)],
            stickers.Select(s => (s.AssetId, s.IsOwned)));
    }

    void WalletExceptionHandlerPresenter.HandleNotEnoughCurrencyException(string currencyName) => shortOf.Add(currencyName);
}
