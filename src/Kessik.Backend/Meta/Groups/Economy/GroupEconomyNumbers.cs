namespace Kessik.Backend.Meta.Groups.Economy;

/// <summary>
/// The rules and numbers of the group economy, written once here and on the "Group economy" heading of the social game's
/// page in the docs: the donation packages, the shop's packages, and the pages they come in.
/// </summary>
public static class GroupEconomyNumbers
{
    public const int DonationPageSize = 4, HistoryPageSize = 10;

    /// <summary>The roles that may spend the group's gems.</summary>
    public static IReadOnlySet<string> Spenders { get; } = new HashSet<string>(StringComparer.Ordinal) { "owner", "admin" };

    public static IReadOnlyList<DonationPackage> Donations { get; } =
    [
        new(1, "یک مشت الماس", 10, 1.0m, "1"),
        new(2, "کیسهٔ الماس", 25, 1.2m, "2"),
        new(3, "جعبهٔ الماس", 50, 1.4m, "3"),
        new(4, "صندوقچهٔ الماس", 100, 1.5m, "4"),
        new(5, "گنجینهٔ الماس", 250, 1.8m, "5"),
        new(6, "خزانهٔ الماس", 500, 2.0m, "6"),
    ];

    public static IReadOnlyList<ShopPackage> Shop { get; } =
    [
        .. new[] { (0, 1), (40, 1), (80, 2), (120, 2), (160, 3), (200, 3), (300, 4), (400, 5) }
            .Select((terms, index) => new ShopPackage(
                index + 1, $"نشان {index + 1}", ShopKind.Avatar, index, terms.Item1, terms.Item2, AvatarAsset + index + 1)),
        .. new[] { (0, 1), (60, 1), (120, 2), (200, 3) }
            .Select((terms, index) => new ShopPackage(
                101 + index, $"پرچم {index + 1}", ShopKind.Banner, index, terms.Item1, terms.Item2, BannerAsset + index + 1)),
    ];

    private const int AvatarAsset = 100, BannerAsset = 200;
}

/// <param name="Amount">What the donor pays, in gems, and what the group's wallet gains.</param>
/// <param name="Image">The name of its picture, which the client draws.</param>
public sealed record DonationPackage(int Id, string Name, int Amount, decimal XpFactor, string Image)
{
    /// <summary>The experience that the group earns by it, cut to a whole number.</summary>
    public int Experience => (int)decimal.Truncate(Amount * XpFactor);
}

/// <summary>The kinds of the shop's packages, as its list is asked for them.</summary>
public enum ShopKind
{
    Avatar = 0,
    Sticker = 1,
    Banner = 2,
    Frame = 3,
}

/// <param name="Priority">Its place in its list, first first.</param>
/// <param name="Price">In the group's gems.</param>
/// <param name="Level">The level of the group level table that the group must have reached.</param>
/// <param name="Asset">The asset that it puts into the group's inventory; its picture is named by its number within its kind.</param>
public sealed record ShopPackage(int Id, string Name, ShopKind Kind, int Priority, int Price, int Level, int Asset)
{
    public string Image => $"{Asset % 100}";

    /// <summary>The kind of the asset in the group's inventory, whose numbers are not those of the package kinds.</summary>
    public int AssetType => Kind switch
    {
        ShopKind.Avatar => 0,
        ShopKind.Sticker => 1,
        ShopKind.Frame => 2,
        _ => 3,
    };
}
