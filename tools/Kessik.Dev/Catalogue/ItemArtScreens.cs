using Kessik.Client.Content;
using Kessik.Client.Net.Assets;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Dev.Catalogue;

/// <summary>Every item of the inventory as the game's own loader hands it out, coupons included, with its slug.</summary>
internal sealed class ItemArtScreens : CatalogueSection
{
    private static readonly string[] Coupons = ["tomato", "egg", "heart", "slipper", "kiss", "bomb"];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show("items", () => Sheet(ShippedItems.Slugs.Where(slug => !slug.StartsWith("table_", StringComparison.Ordinal)))),
        Show("items-table", () => Sheet([.. ShippedItems.Slugs.Where(slug => slug.StartsWith("table_", StringComparison.Ordinal)), .. Coupons])),
        Show("items-hands", () => new Grid(new(300, 360), Gap.Medium, columns: 3).Holding(
            new[] { "like", "dislike", "vote", "challenge" }.Select(clip => Cell(new RigView(Hand("hand_ring").SkeletonDataAsset, clip), clip))),
            seconds: 0.3),
    ];

    private static AssetLoader Loader => field ??= new LocalAssetLoader("", DynamicAssetMapper.CreateWithAllConverters());

    private static HandAsset Hand(string slug) => Loader.GetAssetOfType<HandAsset>(slug)!;

    private static Node Sheet(IEnumerable<string> slugs) => new Backdrop(Mood.Night)
    {
        new Grid(new(240, 280), Gap.Small, columns: 4).Holding(slugs.Select(slug =>
            Cell(new Image((Loader.GetAssetOfType<SpriteAsset>(slug) ?? Loader.GetAssetOfType<HandAsset>(slug))?.Sprite), slug))),
    };

    private static Node Cell(Node picture, string slug) => new Column(Gap.Tiny)
    {
        new Well { picture.Sized(Extent.Huge) },
        new Caption(slug).Lines(1),
    };
}
