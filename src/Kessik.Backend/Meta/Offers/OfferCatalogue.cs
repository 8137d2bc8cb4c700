using Kessik.Backend.Meta.Shop;

namespace Kessik.Backend.Meta.Offers;

/// <summary>One package of the starter pack, on sale to a player until <paramref name="Days"/> after they signed up.</summary>
/// <param name="Theme">The card's colours, as the client names them.</param>
/// <param name="Banner">The banner's text over the card.</param>
/// <param name="InterAppBanner">The name of a picture about the rewards in other games, or none.</param>
public sealed record StarterPackage(ShopPackage Package, int Days, string Theme, string Banner, string? InterAppBanner = null);

/// <summary>A package of the occasional offer, with the art and words of its popup.</summary>
public sealed record OccasionalPackage(ShopPackage Package, string Description);

/// <summary>The starter pack and the occasional offer, as docs/offers.md lists them.</summary>
public static class OfferCatalogue
{
    /// <summary>How long after signing up a player is offered the starter pack, written as the client reads it.</summary>
    public const string StarterPackDuration = "7 00:00:00";

    public static TimeSpan StarterPackWindow { get; } = TimeSpan.FromDays(7);

    /// <summary>The name of the home page's starter-pack icon.</summary>
    public const string StarterPackIconName = "تازه‌وارد";

    /// <summary>The occasional offer's editions begin here, each a period long and on sale in the first part of it.</summary>
    public static DateTimeOffset EditionsBegin => ShopRules.TurnsBegin;

    public static TimeSpan EditionPeriod { get; } = TimeSpan.FromDays(4);

    public static TimeSpan EditionWindow { get; } = TimeSpan.FromDays(3);

    public const int EditionStock = 300;

    public static IReadOnlyList<StarterPackage> Starter { get; } =
    [
        new(Cash(501, Shelf.Starter, "بستهٔ آغاز", 50_000, 30_000, "kessik.starter.first",
            [ShopGood.Coins(2000), ShopGood.Gems(60), ShopGood.Item("kiss", 5)]), 3, "Green", "قدم اول"),
        new(Cash(502, Shelf.Starter, "بستهٔ همراه", 100_000, 60_000, "kessik.starter.friend",
            [ShopGood.Coins(5000), ShopGood.Gems(150), ShopGood.Item("bomb", 5), ShopGood.Item("slipper", 5)]), 5, "Blue", "پرطرفدار"),
        new(Cash(503, Shelf.Starter, "بستهٔ شاهانه", 200_000, 120_000, "kessik.starter.royal",
            [ShopGood.Coins(12_000), ShopGood.Gems(400), ShopGood.Item("star"), ShopGood.Item("heart", 10)]), 7, "Golden", "بهترین ارزش",
            InterAppBanner: "starter_other_games"),
    ];

    /// <summary>The occasional offer's packages, which its editions take in turn.</summary>
    public static IReadOnlyList<OccasionalPackage> Occasional { get; } =
    [
        new(Cash(521, Shelf.Occasional, "هدیهٔ چای‌خانه", 80_000, 49_000, "kessik.occasional.teahouse",
            [ShopGood.Coins(3000), ShopGood.Gems(100), ShopGood.Item("star"), ShopGood.Item("tea")]),
            "چای تازه دم است! سکه، الماس و دو استیکر با تخفیف ویژه."),
        new(Cash(522, Shelf.Occasional, "صندوق فانوس", 120_000, 79_000, "kessik.occasional.lantern",
            [ShopGood.Coins(8000), ShopGood.Gems(250)]),
            "فانوس‌ها روشن شد: یک صندوق سکه و الماس فقط برای چند روز."),
        new(Cash(523, Shelf.Occasional, "بستهٔ خنده", 60_000, 39_000, "kessik.occasional.laugh",
            [ShopGood.Coins(1500), ShopGood.Gems(50), ShopGood.Item("laugh"), ShopGood.Item("cool"), ShopGood.Item("love")]),
            "سه استیکر تازه برای خنداندن میز، با کمی سکه و الماس."),
    ];

    public static IEnumerable<ShopPackage> All =>
        Starter.Select(starter => starter.Package).Concat(Occasional.Select(offer => offer.Package));

    public static StarterPackage? StarterOf(int id) => Starter.FirstOrDefault(starter => starter.Package.Id == id);

    public static OccasionalPackage? OccasionalOf(int id) => Occasional.FirstOrDefault(offer => offer.Package.Id == id);

    /// <summary>The edition that an instant falls in: its number from 0, its package, and its window.</summary>
    public static Edition EditionAt(DateTimeOffset now)
    {
        var index = Math.Max(0, (long)Math.Floor((now - EditionsBegin) / EditionPeriod));
        var start = EditionsBegin + (EditionPeriod * index);
        return new(index, Occasional[(int)(index % Occasional.Count)], start, start + EditionWindow, now >= start && now < start + EditionWindow);
    }

    private static ShopPackage Cash(int id, Shelf shelf, string name, int shown, int charged, string sku, IReadOnlyList<ShopGood> goods) =>
        new(id, shelf, 7, name, new(PriceUnit.Toman, shown, charged), goods)
        {
            Sku = sku,
            Limit = 1,
            LimitEachTurn = shelf == Shelf.Occasional,
            Stock = shelf == Shelf.Occasional ? EditionStock : null,
        };
}

/// <param name="Index">The edition's number from 0: what its stock and purchases are counted by.</param>
public sealed record Edition(long Index, OccasionalPackage Offer, DateTimeOffset Start, DateTimeOffset End, bool OnSale)
{
    /// <summary>What names the edition to the client: a new one is a new offer.</summary>
    public string OfferId => $"occasional-{Index + 1}";
}
