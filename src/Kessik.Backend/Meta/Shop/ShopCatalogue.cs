using Kessik.Backend.Meta.Inventory;

namespace Kessik.Backend.Meta.Shop;

/// <summary>What a price is paid in: the game's coins and gems, or cash in toman through the payment step.</summary>
public enum PriceUnit
{
    Coin,
    Gem,
    Toman,
}

/// <param name="Shown">The price on the button.</param>
/// <param name="Charged">What is taken: below <paramref name="Shown"/> when there is a discount.</param>
public sealed record Price(PriceUnit Unit, int Shown, int Charged)
{
    public static Price Of(PriceUnit unit, int amount) => new(unit, amount, amount);

    public bool IsCash => Unit == PriceUnit.Toman;
}

public enum GoodKind
{
    Coin,
    Gem,

    /// <summary>Anything of the inventory: a sticker, a coupon, a decorative or a table item.</summary>
    Item,

    /// <summary>An unused support package of a support type.</summary>
    Support,
}

/// <summary>One thing that a package grants.</summary>
/// <param name="Shown">The amount without its bonus, when the package shows one.</param>
/// <param name="Loan">How long an item is lent for; none for what is given for good.</param>
public sealed record ShopGood(GoodKind Kind, int Amount, string? Slug = null, int? Shown = null, TimeSpan? Loan = null)
{
    public static ShopGood Coins(int amount, int? shown = null) => new(GoodKind.Coin, amount, Shown: shown);

    public static ShopGood Gems(int amount, int? shown = null) => new(GoodKind.Gem, amount, Shown: shown);

    public static ShopGood Item(string slug, int amount = 1, TimeSpan? loan = null) =>
        new(GoodKind.Item, amount, InventoryCatalogue.Find(slug)?.Slug ?? throw new ArgumentException($"No item \"{slug}\".", nameof(slug)), Loan: loan);

    public static ShopGood Support(string type) => new(GoodKind.Support, 1, type);

    public CatalogueItem? CatalogueItem => Kind == GoodKind.Item ? InventoryCatalogue.Find(Slug!) : null;
}

/// <summary>Where a package is sold, which is also which purchase route takes it.</summary>
public enum Shelf
{
    Currency,
    Daily,
    Limited,
    InGame,

    /// <summary>The starter pack, on sale to each player for a while after they signed up.</summary>
    Starter,

    /// <summary>The occasional offer, one edition at a time.</summary>
    Occasional,
}

public sealed record Badge(int Id, string Name, string Text);

/// <summary>How a limited offer is sold: in turns of one period each, on sale in the first part of it.</summary>
/// <param name="Turns">How many turns are counted before the count starts again at 1.</param>
/// <param name="Stock">How many are sold in one turn, to everyone together.</param>
/// <param name="PerPlayer">How many one player may buy: in each turn, or ever when <paramref name="Ever"/>.</param>
public sealed record OfferTurns(TimeSpan Period, TimeSpan Window, int Turns, int Stock, int PerPlayer, bool Ever)
{
    /// <summary>The turn that an instant falls in, or the first one before the turns begin.</summary>
    public OfferTurn At(DateTimeOffset now)
    {
        var since = now - ShopRules.TurnsBegin;
        var index = since < TimeSpan.Zero ? -1 : (long)Math.Floor(since / Period);
        var start = ShopRules.TurnsBegin + (Period * Math.Max(index, 0));
        var end = start + Window;
        var state = index < 0 ? OfferState.ComingSoon : now < end ? OfferState.OnSale : OfferState.Over;
        return new(Math.Max(index, 0), (int)(Math.Max(index, 0) % Turns) + 1, start, end, state == OfferState.ComingSoon ? start : start + Period, state);
    }
}

public enum OfferState
{
    ComingSoon,
    OnSale,
    Over,
}

/// <param name="Index">The turn's number since the turns began, from 0: what its stock and purchases are counted by.</param>
/// <param name="Shown">The turn's number as players see it, 1 to the offer's count of turns.</param>
public sealed record OfferTurn(long Index, int Shown, DateTimeOffset Start, DateTimeOffset End, DateTimeOffset Next, OfferState State);

/// <summary>One package of the shop, with everything that the server decides about it.</summary>
/// <param name="Type">The package type on the wire: 0 coins and gems, 2 a sticker, 8 coupons, 10 decorative, 11 table item, 7 offer, 9 in-game.</param>
public sealed record ShopPackage(int Id, Shelf Shelf, int Type, string Name, Price Price, IReadOnlyList<ShopGood> Goods)
{
    public string? Sku { get; init; }

    public Badge? Badge { get; init; }

    public OfferTurns? Turns { get; init; }

    /// <summary>How many one player may buy, where no turns say so: ever, or in each turn when <see cref="LimitEachTurn"/>.</summary>
    public int? Limit { get; init; }

    public bool LimitEachTurn { get; init; }

    /// <summary>How many are sold in one turn, to everyone together, where no turns say so.</summary>
    public int? Stock { get; init; }

    /// <summary>The support type that buying it gives a package of.</summary>
    public string? SupportType => Goods.FirstOrDefault(good => good.Kind == GoodKind.Support)?.Slug;

    /// <summary>Bought once by each player: the daily packages, and the offers that say so.</summary>
    public bool IsOneTime => Shelf == Shelf.Daily || Turns is { Ever: true, PerPlayer: 1 };

    /// <summary>How many one player may buy, in a turn or ever; none where there is no limit.</summary>
    public int? PerPlayer => Shelf == Shelf.Daily ? 1 : Turns?.PerPlayer ?? Limit;

    public bool LimitIsPerTurn => Turns is { Ever: false } || LimitEachTurn;

    /// <summary>
    /// Whether it may be bought as a gift for a friend: a package of the coin-and-gem, daily or limited shelves priced in coins
    /// or gems, that lends nothing and gives no support package, whose banner only its buyer writes.
    /// </summary>
    public bool IsGiftable => Shelf is Shelf.Currency or Shelf.Daily or Shelf.Limited
        && !Price.IsCash && SupportType is null && Goods.All(good => good.Loan is null);
}

/// <summary>Every package of the shop, as docs/shop.md lists them.</summary>
public static class ShopCatalogue
{
    private static readonly Badge BestSeller = new(1, "best_seller", "پرفروش");
    private static readonly Badge BestValue = new(2, "best_value", "بهترین");
    private static readonly Badge Discount = new(3, "discount", "تخفیف");
    private static readonly Badge Supporter = new(4, "supporter", "حامی");

    public static IReadOnlyList<ShopPackage> Currency { get; } =
    [
        new(101, Shelf.Currency, 0, "مشت الماس", Price.Of(PriceUnit.Toman, 19_000), [ShopGood.Gems(80)]) { Sku = "kessik.gem.80" },
        new(102, Shelf.Currency, 0, "کیسهٔ الماس", Price.Of(PriceUnit.Toman, 45_000), [ShopGood.Gems(200, 180)]) { Sku = "kessik.gem.200" },
        new(103, Shelf.Currency, 0, "صندوق الماس", Price.Of(PriceUnit.Toman, 99_000), [ShopGood.Gems(500, 420)])
        {
            Sku = "kessik.gem.500",
            Badge = BestSeller,
        },
        new(104, Shelf.Currency, 0, "گنج الماس", Price.Of(PriceUnit.Toman, 199_000), [ShopGood.Gems(1200, 1000)])
        {
            Sku = "kessik.gem.1200",
            Badge = BestValue,
        },
        new(111, Shelf.Currency, 0, "مشت سکه", Price.Of(PriceUnit.Gem, 20), [ShopGood.Coins(1000)]),
        new(112, Shelf.Currency, 0, "کیسهٔ سکه", Price.Of(PriceUnit.Gem, 100), [ShopGood.Coins(5500, 5000)]),
        new(113, Shelf.Currency, 0, "صندوق سکه", new(PriceUnit.Gem, 200, 180), [ShopGood.Coins(12_000, 10_000)]) { Badge = Discount },
        new(131, Shelf.Currency, 0, "حامی طلایی", Price.Of(PriceUnit.Toman, 149_000), [ShopGood.Gems(300), ShopGood.Support("vip-supporter")])
        {
            Sku = "kessik.support.vip",
            Badge = Supporter,
        },
        new(132, Shelf.Currency, 0, "حامی نقره‌ای", Price.Of(PriceUnit.Gem, 60), [ShopGood.Coins(2000), ShopGood.Support("pro-supporter")])
        {
            Badge = Supporter,
        },
        new(133, Shelf.Currency, 0, "حامی برنزی", Price.Of(PriceUnit.Gem, 30), [ShopGood.Coins(1000), ShopGood.Support("bronze-supporter")])
        {
            Badge = Supporter,
        },
    ];

    /// <summary>The pool that the day's rotation takes its packages from, in the pool's order.</summary>
    public static IReadOnlyList<ShopPackage> DailyPool { get; } =
    [
        new(201, Shelf.Daily, 8, "دمپایی‌پرانی", Price.Of(PriceUnit.Coin, 300), [ShopGood.Item("slipper", 5)]),
        new(202, Shelf.Daily, 8, "بوسه از راه دور", Price.Of(PriceUnit.Coin, 300), [ShopGood.Item("kiss", 5)]),
        new(203, Shelf.Daily, 8, "بمب خنده", Price.Of(PriceUnit.Gem, 15), [ShopGood.Item("bomb", 3)]),
        new(204, Shelf.Daily, 10, "صندلی شاهانه", Price.Of(PriceUnit.Gem, 120), [ShopGood.Item("chair_royal")]),
        new(205, Shelf.Daily, 10, "قاب فیروزه‌ای", new(PriceUnit.Gem, 120, 90), [ShopGood.Item("frame_turquoise")]) { Badge = Discount },
        new(206, Shelf.Daily, 10, "گرامافون هفت‌روزه", Price.Of(PriceUnit.Coin, 2500),
            [ShopGood.Item("speaker_gramophone", loan: TimeSpan.FromDays(7))]),
        new(207, Shelf.Daily, 10, "سنگ مرمر", Price.Of(PriceUnit.Gem, 60), [ShopGood.Item("grave_marble")]),
        new(208, Shelf.Daily, 11, "تاس", Price.Of(PriceUnit.Coin, 1500), [ShopGood.Item("table_dice")]),
        new(209, Shelf.Daily, 11, "شمع سه‌روزه", Price.Of(PriceUnit.Coin, 800), [ShopGood.Item("table_candle", loan: TimeSpan.FromDays(3))]),
        new(210, Shelf.Daily, 2, "ستارهٔ آفرین", Price.Of(PriceUnit.Gem, 25), [ShopGood.Item("star")]),
    ];

    public static IReadOnlyList<ShopPackage> Limited { get; } =
    [
        new(301, Shelf.Limited, 7, "بستهٔ شاهانه", new(PriceUnit.Gem, 250, 180),
            [ShopGood.Item("chair_royal"), ShopGood.Item("grave_marble"), ShopGood.Coins(3000)])
        {
            Turns = new(TimeSpan.FromDays(7), TimeSpan.FromDays(3), Turns: 4, Stock: 200, PerPlayer: 1, Ever: true),
            Badge = Discount,
        },
        new(302, Shelf.Limited, 7, "بستهٔ مهمانی", new(PriceUnit.Toman, 89_000, 59_000),
            [ShopGood.Item("kiss", 10), ShopGood.Item("bomb", 10), ShopGood.Gems(150)])
        {
            Sku = "kessik.offer.party",
            Turns = new(TimeSpan.FromDays(3), TimeSpan.FromDays(2), Turns: 10, Stock: 500, PerPlayer: 1, Ever: true),
            Badge = BestValue,
        },
        new(303, Shelf.Limited, 7, "انبان سکه", new(PriceUnit.Gem, 150, 120), [ShopGood.Coins(8000)])
        {
            Turns = new(TimeSpan.FromDays(1), TimeSpan.FromHours(12), Turns: 7, Stock: 1000, PerPlayer: 3, Ever: false),
        },
    ];

    public static IReadOnlyList<ShopPackage> InGame { get; } =
    [
        new(401, Shelf.InGame, 9, "گوجه", Price.Of(PriceUnit.Coin, 200), [ShopGood.Item("tomato", 5)]),
        new(402, Shelf.InGame, 9, "تخم‌مرغ", Price.Of(PriceUnit.Coin, 150), [ShopGood.Item("egg", 3)]),
        new(403, Shelf.InGame, 9, "قلب", Price.Of(PriceUnit.Gem, 5), [ShopGood.Item("heart", 3)]),
        new(404, Shelf.InGame, 9, "بمب", Price.Of(PriceUnit.Gem, 10), [ShopGood.Item("bomb", 2)]),
        new(405, Shelf.InGame, 9, "سکهٔ فوری", Price.Of(PriceUnit.Gem, 10), [ShopGood.Coins(500)]),
    ];

    public static IEnumerable<ShopPackage> All =>
        Currency.Concat(DailyPool).Concat(Limited).Concat(InGame).Concat(Meta.Offers.OfferCatalogue.All);

    public static ShopPackage? Find(int id) => All.FirstOrDefault(package => package.Id == id);

    /// <summary>The day's five, in the order that they are shown: the pool's even places one day, its odd ones the next.</summary>
    public static IReadOnlyList<ShopPackage> DailyOn(long day) =>
    [
        .. Enumerable.Range(0, ShopRules.DailyShown)
            .Select(k => DailyPool[((2 * k) + (int)(((day % 2) + 2) % 2)) % DailyPool.Count]),
    ];
}
