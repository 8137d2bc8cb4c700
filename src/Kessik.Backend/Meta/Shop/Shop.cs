using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kessik.Backend.Meta.Inventory;
using Kessik.Backend.Meta.Wallet;
using Kessik.Backend.Store;

namespace Kessik.Backend.Meta.Shop;

/// <summary>
/// The shop's catalogues and its purchases with coins and gems. The server decides: a purchase names only its package, and the
/// window, stock, the player's limit and the balance are checked, charged, granted and recorded in one transaction.
/// </summary>
public sealed partial class Shop(Database store, Wallets wallets, PlayerInventories inventories, TimeProvider time, Images images)
{
    private readonly Attempts attempts = new(store, time);

    /// <summary>
    /// Gives a player one unused support package of a support type, inside the caller's transaction. Until it is set, the
    /// packages that give one are not on sale.
    /// </summary>
    public Action<int, string>? GrantSupport { get; set; }

    public Attempts Attempts => attempts;

    /// <summary>
    /// The window of a package that each player has on terms of its own (the starter pack, the occasional offer): the turn that
    /// its purchases are counted by, or a refusal. Until it is set, those packages are not on sale.
    /// </summary>
    public Func<int, ShopPackage, DateTimeOffset, long>? OwnWindow { get; set; }

    internal void Map(Routes routes)
    {
        var signedIn = routes.SignedIn;
        signedIn.Get("/api/shop/section/", _ => Sections());
        signedIn.Get("/api/shop/configuration/", _ => Configuration());
        signedIn.Get("/api/shop/package/grouped", call =>
        {
            RefuseStrangeMarket(call);
            return Grouped();
        });
        signedIn.Get("/api/shop/package/rotational", call =>
        {
            RefuseStrangeMarket(call);
            return Rotational();
        });

        // The shop page asks with the closing slash and the older page without: one table of offers, in two forms.
        signedIn.Get("/api/shop/package/shop/advanced-offer/", call => call.Path.EndsWith('/')
            ? AdvancedOffers(call.Player.Id)
            : OlderAdvancedOffers(call.Player.Id));
        signedIn.Get("/api/shop/package/shop/limited", call => OlderLimitedOffers(call.Player.Id));
        signedIn.Get("/api/player/advanced-offer-record", call => OfferRecords(call.Player.Id));
        signedIn.Get("/api/shop/in-game/retrieve/", _ => InGame());
        signedIn.Get("/api/shop/package/shop/", _ => Older());
        signedIn.Post("/api/player/purchase_with_out_cash/", call => Purchase(call, Shelf.Currency, Shelf.Daily, Shelf.InGame));
        signedIn.Post("/api/player/advanced_offer_purchase_without_cash/", call => Purchase(call, Shelf.Limited));
    }

    /// <summary>The package of an id, on one of the shelves that a route sells from; any other is not there.</summary>
    public static ShopPackage Find(int id, params Shelf[] shelves) =>
        ShopCatalogue.Find(id) is { } package && shelves.Contains(package.Shelf) ? package : throw ApiException.NotFound("There is no such package.");

    /// <summary>Refuses a package that may not be bought now: its rotation, window, stock, or the player's limit.</summary>
    public void Check(int playerId, ShopPackage package) => TurnOf(playerId, package);

    /// <summary>As <see cref="Check"/>, and gives the turn that a purchase of it now is recorded in.</summary>
    /// <param name="asGift">Whether it is bought for someone else: then the player's limit counts the gifts they sent of it.</param>
    private long TurnOf(int playerId, ShopPackage package, bool asGift = false)
    {
        var now = time.GetUtcNow();
        long turn = 0;
        if (package.Shelf == Shelf.Daily)
        {
            // A daily package is counted by its day, the turn its purchases and gifts are recorded in.
            turn = ShopRules.DayOf(now);
            if (!ShopCatalogue.DailyOn(turn).Contains(package))
                throw ShopRefusal.Expired();
        }
        if (package.Turns is { } turns)
        {
            var current = turns.At(now);
            if (current.State == OfferState.ComingSoon)
                throw ShopRefusal.ComingSoon();
            if (current.State == OfferState.Over)
                throw ShopRefusal.Expired();
            turn = current.Index;
            if (SoldIn(package.Id, turn) >= turns.Stock)
                throw ShopRefusal.OutOfStock();
        }

        if (package.Shelf is Shelf.Starter or Shelf.Occasional)
            turn = (OwnWindow ?? throw ShopRefusal.ComingSoon())(playerId, package, now);
        if (package.Stock is { } stock && SoldIn(package.Id, turn) >= stock)
            throw ShopRefusal.OutOfStock();

        if (package.SupportType is not null && GrantSupport is null)
            throw ShopRefusal.ComingSoon();
        if (package.PerPlayer is { } limit && (asGift ? GiftedBy(playerId, package, turn) : BoughtBy(playerId, package, turn)) >= limit)
            throw ShopRefusal.UsageLimit();
        return turn;
    }

    /// <summary>
    /// Sells a package to a player: checks it, takes its price unless it was paid in cash, grants it and records the purchase,
    /// all or nothing.
    /// </summary>
    /// <param name="orderId">The paid order, for a package paid in cash.</param>
    /// <returns>What was granted, as the client shows it.</returns>
    public JsonArray Sell(int playerId, ShopPackage package, string? orderId = null) => store.Transaction(() =>
    {
        var turn = TurnOf(playerId, package);
        var now = time.GetUtcNow();
        var price = package.Price;
        if (price.IsCash && orderId is null)
            throw ShopRefusal.CashOnly();

        Charge(playerId, price);
        var granted = Grant(playerId, package);
        store.Execute($"""
            INSERT INTO shop_purchases (player_id, package_id, turn, paid_unit, paid_amount, order_id, at)
            VALUES ({playerId}, {package.Id}, {turn}, {price.Unit.ToString().ToLowerInvariant()}, {price.Charged}, {orderId},
                {now.ToUnixTimeSeconds()})
            """);
        return granted;
    });

    /// <summary>
    /// Sells a package to a player as a gift for another: checks it, takes its price and records the purchase with its receiver,
    /// all or nothing, inside the caller's transaction. What it gives is granted when the receiver claims it.
    /// </summary>
    /// <returns>The purchase's id.</returns>
    public long SellAsGift(int playerId, int receiverId, ShopPackage package) => store.Transaction(() =>
    {
        if (!package.IsGiftable)
            throw ShopRefusal.NotGiftable();
        var turn = TurnOf(playerId, package, asGift: true);
        Charge(playerId, package.Price);
        return store.Scalar<long>($"""
            INSERT INTO shop_purchases (player_id, package_id, turn, paid_unit, paid_amount, gift_to, at)
            VALUES ({playerId}, {package.Id}, {turn}, {package.Price.Unit.ToString().ToLowerInvariant()}, {package.Price.Charged},
                {receiverId}, {time.GetUtcNow().ToUnixTimeSeconds()})
            RETURNING id
            """);
    });

    /// <summary>Gives a player everything that a package holds, inside the caller's transaction.</summary>
    /// <returns>What was granted, as the client shows it.</returns>
    public JsonArray Grant(int playerId, ShopPackage package)
    {
        var now = time.GetUtcNow();
        return [.. package.Goods.Select(good => Grant(playerId, good, now))];
    }

    private void Charge(int playerId, Price price)
    {
        if (price.IsCash)
            return;
        var currency = price.Unit == PriceUnit.Coin ? Currency.Coin : Currency.Gem;
        if (wallets.Balance(playerId, currency) < price.Charged)
            throw currency == Currency.Coin ? ShopRefusal.InsufficientCoin() : ShopRefusal.InsufficientGem();
        wallets.Withdraw(playerId, new Money(currency, price.Charged));
    }

    /// <summary>
    /// What a player has bought of a package for themselves: in the given turn for a limit a turn, ever otherwise.
    /// </summary>
    public int BoughtBy(int playerId, ShopPackage package, long turn) => package.LimitIsPerTurn
        ? store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {playerId} AND package_id = {package.Id} AND turn = {turn} AND gift_to IS NULL")
        : store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {playerId} AND package_id = {package.Id} AND gift_to IS NULL");

    /// <summary>What a player has sent of a package as gifts, counted as <see cref="BoughtBy"/> counts.</summary>
    private int GiftedBy(int playerId, ShopPackage package, long turn) => package.LimitIsPerTurn || package.Shelf == Shelf.Daily
        ? store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {playerId} AND package_id = {package.Id} AND turn = {turn} AND gift_to IS NOT NULL")
        : store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE player_id = {playerId} AND package_id = {package.Id} AND gift_to IS NOT NULL");

    private int SoldIn(int packageId, long turn) =>
        store.Scalar<int>($"SELECT count(*) FROM shop_purchases WHERE package_id = {packageId} AND turn = {turn}");

    private JsonObject Grant(int playerId, ShopGood good, DateTimeOffset now)
    {
        switch (good.Kind)
        {
            case GoodKind.Coin or GoodKind.Gem:
                wallets.Deposit(playerId, new Money(good.Kind == GoodKind.Coin ? Currency.Coin : Currency.Gem, good.Amount));
                return new() { ["kind"] = "currency", ["identifier"] = good.Kind == GoodKind.Coin ? "coin" : "gem", ["amount"] = good.Amount };
            case GoodKind.Support:
                GrantSupport!(playerId, good.Slug!);
                return new() { ["kind"] = "supporter", ["identifier"] = good.Slug };
            default:
                var item = good.CatalogueItem!;
                if (good.Loan is { } loan)
                    inventories.Lend(playerId, item.Slug, now + loan);
                else
                    inventories.Grant(playerId, item.Slug, good.Amount);
                if (item.Kind == ItemKind.Token)
                    return new() { ["kind"] = "currency", ["identifier"] = item.CurrencyName, ["amount"] = good.Amount, ["coupon"] = item.Slug };
                var asset = new JsonObject { ["kind"] = "asset", ["identifier"] = item.Slug, ["asset_type"] = RewardAssetType(item) };
                if (good.Loan is { } lent)
                    asset["loan_seconds"] = (long)lent.TotalSeconds;
                return asset;
        }
    }

    /// <summary>The reward receiver's kinds of asset: 0 sticker, 1 avatar, 2 frame, 3 table item, 4 decorative, 7 hand.</summary>
    private static int RewardAssetType(CatalogueItem item) => item switch
    {
        { Kind: ItemKind.Sticker } => 0,
        { Kind: ItemKind.Avatar } => 1,
        { Kind: ItemKind.TableItem } => 3,
        { SubType: "frame" } => 2,
        { SubType: "hand" } => 7,
        _ => 4,
    };

    private Reply Purchase(Call call, params Shelf[] shelves) => attempts.Once<PurchaseBody>(
        call,
        body => $"{call.Player.Id}:purchase:{string.Join(',', shelves)}:{body.ShopPackage}",
        body =>
        {
            var package = Find(body.ShopPackage, shelves);
            var granted = Sell(call.Player.Id, package);
            return new JsonObject
            {
                ["shop_package"] = package.Id,
                ["granted"] = granted,
                ["wallet"] = System.Text.Json.JsonSerializer.SerializeToNode(wallets.Of(call.Player.Id), WireJson.Options),
            };
        });

    private static void RefuseStrangeMarket(Call call)
    {
        if (!MarketForm().IsMatch(call.Query("market", "website")))
            throw ShopRefusal.InvalidMarket();
    }

    [GeneratedRegex("^[A-Za-z0-9._-]{1,40}$")]
    private static partial Regex MarketForm();

    internal sealed record PurchaseBody(int ShopPackage);
}
