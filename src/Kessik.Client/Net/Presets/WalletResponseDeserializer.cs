/*
 * Turns the wallet's item list into counters, currencies and inventories. The constructor reads
 * the list once, and the helpers at the end filter it by currency type. CacheData then hands the
 * currencies to the wallet's initializer and stores the avatar and sticker ids, so it has to run
 * after both id lists are filled.
 */
using Features.Core.DataManagement;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Player.Wallet;
using Kessik.Core.Services;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Net.Presets;

/// <summary>The wallet answer, an array of items: its currencies, owned avatars and stickers, and three counters.</summary>
public sealed class WalletResponseDeserializer : BaseDeserializer
{
    public WalletResponseDeserializer(JsonNode? data)
    {
        walletDto = data.ReadAs<List<WalletItem>>();
        coinCount = AmountOf(name => name == "coin");
        gemCount = AmountOf(name => name == "gem");
        // Matches any name containing "star", so "Gold Star" counts here, while coin and gem need
        // the whole name.
        starCount = AmountOf(name => name.Contains("star"));
        AvatarIDs = ImageIds(CurrenciesType.Avatar);
        StickerIDs = ImageIds(CurrenciesType.Sticker);
        CacheData();
    }

    public List<WalletItem> walletDto { get; }

    public int coinCount { get; }

    public int gemCount { get; }

    public int starCount { get; }

    public List<string> AvatarIDs { get; }

    public List<string> StickerIDs { get; }

    protected override void CacheData()
    {
        ServiceLocator.Find<WalletInitializerService>().InitializeCurrencies(
            [.. Countables.Select(item => new CurrencyImplementation(item.currency.id, item.currency.name ?? "", item.amount))]);
        Store<AvatarInventory>(AvatarIDs);
        Store<StickerInventory>(StickerIDs);
        ServiceLocator.Find<InventoryContainer>().AppendDefaultAvatarsToInventory();
    }

    private IEnumerable<WalletItem> Countables =>
        walletDto.Where(item => item.currency.type is CurrenciesType.Countable or CurrenciesType.Token);

    /// <summary>
    /// Takes the last match and does not add up: two "coin" items of 5 and 8 give 8, and no match
    /// gives 0. Names are compared in lower case, and a missing one as empty text.
    /// </summary>
    private int AmountOf(Func<string, bool> isName) =>
        Countables.LastOrDefault(item => isName(item.currency.name?.ToLowerInvariant() ?? ""))?.amount ?? 0;

    /// <summary>
    /// OfType drops the nulls of items that have no image or no image id.
    /// </summary>
    private List<string> ImageIds(CurrenciesType type) =>
        [.. walletDto.Where(item => item.currency.type == type).Select(item => item.currency.image?.ID).OfType<string>()];
}
