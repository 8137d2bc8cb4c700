/*
 * Lays out item art on captioned sheets and dresses a sample table in it. The sheets split the
 * shipped slugs by their "table_" prefix, with the coupons added to the table sheet, and draw
 * through one shared Loader. DressedTable instead sets up the game's services, seats a table and
 * has each seat wear an outfit before it shows speech, reactions and death.
 */
using Kessik.Client.Content;
using Kessik.Client.Net.Assets;
using Kessik.Core.Services;
using Kessik.Dev.Catalogue.Match;
using Kessik.Engine.Headless;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Dev.Catalogue;

/// <summary>Every item of the inventory as the game's own loader hands it out, coupons included, with its slug.</summary>
internal sealed class ItemArtScreens : CatalogueSection
{
    /// <summary>
    /// Added by hand to the items-table sheet, so a new coupon is seen there only once its slug is
    /// listed here.
    /// </summary>
    private static readonly string[] Coupons = ["tomato", "egg", "heart", "slipper", "kiss", "bomb"];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show("items", () => Sheet(ShippedItems.Slugs.Where(slug => !slug.StartsWith("table_", StringComparison.Ordinal)))),
        Show("items-table", () => Sheet([.. ShippedItems.Slugs.Where(slug => slug.StartsWith("table_", StringComparison.Ordinal)), .. Coupons])),
        Show("items-hands", () => new Grid(new(300, 360), Gap.Medium, columns: 3).Holding(
            new[] { "like", "dislike", "vote", "challenge" }.Select(clip => Cell(new RigView(Hand("hand_ring").SkeletonDataAsset, clip), clip))),
            seconds: 0.3),
        Play("match-cosmetics", DressedTable, seconds: 1.2),
    ];

    /// <summary>
    /// Rows are read by position as chair, frame, hand, speaker and grave, so each needs all five
    /// in that order. The row is picked modulo the number of rows, so more can be added without
    /// touching DressedTable.
    /// </summary>
    private static readonly string[][] Outfits =
    [
        ["chair_royal", "frame_gold", "hand_ring", "speaker_gramophone", "grave_marble"],
        ["chair_wooden", "frame_plain", "hand_plain", "speaker_plain", "grave_plain"],
        ["chair_velvet", "frame_turquoise", "hand_plain", "speaker_plain", "grave_marble"],
    ];

    /// <summary>A table whose seats wear their equipment: one speaks, one likes, one dislikes and one is dead.</summary>
    private static void DressedTable(HeadlessGame game)
    {
        // The locator is initialised before the asset service is installed, and both come before
        // the table is seated and dressed.
        ServiceLocator.Init();
        new AssetManagerServiceImplementation_Installer().Install();
        var root = SampleTable.Seat();
        game.Advance(SampleTable.SeatedSeconds);
        var seats = root.playerInfoPresenterController;
        foreach (var seat in seats.GetInGamePlayers())
        {
            var id = seat.GetPlayerData().userId;
            // User 5 gets row 5 % 3 = 2, the velvet chair; users whose ids differ by three are
            // dressed alike.
            var outfit = Outfits[id % Outfits.Length];
            var kinds = new Dictionary<string, string>
            {
                ["chair"] = outfit[0],
                ["frame"] = outfit[1],
                ["hand"] = outfit[2],
                ["speaker"] = outfit[3],
                ["grave"] = outfit[4],
            };
            // Ids divisible by four bring two table items and the rest bring one, so both cases
            // appear at the same table.
            seat.Wear(new(seat.GetPlayerData().uuid, kinds, id % 4 == 0 ? ["table_samovar", "table_rose"] : ["table_tea_glass"]));
        }

        SampleTable.Announce(root, "نوبت صحبت بازیکن شماره ۴ است.", isNight: false, day: 2);
        // Applied once the loop has dressed the seats, so death, speech and reactions are seen on
        // the outfits.
        seats.SetDeadPlayers([7], true);
        root.SetSpeakerOptionsActive(3, 4, true, true, true, null);
        root.ShowReacts("0", 2);
        root.ShowReacts("1", 9);
        game.Advance(0.3);
    }

    /// <summary>
    /// Built at the first read and then kept for later sheets and hands. It is an instance of this
    /// class's own, apart from the service DressedTable installs.
    /// </summary>
    private static AssetLoader Loader => field ??= new LocalAssetLoader("", DynamicAssetMapper.CreateWithAllConverters());

    private static HandAsset Hand(string slug) => Loader.GetAssetOfType<HandAsset>(slug)!;

    /// <summary>
    /// Tries each slug as a sprite and then as a hand. A slug that is neither passes a null sprite
    /// to its image but still gets its caption, so the gap can be named.
    /// </summary>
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
