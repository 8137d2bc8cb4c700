/*
 * Shows the seats of the server-run table in two ways. SeatSheet places seats and widgets by hand
 * on a bare table, which lets one picture hold many widgets that a match would rarely show
 * together. SeatedStage builds the whole shared screen through ScreenStage and gives the real seat
 * presenter a made-up start of the match, so the presenter itself decides what appears. In
 * SeatScreens, Sheet and Start wrap these two as catalogue entries, and both ways use sample
 * players whose logical id is also their index in a list of names.
 */
using System.Reflection;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using GameRules.Application.Contract.Ports.Providers;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Night;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Themes;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>The server-run table's seats and every widget a seat can show, in both arts, with sample players.</summary>
internal sealed class SeatScreens : CatalogueSection
{
    /// <summary>
    /// Indexed by logical id: 0 to 11 are the players and 12 is the game master, so an id above 12
    /// is out of range.
    /// </summary>
    private static readonly string[] SampleNames =
        ["شیرین", "بهرام", "نازنین", "کاوه", "آرش", "مهتاب", "رستم", "فرهاد", "لاله", "سهراب", "نیما", "پریسا", "هرمز"];

    /// <summary>
    /// The same start of a match is listed with different lengths: 2.6 seconds stops while seats
    /// are still appearing, and 7 gives them time to settle. The caught-up entry needs only 1, as
    /// it takes the rejoin path.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Sheet($"sr-seat-widgets-{Art(theme)}", theme, ShowEveryWidget, seconds: 2.5),
            Sheet($"sr-seat-graves-{Art(theme)}", theme, ShowGraves, seconds: 6),
            Start($"sr-seats-appearing-{Art(theme)}", theme, stage => stage.Live(12), seconds: 2.6),
            Start($"sr-seats-{Art(theme)}", theme, stage => stage.Live(12), seconds: 7),
        }),
        Start("sr-seats-nine-players", GamePlayTheme.New, stage => stage.Live(9), seconds: 7),
        Start("sr-seats-caught-up", GamePlayTheme.Old, stage => stage.CaughtUp(12), seconds: 1),
        Start("sr-seats-night", GamePlayTheme.New, stage =>
        {
            // The rejoin path puts the seats in place first, so the night is shown over a table
            // that is already full.
            stage.CaughtUp(12);
            Stage.Find<Kessik.Client.Match.ServerRun.Screen.Header.UnityDayAndNightView>()!.SetTime(false);
        }, seconds: 2),
        Start("sr-rizov-team", GamePlayTheme.New, stage =>
        {
            // The seats have to exist before the teammates are presented, because the roles are
            // shown on seats that the first call makes.
            stage.CaughtUp(12);
            stage.Teammates();
        }, seconds: 2),
        Start("sr-seats-game-master", GamePlayTheme.New, stage => stage.GameMaster(local: 12), seconds: 8),
        Start("sr-seats-game-master-player", GamePlayTheme.Old, stage => stage.GameMaster(local: 3), seconds: 8),
    ];

    /// <summary>
    /// The stage is built when the entry is played, and the presenter is called a fifth of a second
    /// later. The seconds passed to Play are counted apart from that.
    /// </summary>
    private static CatalogueEntry Start(string name, GamePlayTheme theme, Action<SeatedStage> start, double seconds) =>
        Play(name, game =>
        {
            var stage = SeatedStage.Build(theme);
            game.Advance(0.2);
            start(stage);
        }, seconds);

    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    /// <summary>
    /// Unlike Start, no time passes between building the sheet and filling it: the seats are made
    /// by hand and do not wait on the shared screen.
    /// </summary>
    private static CatalogueEntry Sheet(string name, GamePlayTheme theme, Action<SeatSheet> show, double seconds) =>
        Play(name, game =>
        {
            var sheet = SeatSheet.Build(theme);
            show(sheet);
        }, seconds);

    // Each seat shows some of what a seat can show, so that the sheet holds all of them at once.
    private static void ShowEveryWidget(SeatSheet sheet)
    {
        // Logical id and seat are the same here, and avatars run from 1 while ids run from 0, so
        // id 3 wears avatar 4 and shows number 4.
        for (var id = 0; id < 12; id++)
            sheet.Seat(id, id, avatar: id + 1);
        // Id 12 is the thirteenth place, after the twelve players, and gets the game master's mark
        // in place of a number and a chair.
        sheet.Seat(12, 12, avatar: 20, gameMaster: true);

        // Ids 3 and 7 show the speaking ring in two states: 62 percent left and open, then 20
        // percent left and muted.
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
        // The utility is handed over before the countdown starts. The span is 30 seconds with 10
        // gone, so the timer begins with two thirds left, and the entry's 2.5 seconds do not end
        // it.
        timer.SetUtility(new GameplayUtility());
        timer.StartCountdown(Clock.UtcNow.AddSeconds(-10), Clock.UtcNow.AddSeconds(20));
        sheet.Widget<PlayerVotesCountView, PlayerVotesCountViewConfig>(5).Then(votes =>
        {
            // The count is set before Show, and the result of Show is discarded, so the rest of
            // the sheet is filled without waiting for it.
            votes.SetVotesCount(4);
            _ = votes.Show();
        });
        sheet.Widget<PlayerConnectionView, PlayerConnectionViewConfig>(10).SetDisconnected();
        sheet.Widget<BombAttachedToPlayerView, BombAttachedToPlayerViewConfig>(2).Show();
        sheet.Widget<PlayerHighlightView, PlayerHightlightViewConfig>(1).Then(light =>
        {
            // The asset is chosen first and shown second; the selection mark below follows the
            // same order.
            light.SetPlayerHighlightAsset(sheet.Asset<PlayerHighlightAssetContainer, PlayerHighLightAssetIdentifier, PlayerHighLightAsset>(PlayerHighLightAssetIdentifier.Yellow));
            light.ShowHightlight();
        });
        sheet.Widget<PlayerSelectionView, PlayerSelectorViewConfig>(6).Then(mark =>
        {
            mark.SetSelectorIndicatorAsset(sheet.Asset<PlayerSelectorIndicatorAssetContainer, PlayerSelectorAssetIdentifier, PlayerSelectorIndicatorAsset>(PlayerSelectorAssetIdentifier.Doctor));
            mark.SetSelectionState(true);
        });
        // Seat 8 is dressed as a mafia leader in three steps. The cosmetic is a new widget, while
        // the name and number are the views Seat already made, fetched and recoloured instead of
        // created again.
        sheet.Widget<PlayerRoleCosmeticView, PlayerRoleCosmeticViewConfig>(8).SetPlayerRoleCosmeticAsAlCapone();
        sheet.Names(8).SetPlayerNameBackgroundAsRizov();
        sheet.Numbers(8).SetPlayerNumberIconAsRizov();
        sheet.Widget<PlayerTagView, PlayerTagViewConfig>(11).Then(tag =>
        {
            tag.SetTagName("چای‌خانه");
            tag.SetTagCrown();
        });
        sheet.Widget<PlayerChallengeAcceptedView, PlayerChallengeAcceptedViewConfig>(0).Show();
        // Both reactions use the same view type and differ only in their config, which is why the
        // config is a type argument of its own.
        sheet.Widget<OtherLikeAndDislikeView, OtherLikeViewConfig>(4).Show(30);
        sheet.Widget<OtherLikeAndDislikeView, OtherDislikeViewConfig>(10).Show(30);
        sheet.Widget<PlayerStickerReactionView, PlayerStickerReactionViewConfig>(6).Then(bubble =>
        {
            // The container's stickers may be of several kinds, and only an image sticker fits the
            // call below. If there is none, the bubble is shown with no sticker set.
            if (sheet.Stickers().OfType<StickerImageAsset>().FirstOrDefault() is { } sticker)
                bubble.SetStickerAsset(sticker);
            bubble.ShowImageSticker();
        });
        sheet.Widget<PlayerContextMenuView, PlayerContextMenuViewConfig>(1).Show();
        sheet.Widget<PlayerEmoteButtonView, PlayerEmoteButtonViewConfig>(11).Show();
        sheet.Widget<TableItemView, TableItemsViewConfig>(5).Then(item =>
        {
            // The picture is loaded here by path and wrapped in an asset by hand, so this item
            // does not go through the asset containers.
            item.SetItem(new UnityTableItemAsset("table_samovar", Resources.Load<Kessik.Engine.Drawing.Sprite>("Art/Items/table_samovar")));
            _ = item.ShowWithAnimationForFirstTime();
        });
    }

    private static void ShowGraves(SeatSheet sheet)
    {
        for (var id = 0; id < 12; id++)
            sheet.Seat(id, id, avatar: id + 1);
        // Three of the twelve seats are out, and the plain stone appears twice so it can be
        // compared in two places around the table.
        foreach (var (id, grave) in new[] { (2, "grave_plain"), (7, "grave_marble"), (9, "grave_plain") })
        {
            var view = sheet.Widget<PlayerEliminatedView, PlayerEliminatedViewConfig>(id);
            // The avatar passed is id + 1, the same one the seat was given above, so the grave at
            // id 7 shows avatar 8, the face of the player who sat there.
            view.SetEliminated(
                new EliminatedItemImageAsset(grave, Resources.Load<Kessik.Engine.Drawing.Sprite>($"Art/Items/{grave}")),
                sheet.Asset<AvatarIconAssetContainer, int, AvatarIconAsset>(id + 1));
            view.ShowView();
            // The grey is set on the views that Seat made, one by one, since each of the three
            // holds its own colours.
            sheet.Avatars(id).SetGrayScale();
            sheet.Names(id).SetGrayScale();
            sheet.Numbers(id).SetGrayScale();
        }
    }

    /// <summary>The table with its seat and chair factories, and seats made on it by hand.</summary>
    internal sealed class SeatSheet(PlayerInfoUnityViewFactory seats, PlayerChairUnityViewFactory chairs, EngineViewConfigProvider configs,
        UnityAssetProvider assets)
    {
        /// <summary>
        /// A lighter build than ScreenStage: it has a backdrop, the board, the chairs and the
        /// seats, but no header, popups or shared view managers. Nothing on the sheet can therefore
        /// rely on those.
        /// </summary>
        public static SeatSheet Build(GamePlayTheme theme)
        {
            ServiceLocator.Init();
            new Kessik.Client.Net.Assets.AssetManagerServiceImplementation_Installer().Install();
            var root = new Template<Node>(() => new Node
            {
                new Backdrop(Mood.Day),
                new ChairsLayer { new BoardOfTheTable(), SeatAnchors.WithChairFactory() }.Fill(),
                new SeatsLayer { SeatAnchors.WithSeatFactory() }.Fill(),
            }.Fill(), "SeatSheet").Instantiate();
            var assets = new UnityAssetProvider();
            // This kit exists only to fill the asset provider, so it gets an empty config
            // provider. The configs the sheet uses come from the theme on the next line.
            new TableKit(new EngineViewConfigProvider([]), MatchScene.RepositoryFor(theme)).Build(assets).GetAwaiter().GetResult();
            return new(root.Find<PlayerInfoUnityViewFactory>()!, root.Find<PlayerChairUnityViewFactory>()!, MatchScene.ConfigProviderFor(theme), assets);
        }

        /// <summary>
        /// Makes the seat's parent first, because the widgets that follow name only the id and are
        /// put under it. The id also picks the name, so it must lie between 0 and 12, and the
        /// avatar must be one the avatar container knows.
        /// </summary>
        public void Seat(int id, int seat, int avatar, bool gameMaster = false)
        {
            seats.CreatePlayerInfoViewParent(Config<PlayerInfosParentViewConfig>(), id, seat);
            // The chair has a parent of its own in the chair factory. It is shown at its end
            // position, so the sheet has no chairs sliding in.
            if (!gameMaster)
            {
                chairs.CreatePlayerInfoViewParent(Config<PlayerInfosParentViewConfig>(), id, seat);
                _ = chairs.CreateView<DecorativeChairView>(Config<DecorativeChairsViewConfig>(), id).ShowAtEndPosition();
            }
            var face = Widget<AvatarIconView, PlayerAvatarViewConfig>(id);
            face.SetAvatarIcon(Asset<AvatarIconAssetContainer, int, AvatarIconAsset>(avatar));
            // Id 4 is the one with a golden name; the rest pass null and keep the ordinary look.
            Widget<PlayerNameView, PlayerNameViewConfig>(id).SetPlayerName(SampleNames[id], id == 4 ? "gold" : null);
            if (gameMaster)
                Widget<PlayerGameMasterOptionView, PlayerGameMasterOptionViewConfig>(id).ShowMasterOption();
            else
                Widget<PlayerNumberView, PlayerNumberViewConfig>(id).SetPlayerNumber(id + 1);
        }

        /// <summary>
        /// Creates the widget on a seat that Seat has already made. To change a face, name or
        /// number that is there already, use the three getters below, which fetch and do not
        /// create.
        /// </summary>
        public TView Widget<TView, TConfig>(int id) where TView : class, View where TConfig : class, ViewConfig =>
            seats.CreateView<TView>(Config<TConfig>(), id);

        public AvatarIconView Avatars(int id) => seats.GetView<AvatarIconView>(id);

        public PlayerNameView Names(int id) => seats.GetView<PlayerNameView>(id);

        public PlayerNumberView Numbers(int id) => seats.GetView<PlayerNumberView>(id);

        /// <summary>
        /// Waits for the asset by blocking, which keeps the sheet's steps in plain order. A
        /// container type that is not registered fails here with a null reference.
        /// </summary>
        public TAsset Asset<TContainer, TId, TAsset>(TId id) where TContainer : class, AssetContainer<TId, TAsset> =>
            assets.GetAssetContainer<TContainer>()!.GetAsset(id).GetAwaiter().GetResult();

        /// <summary>
        /// A missing sticker container gives an empty list, unlike Asset, so the sheet can still be
        /// drawn without stickers.
        /// </summary>
        public IReadOnlyList<StickerAsset> Stickers() => assets.GetAssetContainer<StickerAssetContainer>()?.GetAllStickerAssets() ?? [];

        private T Config<T>() where T : class, ViewConfig => configs.GetConfig<T>()!;
    }
}

/// <summary>The table's layers with the shared view managers, and the seats' presenter given a start of the match.</summary>
internal sealed class SeatedStage(PlayerInfoPresenter presenter, ScreenStage screen)
{
    /// <summary>
    /// Read by Profile with the logical id as index, so a start of the match can seat at most these
    /// thirteen.
    /// </summary>
    private static readonly string[] Names =
        ["شیرین", "بهرام", "نازنین", "کاوه", "آرش", "مهتاب", "رستم", "فرهاد", "لاله", "سهراب", "نیما", "پریسا", "هرمز"];

    /// <summary>
    /// Builds the shared screen first, since the presenter needs its configs, assets, model, view
    /// managers and the two seat factories from its tree. No seat is made here; that waits for
    /// Live, CaughtUp or GameMaster.
    /// </summary>
    public static SeatedStage Build(GamePlayTheme theme)
    {
        var stage = ScreenStage.Build(theme);
        RegisterBanners();
        // The board is added after the layer already has its chair factory, so it is sent to the
        // back to lie behind the chairs.
        stage.Root.Find<ChairsLayer>()!.Add(new BoardOfTheTable());
        stage.Root.Find<BoardOfTheTable>()!.Node.SendToBack();
        return new(new PlayerInfoPresenter(stage.Configs, stage.Assets, stage.Root.Find<PlayerInfoUnityViewFactory>()!,
            stage.Root.Find<PlayerChairUnityViewFactory>()!, stage.Model, stage.Container, null, new SampleWallet(), new SampleClans()), stage);
    }

    /// <summary>The intro night's teammates of the player at seat 1, the Al Capone: the bomber at 4 and the magician at 8.</summary>
    public void Teammates()
    {
        // Uses the same seat factory, model and container as the seats' own presenter, so the
        // roles land on the seats it made. Call it after Live or CaughtUp.
        var teammates = new TeammatesIntroductionNightPresenter(screen.Configs, screen.Root.Find<PlayerInfoUnityViewFactory>()!, screen.Model,
            screen.Container, new Kessik.Client.Match.ServerRun.Model.UIStateCleanerImplementation());
        // The ids count from 0 and the numbers on the seats from 1, so 0, 3 and 7 here are the
        // players shown as 1, 4 and 8.
        teammates.Present(new RejoinResponseModel<IntroNightVisiblePlayersResponse>(new()
        {
            visiblePlayers =
            [
                new() { PlayerId = 0, Role = new AlCaponeRoleType() },
                new() { PlayerId = 3, Role = new BomberRoleType() },
                new() { PlayerId = 7, Role = new MagicianRoleType() },
            ],
        }));
    }

    // The banners' table is registered once a process, and the catalogue empties the registry between entries.
    private static void RegisterBanners()
    {
        // The table's maker is private and reached by name through reflection, so this text has to
        // change together with the method.
        var shipped = typeof(PhaseAnnouncerContainer).GetMethod("ShippedTable", BindingFlags.NonPublic | BindingFlags.Static)!;
        LocalizedAssetDatabase.Register(PhaseAnnouncerContainer.TableName, LocalizedAssetDatabase.DefaultLocale,
            () => (LocalizedAssetTable)shipped.Invoke(null, null)!);
    }

    /// <summary>
    /// Live and CaughtUp send the same content, and only the wrapper differs: GeneralResponseModel
    /// is a start seen as it happens, RejoinResponseModel a return to a match under way.
    /// </summary>
    public void Live(int players) => presenter.Present(new GeneralResponseModel<StartGameSuccessResponseModel>(Normal(players)));

    public void CaughtUp(int players) => presenter.Present(new RejoinResponseModel<StartGameSuccessResponseModel>(Normal(players)));

    /// <summary>
    /// Thirteen are seated and id 12 is the game master. The argument chooses whose eyes the table
    /// is seen through: 12 gives the game master's own view, and 3 that of an ordinary player in
    /// the same match.
    /// </summary>
    public void GameMaster(int local) => presenter.Present(new GeneralResponseModel<GameMasterModeStartGameSuccessResponseModel>(new()
    {
        playerLogicalId = local,
        allPlayerLogicalIds = [.. Enumerable.Range(0, 13)],
        gameMasterLogicalId = 12,
        profiles = [.. Enumerable.Range(0, 13).Select(Profile)],
        playersVoiceChats = [],
        matchRoles = [],
    }));

    /// <summary>
    /// The viewer is logical id 0. The ids and profiles are made from the same range, so they match
    /// one to one; 9 gives ids 0 to 8.
    /// </summary>
    private static StartGameSuccessResponseModel Normal(int players) => new()
    {
        playerLogicalId = 0,
        allPlayerLogicalIds = [.. Enumerable.Range(0, players)],
        profiles = [.. Enumerable.Range(0, players).Select(Profile)],
        playersVoiceChats = [],
        roles = [],
    };

    // A few players wear what the shop sells: a frame, a chair of their own, a clan tag, a golden name, a table item.
    private static Profile Profile(int id) => new(id, Names[id], $"{id + 1}", 100 + id, $"sample-{id}",
        id % 5 == 2 ? new Clan { Tag = "چای‌خانه", Role = id == 2 ? "owner" : "member" } : null,
        [.. Worn(id)], id == 4 ? "gold" : "");

    /// <summary>
    /// Ids 1, 4, 7 and 10 wear a frame, gold for the even ones (4 and 10) and turquoise for 1 and
    /// 7. Each id also gets a table item: a tea glass when even, a pomegranate when odd.
    /// </summary>
    private static IEnumerable<InventoryItem> Worn(int id)
    {
        if (id % 3 == 1)
            yield return Item(4, "frame", new() { ["None"] = id % 2 == 0 ? "Art/Items/frame_gold" : "Art/Items/frame_turquoise" });
        yield return Item(5, null, new() { ["None"] = id % 2 == 0 ? "Art/Items/table_tea_glass" : "Art/Items/table_pomegranate" });
    }

    /// <summary>
    /// Wraps a picture in the nesting the inventory uses: the type and kind sit on the currency,
    /// and the config maps a variant's name to an art path. The samples fill only the "None"
    /// variant.
    /// </summary>
    private static InventoryItem Item(int type, string? kind, Dictionary<string, string?> pictures) =>
        new() { Item = new() { Currency = new() { Type = type, SecondaryTypeId = kind, Config = pictures } } };

    private sealed class SampleWallet : WalletDataGetter
    {
        /// <summary>
        /// Calls neither callback, so nothing that waits on an inventory answer goes ahead, and the
        /// items seen come from the profiles alone.
        /// </summary>
        public void SendInventoryDataGetterRequest(Action? onSuccess, Action? onFailure)
        {
        }
    }

    private sealed class SampleClans : ClanActivationChecker
    {
        /// <summary>
        /// Clans count as active, so the tags of the sample profiles (ids 2, 7 and 12) are not held
        /// back by this check.
        /// </summary>
        public bool IsActive() => true;
    }
}

/// <summary>
/// Then runs the action at once and returns nothing, so it ends the chain, and the view is
/// reachable only inside the action.
/// </summary>
internal static class SeatSheetSteps
{
    /// <summary>Sets a widget up in the expression that makes it.</summary>
    public static void Then<T>(this T view, Action<T> setUp) => setUp(view);
}
