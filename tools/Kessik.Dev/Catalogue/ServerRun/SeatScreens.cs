using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Theme;
using Kessik.Client.Match.ServerRun.Views;
using Kessik.Client.Match.Table;

using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>The server-run table's seats and every widget a seat can show, in both arts, with sample players.</summary>
internal sealed class SeatScreens : CatalogueSection
{
    private static readonly string[] SampleNames =
        ["شیرین", "بهرام", "نازنین", "کاوه", "آرش", "مهتاب", "رستم", "فرهاد", "لاله", "سهراب", "نیما", "پریسا", "هرمز"];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Sheet($"sr-seat-widgets-{Art(theme)}", theme, ShowEveryWidget, seconds: 2.5),
            Sheet($"sr-seat-graves-{Art(theme)}", theme, ShowGraves, seconds: 6),
        }),
    ];

    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    private static CatalogueEntry Sheet(string name, GamePlayTheme theme, Action<SeatSheet> show, double seconds) =>
        Play(name, game =>
        {
            var sheet = SeatSheet.Build(theme);
            show(sheet);
        }, seconds);

    // Each seat shows some of what a seat can show, so that the sheet holds all of them at once.
    private static void ShowEveryWidget(SeatSheet sheet)
    {
        for (var id = 0; id < 12; id++)
            sheet.Seat(id, id, avatar: id + 1);
        sheet.Seat(12, 12, avatar: 20, gameMaster: true);

        var speak = sheet.Widget<PlayerSpeakView, PlayerSpeakViewConfig>(3);
        speak.ShowView();
        speak.SetRemainingPercent(0.62f);
        sheet.Widget<PlayerSpeakView, PlayerSpeakViewConfig>(7).Then(ring =>
        {
            ring.ShowView();
            ring.SetMuteState(true);
            ring.SetRemainingPercent(0.2f);
        });
        sheet.Widget<NextPlayerView, NextPlayerViewConfig>(4).SetNextPlayerIconVisibility(true);
        var timer = sheet.Widget<PlayerTimerView, PlayerTimerViewConfig>(9);
        timer.SetUtility(new GameplayUtility());
        timer.StartCountdown(Clock.UtcNow.AddSeconds(-10), Clock.UtcNow.AddSeconds(20));
        sheet.Widget<PlayerVotesCountView, PlayerVotesCountViewConfig>(5).Then(votes =>
        {
            votes.SetVotesCount(4);
            _ = votes.Show();
        });
        sheet.Widget<PlayerConnectionView, PlayerConnectionViewConfig>(10).SetDisconnected();
        sheet.Widget<BombAttachedToPlayerView, BombAttachedToPlayerViewConfig>(2).Show();
        sheet.Widget<PlayerHighlightView, PlayerHightlightViewConfig>(1).Then(light =>
        {
            light.SetPlayerHighlightAsset(sheet.Asset<PlayerHighlightAssetContainer, PlayerHighLightAssetIdentifier, PlayerHighLightAsset>(PlayerHighLightAssetIdentifier.Yellow));
            light.ShowHightlight();
        });
        sheet.Widget<PlayerSelectionView, PlayerSelectorViewConfig>(6).Then(mark =>
        {
            mark.SetSelectorIndicatorAsset(sheet.Asset<PlayerSelectorIndicatorAssetContainer, PlayerSelectorAssetIdentifier, PlayerSelectorIndicatorAsset>(PlayerSelectorAssetIdentifier.Doctor));
            mark.SetSelectionState(true);
        });
        sheet.Widget<PlayerRoleCosmeticView, PlayerRoleCosmeticViewConfig>(8).SetPlayerRoleCosmeticAsAlCapone();
        sheet.Names(8).SetPlayerNameBackgroundAsRizov();
        sheet.Numbers(8).SetPlayerNumberIconAsRizov();
        sheet.Widget<PlayerTagView, PlayerTagViewConfig>(11).Then(tag =>
        {
            tag.SetTagName("چای‌خانه");
            tag.SetTagCrown();
        });
        sheet.Widget<PlayerChallengeAcceptedView, PlayerChallengeAcceptedViewConfig>(0).Show();
        sheet.Widget<OtherLikeAndDislikeView, OtherLikeViewConfig>(4).Show(30);
        sheet.Widget<OtherLikeAndDislikeView, OtherDislikeViewConfig>(10).Show(30);
        sheet.Widget<PlayerStickerReactionView, PlayerStickerReactionViewConfig>(6).Then(bubble =>
        {
            if (sheet.Stickers().OfType<StickerImageAsset>().FirstOrDefault() is { } sticker)
                bubble.SetStickerAsset(sticker);
            bubble.ShowImageSticker();
        });
        sheet.Widget<PlayerContextMenuView, PlayerContextMenuViewConfig>(1).Show();
        sheet.Widget<PlayerEmoteButtonView, PlayerEmoteButtonViewConfig>(11).Show();
        sheet.Widget<TableItemView, TableItemsViewConfig>(5).Then(item =>
        {
            item.SetItem(new UnityTableItemAsset("table_samovar", Resources.Load<Kessik.Engine.Drawing.Sprite>("Art/Items/table_samovar")));
            _ = item.ShowWithAnimationForFirstTime();
        });
    }

    private static void ShowGraves(SeatSheet sheet)
    {
        for (var id = 0; id < 12; id++)
            sheet.Seat(id, id, avatar: id + 1);
        foreach (var (id, grave) in new[] { (2, "grave_plain"), (7, "grave_marble"), (9, "grave_plain") })
        {
            var view = sheet.Widget<PlayerEliminatedView, PlayerEliminatedViewConfig>(id);
            view.SetEliminated(
                new EliminatedItemImageAsset(grave, Resources.Load<Kessik.Engine.Drawing.Sprite>($"Art/Items/{grave}")),
                sheet.Asset<AvatarIconAssetContainer, int, AvatarIconAsset>(id + 1));
            view.ShowView();
            sheet.Avatars(id).SetGrayScale();
            sheet.Names(id).SetGrayScale();
            sheet.Numbers(id).SetGrayScale();
        }
    }

    /// <summary>The table with its seat and chair factories, and seats made on it by hand.</summary>
    internal sealed class SeatSheet(PlayerInfoUnityViewFactory seats, PlayerChairUnityViewFactory chairs, EngineViewConfigProvider configs,
        UnityAssetProvider assets)
    {
        public static SeatSheet Build(GamePlayTheme theme)
        {
            ServiceLocator.Init();
            new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
            var root = new Template<Node>(() => new Node
            {
                new Backdrop(Mood.Day),
                new ChairsLayer { new TableBoard(), SeatAnchors.WithChairFactory() }.Fill(),
                new SeatsLayer { SeatAnchors.WithSeatFactory() }.Fill(),
            }.Fill(), "SeatSheet").Instantiate();
            var assets = new UnityAssetProvider { repository = MatchScene.RepositoryFor(theme) };
            assets.Initialize();
            return new(root.Find<PlayerInfoUnityViewFactory>()!, root.Find<PlayerChairUnityViewFactory>()!, MatchScene.ConfigProviderFor(theme), assets);
        }

        public void Seat(int id, int seat, int avatar, bool gameMaster = false)
        {
            seats.CreatePlayerInfoViewParent(Config<PlayerInfosParentViewConfig>(), id, seat);
            if (!gameMaster)
            {
                chairs.CreatePlayerInfoViewParent(Config<PlayerInfosParentViewConfig>(), id, seat);
                _ = chairs.CreateView<DecorativeChairView>(Config<DecorativeChairsViewConfig>(), id).ShowAtEndPosition();
            }
            var face = Widget<AvatarIconView, PlayerAvatarViewConfig>(id);
            face.SetAvatarIcon(Asset<AvatarIconAssetContainer, int, AvatarIconAsset>(avatar));
            Widget<PlayerNameView, PlayerNameViewConfig>(id).SetPlayerName(SampleNames[id], id == 4 ? "gold" : null);
            if (gameMaster)
                Widget<PlayerGameMasterOptionView, PlayerGameMasterOptionViewConfig>(id).ShowMasterOption();
            else
                Widget<PlayerNumberView, PlayerNumberViewConfig>(id).SetPlayerNumber(id + 1);
        }

        public TView Widget<TView, TConfig>(int id) where TView : class, View where TConfig : class, ViewConfig =>
            seats.CreateView<TView>(Config<TConfig>(), id);

        public AvatarIconView Avatars(int id) => seats.GetView<AvatarIconView>(id);

        public PlayerNameView Names(int id) => seats.GetView<PlayerNameView>(id);

        public PlayerNumberView Numbers(int id) => seats.GetView<PlayerNumberView>(id);

        public TAsset Asset<TContainer, TId, TAsset>(TId id) where TContainer : class, AssetContainer<TId, TAsset> =>
            assets.GetAssetContainer<TContainer>()!.GetAsset(id).GetAwaiter().GetResult();

        public IReadOnlyList<StickerAsset> Stickers() => assets.GetAssetContainer<StickerAssetContainer>()?.GetAllStickerAssets() ?? [];

        private T Config<T>() where T : class, ViewConfig => configs.GetConfig<T>()!;
    }
}

internal static class SeatSheetSteps
{
    /// <summary>Sets a widget up in the expression that makes it.</summary>
    public static void Then<T>(this T view, Action<T> setUp) => setUp(view);
}
