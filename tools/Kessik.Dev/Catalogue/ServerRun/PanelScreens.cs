using GameRules.Application.Contract.Boundary.Input.Requests;
using GameRules.Application.Contract.Boundary.Output.Responses;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.MatchItems;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.RoleDescription;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Player.Themes;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Views;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>
/// The player's footer and what is thrown across the table: the bottom action panel closed and open with a ping armed, the
/// pings' badges, the emote picker, a thrown emote, a bought item flying home and the game master's footer.
/// </summary>
internal sealed class PanelScreens : CatalogueSection
{
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-panel-closed-{Art(theme)}", theme, Closed, seconds: 1),
            Table($"sr-panel-own-turn-{Art(theme)}", theme, OwnTurn, seconds: 1.5),
            Table($"sr-panel-pings-{Art(theme)}", theme, Pings, seconds: 1),
            Table($"sr-panel-listener-{Art(theme)}", theme, Listener, seconds: 1),
            Table($"sr-panel-own-turn-tip-{Art(theme)}", theme, OwnTurnWithPlate, seconds: 1),
            Table($"sr-panel-emote-picker-{Art(theme)}", theme, Picker, seconds: 1),
            Table($"sr-panel-emote-flight-{Art(theme)}", theme, Flight, seconds: 0.5),
            Table($"sr-panel-shop-burst-{Art(theme)}", theme, Burst, seconds: 0.7),
            Table($"sr-panel-game-master-footer-{Art(theme)}", theme, GameMasterFooter, seconds: 1),
        }),
    ];

    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    private static CatalogueEntry Table(string name, GamePlayTheme theme, Action<DayStage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            var stage = DayStage.Build(theme);
            game.Advance(0.3);
            show(stage, game);
        }, seconds);

    // Another player speaks: the panel hangs closed under the footer, only its handle showing.
    private static void Closed(DayStage stage, HeadlessGame game)
    {
        Panel(stage);
        stage.Speak(7, 8, seconds: 40);
        game.Advance(1);
    }

    // The player's own turn: the drawer has slid up by itself, the pinging segment has folded out with its tip over it, and
    // the accusation is armed, waiting for a seat.
    private static void OwnTurn(DayStage stage, HeadlessGame game)
    {
        var (presenter, view) = Panel(stage);
        stage.Speak(DayStage.Me, DayStage.Me + 1, seconds: 30, catchingUp: true);
        stage.ShowOwnTurnHeader();
        presenter.Present(new GeneralResponseModel<DayPlayerSpeakingResponse>(new()
        {
            PlayerTurnDto = new() { CurrentTurn = DayStage.Me, NextTurn = DayStage.Me + 1 },
        }));
        game.Advance(0.6);
        view.ChildButtons["ping.accuse"].Tap();
    }

    // Another player speaks, and the listener has opened the drawer: its tray ends short of the row of hands, whose words
    // read whole, and the role's plate stands above it.
    private static void Listener(DayStage stage, HeadlessGame game)
    {
        var (_, view) = Panel(stage);
        Plate();
        stage.Speak(7, 8, seconds: 40, challengeAvailable: true);
        game.Advance(8);
        view.handleButton.Click();
        game.Advance(0.5);
    }

    // The player's own turn with the role's plate at its corner: the pinging tip stands on the board, clear of the plate.
    private static void OwnTurnWithPlate(DayStage stage, HeadlessGame game)
    {
        Plate();
        OwnTurn(stage, game);
    }

    private static void Plate()
    {
        var plates = new DescriptionButtonViewFactoryImplementation();
        SceneObject.Instantiate(new Template<Node>(() => plates.Node.Fill()));
        var plate = plates.CreateDescriptionButtonView(
            new RoleDescriptionButtonSceneViewConfig { ViewPrefab = Template.Of<RoleDescriptionFooterViewImplementation>() });
        plate.SetButtonTitle("نقش تو: کارآگاه");
        plate.ShowRoleDescription(1, 0);
    }

    // Seat 2 was accused and seat 9 defended; the badges stand over their faces.
    private static void Pings(DayStage stage, HeadlessGame game)
    {
        var indicator = Indicator(stage);
        indicator.Present(Ping(DayStage.Me, 2, PingType.Accuse));
        indicator.Present(Ping(7, 9, PingType.Vindicate));
    }

    // The picker aimed at seat 3: coins and gems on top, six emotes priced; the bomb is beyond the wallet and greyed, the egg
    // is paid with a coupon the player holds.
    private static void Picker(DayStage stage, HeadlessGame game)
    {
        var factory = stage.Root.Find<EmotePopupUnityViewFactory>()!;
        factory.SetLogicalIdToSeatIdMapping(stage.Seats.GetLogicalIdToSeatIdMapping());
        var picker = factory.GetOrCreateSelectEmotePopup(stage.Configs.GetConfig<EmotePopupViewConfig>()!, 2);
        var coupon = new CurrencyImplementation(30, "egg_coupon", 1);
        EmoteViewModel Priced(int id, string name, int coins, CurrencyReadAccess? held = null)
        {
            var item = new EmoteImplementation(id, name, MatchItemType.Emote, 0,
                [new ConsumableMatchItemCostImplementation(new CurrencyImplementation(1, "coin", coins), 1)], 0, held);
            return new(item, held ?? item.GetCurrentBaseCost().GetCurrency());
        }
        picker.Setup(new(
            [new CurrencyImplementation(1, "coin", 240), new CurrencyImplementation(2, "gem", 12)],
            [Priced(2, "heart", 20), Priced(3, "tomato", 30), Priced(4, "egg", 30, coupon), Priced(5, "slipper", 40), Priced(6, "kiss", 40),
                Priced(7, "bomb", 600)],
            (_, _) => { }));
        picker.SetPurchaseButtonIntractableStatus("bomb", false);
        picker.OpenPopup();
    }

    // Seat 6 threw a tomato at the player, mid-flight; seat 10's button wears the heart it got a moment ago.
    private static void Flight(DayStage stage, HeadlessGame game)
    {
        var presenter = Emotes(stage);
        presenter.Present(new GeneralResponseModel<PlayerEmoteResponse>(new() { PlayerId = 9, ReceiverId = 2, EmoteName = "heart", EmoteId = "2" }));
        game.Advance(1.2);
        presenter.Present(new GeneralResponseModel<PlayerEmoteResponse>(new() { PlayerId = 6, ReceiverId = DayStage.Me, EmoteName = "tomato", EmoteId = "3" }));
        game.Advance(0.35);
    }

    // Three coin bags bought in the match's shop, scattering on their way to the player's seat.
    private static void Burst(DayStage stage, HeadlessGame game)
    {
        var items = stage.Root.Find<ShopItemUnityViewFactory>()!;
        new SucceedPurchaseResultPresenter(stage.Seats, stage.Assets, stage.Configs, stage.Model, items).Present("coin", 3).GetAwaiter().GetResult();
    }

    // The game master's footer in speech mode, its gold rim lit, across the foot of the table.
    private static void GameMasterFooter(DayStage stage, HeadlessGame game)
    {
        var factory = stage.Root.Find<FooterUnityViewFactory>()!;
        var footer = factory.GetOrCreateFooterView<GameMasterFooterView>(stage.Configs.GetConfig<GameMasterFooterViewConfig>()!);
        footer.ShowSpeechMode();
    }

    private static (BottomActionPanelPresenter Presenter, BottomActionPanelUnityView View) Panel(DayStage stage)
    {
        var factory = stage.Root.Find<BottomActionPanelUnityViewFactory>()!;
        var view = (BottomActionPanelUnityView)factory.GetOrCreate(stage.Configs.GetConfig<BottomActionPanelViewConfig>()!)!;
        var presenter = new BottomActionPanelPresenter(view, factory.GetFooterView()!, stage.Model);
        BottomActionPanelController controller = presenter;
        var icons = new BottomActionPanelInitializer();
        controller.RegisterSegment(new("pinging", "اتهام یا دفاع", icons.pingingSegmentIcon, true, true,
            "اتهام یا دفاع را انتخاب کنید، سپس بازیکن را انتخاب کنید.", true));
        controller.RegisterButton("pinging", new("ping.accuse", "اتهام", icons.accuseIcon, ActionButtonAvailability.TurnOnly, true, null, _ => { }));
        controller.RegisterButton("pinging", new("ping.vindicate", "دفاع", icons.vindicateIcon, ActionButtonAvailability.TurnOnly, true, null, _ => { }));
        controller.RegisterSegment(new("notebook", "یادداشت", icons.notebookIcon, false, false, null, false));
        controller.RegisterButton("notebook", new("notebook.open", "یادداشت", icons.notebookIcon, ActionButtonAvailability.AlwaysActive, false, () => { }, null));
        return (presenter, view);
    }

    private static PingingIndicatorPresenter Indicator(DayStage stage) =>
        new(stage.Configs, stage.Root.Find<PingingIndicatorUnityViewFactory>()!, stage.Seats, () => true);

    private static EmotePresenter Emotes(DayStage stage)
    {
        foreach (var id in Enumerable.Range(0, 12))
            stage.Seats.CreateView<PlayerEmoteButtonView>(stage.Configs.GetConfig<PlayerEmoteButtonViewConfig>()!, id).Show();
        return new(stage.Seats, stage.Assets, stage.Root.Find<EmoteUnityViewFactory>()!, stage.Configs, new NoCharge(), stage.Model);
    }

    private static GeneralResponseModel<PlayerPingResponse> Ping(int from, int to, PingType type) =>
        new(new PlayerPingResponse { PlayerId = from, ReceiverId = to, PingType = type });

    private sealed class NoCharge : Kessik.Client.Match.ServerRun.Seats.MatchItemConsumer
    {
        public void Consume(string matchItemName, string currencyName) { }

        public void Consume(string matchItemName) { }
    }
}
