/*
 * Draws rows of older shop tiles from packages written in code, and the reward popup for one such
 * package. A tile entry goes through Tiles, which registers the services, puts an empty grid on
 * the stage and hands that grid to the entry's fill function. There Tile creates a presenter
 * inside the grid, and its Setup gives it a package made by Package or Limited. Services come
 * first, then the grid, then the tiles. The reward entry takes another path: it launches the game
 * to its home screen and opens the popup there.
 */
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Economy.Shop.OlderShop;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Ui.Popups;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Dev.Catalogue;

/// <summary>
/// The older shop's tiles: coin and gem packages with their badges, a discount and a supporter; avatars and stickers priced
/// and bought; limited offers before their start, running with their stock, sold out and ended.
/// </summary>
internal sealed class OlderShopScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Tiles("oldershop-tiles-currency", row =>
        [
            Plain(row, Package(1, "Coin", CurrencyType.Coin, 12_000, 10_000, 180, ShopPackagePresenter.BestSelling, name: "صندوق سکه")),
            Plain(row, Package(2, "gem", CurrencyType.Gem, 200, 180, 45_000, ShopPackagePresenter.MostPopular)),
            Plain(row, Package(3, "coin", CurrencyType.Coin, 2000, 2000, 60, support: "pro-supporter")),
            Plain(row, Package(4, "gem", CurrencyType.Gem, 80, 80, 19_000, name: "صندلی", image: "chair_wood")),
        ]),
        Tiles("oldershop-tiles-cosmetic", row =>
        [
            Tile<ShopAvatarPackagePresenter>(row).Setup(Package(5, "avatar_7", CurrencyType.Coin, 1, 1, 900, name: "آقا رضا", image: "7"), null, false),
            Tile<ShopAvatarPackagePresenter>(row).Setup(Package(6, "avatar_12", CurrencyType.Gem, 1, 1, 40, name: "سیمین", image: "12"), null, true),
            Tile<ShopStickerPackagePresenter>(row).Setup(Package(7, "sticker_tea", CurrencyType.Gem, 1, 1, 25, name: "چای داغ", image: "tea"), null, false),
            Tile<ShopStickerPackagePresenter>(row).Setup(Package(8, "sticker_love", CurrencyType.Coin, 1, 1, 300, name: "دلداده", image: "love"), null, true),
        ]),
        Tiles("oldershop-tiles-limited", row =>
        {
            // One reading of the clock serves the whole row, so starts and ends are measured from
            // the same instant. The first tile starts in 1 day, 2:30:15, and the second began an
            // hour ago with 5:42:09 left. The third is inside its window but has a count of 0. The
            // fourth has no times, which Seconds turns into 0, so its window lies in 1970 and is
            // over.
            var now = Clock.UtcNow;
            return
            [
                Tile<ShopLimitedAvatarPackagePresenter>(row).Setup(
                    Limited(9, "avatar_3", "3", "پهلوان", 5, now + new TimeSpan(1, 2, 30, 15), now + TimeSpan.FromDays(3)), null, false),
                Tile<ShopLimitedStickerPackagePresenter>(row).Setup(
                    Limited(10, "sticker_cool", "cool", "عینک دودی", 3, now - TimeSpan.FromHours(1), now + new TimeSpan(0, 5, 42, 9)), null, false),
                Tile<ShopLimitedStickerPackagePresenter>(row).Setup(
                    Limited(11, "sticker_wave", "wave", "سلام گرم", 0, now - TimeSpan.FromHours(1), now + TimeSpan.FromHours(20)), null, false),
                Tile<ShopLimitedAvatarPackagePresenter>(row).Setup(Limited(12, "avatar_20", "20", "شب یلدا", 4, null, null), null, false),
            ];
        }, seconds: 3.2),
        Live("oldershop-reward-package", scenario =>
        {
            scenario.LaunchToHome();
            // The popup manager is asked for only after the launch, and this entry registers no
            // services of its own as Tiles does.
            PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RewardResult>().Setup(new ShopPackage(
                132, "1", "", "", 60, "shopitem_package_132", "", [new(2000, 2000, "coin", "coin", CurrencyType.Coin)], "currency", "",
                "حامی نقره‌ای", "pro-supporter", -1, 0, 0));
        }, seconds: 2),
    ];

    private static ShopPackagePresenter Plain(Node row, ShopPackage package) => Tile<ShopPackagePresenter>(row).Setup(package, null);

    /// <summary>
    /// The tile joins the row here but holds no package yet, so the caller has to follow with
    /// Setup.
    /// </summary>
    private static T Tile<T>(Node row) where T : ShopPackagePresenter, new() => SceneObject.Instantiate<T>(row);

    /// <summary>
    /// The amount and the shown amount are separate, so a tile can be given two different figures:
    /// package 1 holds 12,000 against 10,000 shown, while package 3 has 2,000 for both. The id also
    /// makes the two text ids, so 3 becomes "3" and "kessik.older.3". The count is fixed at -1 and
    /// both times at 0; use Limited for a package with stock and a window.
    /// </summary>
    private static ShopPackage Package(
        int id, string item, CurrencyType currency, float amount, float shown, int price, string badge = "", string support = "",
        string name = "بسته", string image = "") =>
        new(id, $"{id}", badge, "", price, image, $"kessik.older.{id}", [new(amount, shown, image, item, currency)], "currency", "", name,
            support, -1, 0, 0);

    private static ShopPackage Limited(int id, string item, string image, string name, int count, DateTime? start, DateTime? end) =>
        new(id, $"{id}", "", "", 150, image, $"kessik.limited.{id}", [new(1, 1, image, item, CurrencyType.Gem)], "limited", "", name, "",
            count, Seconds(start), Seconds(end));

    /// <summary>
    /// Null becomes 0, and fractions of a second are dropped. The conversion goes by the DateTime's
    /// Kind: a UTC value keeps its instant, but one of unspecified kind would be read as local time
    /// and shift with the machine's zone.
    /// </summary>
    private static long Seconds(DateTime? time) => time is { } at ? new DateTimeOffset(at).ToUnixTimeSeconds() : 0;

    private static CatalogueEntry Tiles(string name, Func<Node, IEnumerable<ShopPackagePresenter?>> fill, double seconds = 2) =>
        OverWall(name, popups =>
        {
            new AssetManagerServiceImplementation_Installer().Install();
            new InventoryContainer_ServiceInstaller().Install();
            // The tiers as the supporters' start-up would have them; the pictures are those the game ships.
            new Kessik.Client.Social.Supporters.Model.SupportBaseDataContainerServiceInstaller().Install();
            // Find needs the installer above to have run. The slug is the same text that package 3
            // passes as its support, and tier 2 matches the key "2" in the names, so change these
            // together.
            ServiceLocator.Find<Kessik.Client.Social.Supporters.Model.SupportBaseDataContainerService>().Initialize(
                [new() { Slug = "pro-supporter", Tier = 2, Name = "حامی نقره‌ای" }], [], [], [], [], new() { ["2"] = "نقره‌ای" }, [], 5, 8,
                TimeSpan.FromDays(7), "", isReactionsActive: true);
            var grid = new Grid(new(ShopPackagePresenter.TileWidth, ShopPackagePresenter.TileHeight), Gap.Medium) { LastLine = Align.Center }.FillWidth();
            // The tree is built once, outside the template, which hands back this same instance.
            // It therefore suits a single Instantiate, and the grid inside it is the very one that
            // fill receives.
            var page = new Stack { new Backdrop(Mood.Wall).Fill().Floating(), new ScrollView(gap: Gap.Large) { grid.Padded(Gap.Large) }.Fill() }.Fill();
            new Template<Node>(() => page, name).Instantiate(Stage.Root);
            // Only the side effect counts: the tiles entered the grid as they were created, and
            // the returned sequence is never walked. The entries return collection expressions,
            // which are built at once; a fill written with yield would run nothing and leave the
            // grid empty.
            _ = fill(grid);
        }, seconds);
}
