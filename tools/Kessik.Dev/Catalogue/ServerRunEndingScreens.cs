/*
 * Pictures the end of a server-run match, with the board's decorations and the role plate besides,
 * as ten entries for each theme. The scene methods assemble the client's view factories, configs
 * and views directly, and most call Table first for the backdrop, the table and twelve seated
 * players. Popup wraps that step for dialogs: table first, then the dialog, then a callback that
 * fills and opens it. A factory's node is put into the scene before the factory is asked for a
 * view. Services sets up the process-wide service locator once, and has to run before the data
 * store is used.
 */
using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Ending;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Player.Data;
using Kessik.Client.Player.Themes;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Dev.Catalogue;

/// <summary>The end of a server-run match: the turned cards, the result, the ways out.</summary>
internal sealed class ServerRunEndingScreens : CatalogueSection
{
    /// <summary>
    /// The index is the player id, and the length sets the number of seats Table makes. Roles must
    /// not be longer, or RevealedTable would ask for a card at a seat that was never made.
    /// </summary>
    private static readonly string[] Names = ["شیرین", "بهرام", "نازنین", "کاوه", "آرش", "مهتاب", "رستم", "فرهاد", "لاله", "سهراب", "نیما", "پریسا"];

    /// <summary>
    /// Indexed by player id like Names. Role is the bare type name, to which RevealedTable adds the
    /// namespace; Side chooses the card's frame. A role may occur twice, as the citizen does at ids
    /// 3 and 11.
    /// </summary>
    private static readonly (string Role, WinnerSide Side)[] Roles =
    [
        ("DoctorRoleType", WinnerSide.Citizen), ("AlCaponeRoleType", WinnerSide.Rizov), ("DetectiveRoleType", WinnerSide.Citizen),
        ("CitizenRoleType", WinnerSide.Citizen), ("BomberRoleType", WinnerSide.Rizov), ("GuardianRoleType", WinnerSide.Citizen),
        ("RorivaRoleType", WinnerSide.Independent), ("ProfessionalRoleType", WinnerSide.Citizen), ("MagicianRoleType", WinnerSide.Rizov),
        ("OceanRoleType", WinnerSide.Citizen), ("GunCarrierRoleType", WinnerSide.Citizen), ("CitizenRoleType", WinnerSide.Citizen),
    ];

    public override IEnumerable<CatalogueEntry> Entries => Enum.GetValues<GamePlayTheme>().SelectMany(theme =>
    {
        var suffix = theme == GamePlayTheme.New ? "new" : "old";
        // The callbacks ignore the game they are given and only set the scene up, so the last
        // argument of each Play is the sole timing given here. Scenes with longer animations ask
        // for more, such as 3.6 for a result against 1.5 for a plain popup.
        return new[]
        {
            Play($"sr-ending-roles-revealed-{suffix}", _ => RevealedTable(theme), 2.5),
            Play($"sr-ending-result-city-win-{suffix}", _ => Result(theme, GameResultAniamtionAssetUniqueId.CityWin, 150, 25, 40, 0), 3.6),
            Play($"sr-ending-result-rizov-lose-{suffix}", _ => Result(theme, GameResultAniamtionAssetUniqueId.RizovLose, 10, -10, 0, 0), 3.6),
            Play($"sr-ending-result-roriva-win-stars-{suffix}", _ => Result(theme, GameResultAniamtionAssetUniqueId.RorivaWin, 150, 25, 0, 30), 3.6),
            Play($"sr-ending-exit-{suffix}", _ => Exit(theme), 1.5),
            Play($"sr-ending-cancelled-{suffix}", _ => Popup(theme, Template.Of<CancelGameSceneView>(), view => view.Show()), 1.5),
            Play($"sr-ending-rate-game-master-{suffix}", _ => RateGameMaster(theme), 1.5),
            Play($"sr-board-decorations-{suffix}", _ => Decorations(theme), 2.5),
            Play($"sr-role-description-{suffix}", _ => RoleDescription(theme, open: true), 1.5),
            Play($"sr-role-description-plate-{suffix}", _ => RoleDescription(theme, open: false), 1.5),
        };
    });

    /// <summary>A table whose every card has turned, with the call to see the result below.</summary>
    private static void RevealedTable(GamePlayTheme theme)
    {
        var (seats, configs) = Table(theme);
        var cosmetics = new UnityRevealedRoleCosmeticAssetContainer(theme);
        var roles = new RoleConfigsAssetContainer();
        // The two prefabs differ only in the mirrored flag. One config serves all the seats, so it
        // is made once before the loop.
        var emote = new PlayerEmoteUnityViewConfig
        {
            ViewPrefab = new Template<PlayerEmoteButtonUnityView>(() => new(mirrored: false)),
            FlippedViewPrefab = new Template<PlayerEmoteButtonUnityView>(() => new(mirrored: true)),
        };
        for (var id = 0; id < Roles.Length; id++)
        {
            // First throws when the theme's configs hold no such entry, so a missing config fails
            // here and not as an empty card.
            var label = seats.CreateView<RevealedRoleView>(configs.OfType<PlayerRoleViewConfig>().First(), id);
            // Id 0 looks up the roles namespace followed by ".DoctorRoleType". A name without a
            // config fails at once on roleName.
            label.SetRoleText(roles.GetRoleConfig($"{RoleConfigsAssetContainer.RolesNamespace}.{Roles[id].Role}")!.roleName);
            // Matched by side, not by role, so all citizens share a frame. The theme's assets need
            // one for each side used in Roles.
            label.SetRoleSideCosmetic(cosmetics.assets.First(frame => frame.winnerSide == Roles[id].Side));
            // The result is discarded, so one card's animation does not hold up the next seat's.
            _ = label.playScaleUpAnimation();
            // Each seat keeps its emote button beside the face, as at a real table.
            seats.CreateView<PlayerEmoteButtonView>(emote, id).Show();
        }
        // The factory's node must be in the scene before Create, which is left until the role
        // plate below exists.
        var footer = new OpenGameResultButtonSceneViewFactory();
        SceneObject.Instantiate(new Template<Node>(() => footer.Node.Fill()));
        // The own role's plate was made long before the call, and fades once the match is over: it stays faded here.
        var plates = new DescriptionButtonViewFactoryImplementation();
        SceneObject.Instantiate(new Template<Node>(() => plates.Node.Fill()));
        var plate = plates.CreateDescriptionButtonView(
            new RoleDescriptionButtonSceneViewConfig { ViewPrefab = Template.Of<RoleDescriptionFooterViewImplementation>() });
        plate.SetButtonTitle("نقش تو: شهروند ساده");
        plate.ShowRoleDescription(0, 0);
        footer.Create(configs.OfType<OpenMatchResultButtonViewConfig>().First());
    }

    private static void Result(GamePlayTheme theme, GameResultAniamtionAssetUniqueId id, int coins, int cups, int seasonPass, int stars)
    {
        // Needed here although Table calls it too, because the data store is written before Popup
        // reaches Table.
        Services();
        // The store outlives a single entry, so the flag is written each time, false included.
        // Only the result with 30 stars turns it on.
        DataStore.Set<IsLiveOpsActive>(stars > 0);
        // Taken from the theme's own set by identifier; First throws if that theme lacks the
        // result.
        var result = new UnityGameResultAssetContainer(theme).assets.First(asset => asset.GetIdentifier() == id);
        Popup(theme, new Template<GameResultSceneView>(() => new(theme)), view =>
        {
            // As the presenter hands it on: the season pass's line only once its icon has come.
            var reward = new GameReward(
                [new CoinCurrency(coins), new CupCurrency(cups), new SeasonPassCurrency(seasonPass), new GemCurrency(0), new XpLevelCurrency(0), new StarCurrency(stars)]);
            // With 40 the line keeps its amount and gets an icon; with 0 the currency is removed,
            // so the view is never handed a season pass without an image.
            if (seasonPass > 0)
                view.SetupSeasonPassCurrencyImage(new CurrencyIconImageUnityAsset("season", Resources.Load<Kessik.Engine.Drawing.Sprite>("Art/Emblems/ticket")));
            else
                reward.RemoveCurreny<SeasonPassCurrency>();
            // The reward must be trimmed by now. Amounts and animation are both set before the
            // popup opens.
            view.SetCurrencies(reward);
            view.SetPlayerSideGameResultAnimation(result);
            view.OpenPopup();
        }, seatsBehind: true);
    }

    private static void Exit(GamePlayTheme theme)
    {
        var (_, configs) = Table(theme);
        var buttons = new PlayerExitButtonSceneViewFactory();
        SceneObject.Instantiate(new Template<Node>(() => buttons.Node.Fill()));
        // The button is shown first and the popup opened afterwards, so the picture holds both.
        buttons.Create(configs.OfType<PlayerExitButtonViewConfig>().First()).Show();
        var popups = new PlayerExitPopupSceneViewFactory();
        SceneObject.Instantiate(new Template<Node>(() => popups.Node.Fill()));
        // This popup's config comes from the match scene's provider for the theme, not from the
        // list Table returns, which supplies the button's.
        popups.GetOrCreate(MatchScene.ConfigProviderFor(theme).GetConfig<PlayerExitPopupSceneViewConfig>()!).OpenPopup();
    }

    /// <summary>The board with its environment shown, and a lantern hung over it: swaying, or still in the new art.</summary>
    private static void Decorations(GamePlayTheme theme)
    {
        // The backdrop and environment are made before Table, so the services are asked for here
        // already.
        Services();
        SceneObject.Instantiate(new Template<Node>(() => new Backdrop(Mood.Day)));
        var environment = new Kessik.Client.Match.ServerRun.Board.EnvirementUnityFactory();
        SceneObject.Instantiate(new Template<Node>(() => environment.Node.Fill()));
        new Kessik.Client.Match.ServerRun.Board.EnvirementPresenterImplementation(environment).Present(true);
        // The backdrop is already in place with the environment over it. A second wall from Table
        // would come after them and cover what this scene is meant to show.
        Table(theme, wall: false);
        var model = new Kessik.Client.Match.ServerRun.Board.FurnitureViewModelImplementation();
        // A fixed 160 by 224 frame for the lantern, offset by 300 from the centre; either kind of
        // view is made inside it.
        var holder = SceneObject.Instantiate(new Template<Node>(() => new Node().Sized(160, 224).At(Anchor.Center, 0, 300)));
        // The two views take different art: the new one a single sprite, the other a skeleton with
        // its animation state named. Both are bound to the same model.
        if (theme == GamePlayTheme.New)
        {
            var still = SceneObject.Instantiate(new Template<Kessik.Client.Match.ServerRun.Board.FurnitureViewImplementationNew>(() => new()), holder);
            still.SetFurnitureSprite(Resources.Load<Kessik.Engine.Drawing.Sprite>("Art/Scenery/lantern"));
            still.Setup(model);
        }
        else
        {
            var swaying = SceneObject.Instantiate(new Template<Kessik.Client.Match.ServerRun.Board.FurnitureViewImplementation>(() => new()), holder);
            swaying.SetFurnitureSpineData(Kessik.Client.Match.ServerRun.Board.BoardArt.SwayingLantern());
            swaying.SetFurnitureAnimationState("sway");
            swaying.Setup(model);
        }
        // Set only after Setup, so the view is already bound to the model when the value changes.
        model.MustShowFurniture.Value = true;
    }

    /// <summary>The role plate of the footer, and the popup it opens on the player's own role.</summary>
    private static void RoleDescription(GamePlayTheme theme, bool open)
    {
        Table(theme);
        // The role names are static state and must be filled before the presenter is built and
        // used.
        Kessik.Client.Match.ServerRun.Start.RoleMappings.Initialize(
            new Kessik.Client.Match.ServerRun.Scene.EngineLocalizedTextProvider<Kessik.Client.Match.ServerRun.Start.RoleNameTextKey>(
                Kessik.Client.Match.ServerRun.Start.RoleNames.Table));
        var factory = new DescriptionButtonViewFactoryImplementation();
        SceneObject.Instantiate(new Template<Node>(() => factory.Node.Fill()));
        var configs = new RoleDescriptionViewConfigs().Configs(theme).ToList();
        var presenter = new RoleDescriptionPresenter(new Kessik.Client.Ui.ViewPorts.EngineViewConfigProvider(configs), factory,
            new RoleConfigsAssetContainer(),
            new Kessik.Client.Match.ServerRun.Scene.EngineLocalizedTextProvider<RoleDescriptionTextKey>(RoleDescriptionInitializer.Table),
            new Kessik.Client.Match.ServerRun.Scene.EngineLocaleProvider());
        // The player's own role is among the available ones. Present comes first, then the plate
        // is set to that same role.
        presenter.Present(new RoleDescriptionModel
        {
            AvailableRoleTypes = [new DoctorRoleType(), new AlCaponeRoleType(), new CitizenRoleType(), new RorivaRoleType()],
            MyRoleType = new DoctorRoleType(),
        });
        presenter.SetDescriptionButton(new DoctorRoleType());
        // The popup is opened by pressing the plate itself, which exists only once the presenter
        // has made it. Without the press the scene ends with the plate alone.
        if (open)
            Stage.Root.Find<RoleDescriptionFooterViewImplementation>()!.Press();
    }

    private static void RateGameMaster(GamePlayTheme theme)
    {
        var (_, configs) = Table(theme);
        var factory = new RateGodPopupSceneViewFactory();
        SceneObject.Instantiate(new Template<Node>(() => factory.Node.Fill()));
        // The button is made, shown and put on its cool-down before the popup is created, so the
        // popup comes up with the button already counting.
        var button = factory.GetOrCreateButton(configs.OfType<RateGodOptionViewConfig>().First());
        button.Show();
        button.StartCoolDown(80, null);
        factory.CreatePopup(configs.OfType<RateGodPopupViewConfig>().First()).Show();
    }

    private static void Popup<T>(GamePlayTheme theme, Template<T> template, Action<T> open, bool seatsBehind = true) where T : SceneObject
    {
        // The table goes in before the view, so that the popup lies over the seats.
        if (seatsBehind)
            Table(theme);
        var view = SceneObject.Instantiate(template);
        open(view);
    }

    private static void Services()
    {
        // Several entries can run in one process, and each asks for the services. Only the first
        // call installs them; later ones leave the existing registrations alone.
        if (ServiceLocator.IsInited())
            return;
        // Keep the order: the locator has to be up before anything is registered, and the data
        // manager's installer runs last, with the event manager in place.
        ServiceLocator.Init();
        ServiceLocator.Register(new BasicEventManager());
        new DataManager_ServiceInstaller().Install();
    }

    /// <summary>Twelve seated players round the table, as the seat factory places them.</summary>
    private static (PlayerInfoViewFactory Seats, List<Kessik.Client.Ui.ViewPorts.EngineViewConfig> Configs) Table(
        GamePlayTheme theme, bool wall = true)
    {
        Services();
        var configs = new EndingViewConfigs().Configs(theme).ToList();
        // An empty node stands in when no wall is wanted, so the table is the second child either
        // way.
        SceneObject.Instantiate(new Template<Node>(() => new Node
        {
            wall ? new Backdrop(Mood.Day) : new Node(),
            new GameTable(Mood.Day).At(Anchor.Center),
        }.Fill()));
        // Instantiated after the table, as a layer of its own, so the seats lie over it.
        var layer = SceneObject.Instantiate(new Template<Node>(() => new Node { SeatAnchors.WithSeatFactory() }.Fill()));
        var seats = layer.Find<PlayerInfoUnityViewFactory>()!;
        // Seat configs are made here once and shared by all seats; the list from EndingViewConfigs
        // is only passed back, for callers to pick theirs by type.
        var root = new PlayerInfosParentUnityViewConfig { ViewPrefab = Template.Of<PlayerInfoParentUnityView>() };
        var avatar = new PlayerAvatarUnityViewConfig { ViewPrefab = new Template<AvatarIconUnityView>(() => new(theme)) };
        var name = new PlayerNameUnityViewConfig { ViewPrefab = new Template<PlayerNameUnityView>(() => new(theme)) };
        for (var id = 0; id < Names.Length; id++)
        {
            // The parent comes before the seat's views, and the player's id doubles as the place
            // index.
            seats.CreatePlayerInfoViewParent(root, id, id);
            seats.CreateView<AvatarIconView>(avatar, id).SetAvatarIcon(new UnityAvatarAsset(id, Faces.Of(id).CloseUp, null, null));
            seats.CreateView<PlayerNameView>(name, id).SetPlayerName(Names[id], null);
        }
        return (seats, configs);
    }
}
