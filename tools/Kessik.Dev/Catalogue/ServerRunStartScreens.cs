/*
 * Puts the opening moments of a match on screen without a server, once in each play theme. Each
 * entry hands Play a builder that sets up factories, gives them the theme's view configs and feeds
 * them fixed roles or player numbers. Deal and RemovedRoles assemble a bare scene of their own,
 * while NightReport builds a full screen stage and drives the real presenter. Deal is the only
 * builder that leaves work running after it returns: DealInTurn keeps adding cards as time passes,
 * so the seconds of an entry decide how much of the deal is seen.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Client.Match.ServerRun.Day.Morning;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Start;
using Kessik.Client.Match.ServerRun.Start.Views;
using Kessik.Client.Match.Table;
using Kessik.Client.Player.Themes;
using Kessik.Dev.Catalogue.ServerRun;
using Kessik.Engine.Headless;
using Kessik.Engine.Localization;

namespace Kessik.Dev.Catalogue;

/// <summary>The start of a server-run match: the deal of the cards, the player's own card turned over, the removed roles.</summary>
internal sealed class ServerRunStartScreens : CatalogueSection
{
    /// <summary>
    /// The order is the seat order and the length is the number of cards dealt: seat 0 gets the
    /// first face and the highlighted ring. The table's anchors must be at least as many as these
    /// faces, since Deal indexes them one for one.
    /// </summary>
    private static readonly Face[] Guests =
    [
        Faces.Shirin, Faces.Bahram, Faces.Nazanin, Faces.Kaveh, Faces.Arash, Faces.Mahtab, Faces.Rostam, Faces.Farhad, Faces.Laleh,
        Faces.Sohrab, Faces.Nima, Faces.Parisa,
    ];

    /// <summary>
    /// A card is dealt every 0.2 seconds, so twelve take about 2.4. An entry of 1.2 seconds
    /// therefore falls in the middle of the deal, and one of 4.6 falls well after the last card has
    /// left.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Play("server-run-deal", game => Deal(game, GamePlayTheme.New, new DoctorRoleType()), seconds: 1.2),
        Play("server-run-deal-old", game => Deal(game, GamePlayTheme.Old, new DoctorRoleType()), seconds: 1.2),
        Play("server-run-deal-turned", game => Deal(game, GamePlayTheme.New, new BomberRoleType()), seconds: 4.6),
        Play("server-run-deal-turned-old", game => Deal(game, GamePlayTheme.Old, new RorivaRoleType()), seconds: 4.6),
        Play("server-run-removed-roles", game => RemovedRoles(GamePlayTheme.New), seconds: 1.5),
        Play("server-run-removed-roles-old", game => RemovedRoles(GamePlayTheme.Old), seconds: 1.5),
        Play("server-run-night-report", game => NightReport(game, GamePlayTheme.New), seconds: 1.5),
        Play("server-run-night-report-old", game => NightReport(game, GamePlayTheme.Old), seconds: 1.5),
    ];

    /// <summary>Twelve seats around a night table, and a card dealt to each, one every fifth of a second.</summary>
    private static void Deal(HeadlessGame game, GamePlayTheme theme, RoleType role)
    {
        var seats = new SeatAnchors();
        var cards = new TableDistributionRoleCardViewFactoryImplementation();
        var turns = new RevealedRoleCardViewFactoryImplementation();
        var flights = new TableDistributionRoleCardViewModelFactoryImplementation();
        var faces = new RevealedRoleCardViewModelFactoryImplementation { roleConfigsAssetContainer = new RoleConfigsAssetContainer() };
        game.Show(new Node
        {
            new Backdrop(Mood.Night),
            seats.Node,
            flights.Node,
            cards.Node,
            faces.Node,
            turns.Node,
        }.Fill());
        for (var seat = 0; seat < Guests.Length; seat++)
            seats.Anchors[seat].Add(new SeatFace(theme) { Picture = Guests[seat].Bust, Ring = seat == 0 ? Tone.Primary : Tone.Plain }.Node);
        // The places in front of the seats are worked out from the anchors, so the scene is
        // stepped once with the seats filled before they are read.
        game.Step();
        flights.roleCardTransforms = TableDistributionRoleCardViewModelFactoryImplementation.PlacesInFrontOf(seats.Anchors);
        var configs = new StartViewConfigs().Configs(theme).ToList();
        // Single throws when the theme has no config of this kind or more than one, so a gap in
        // the configs stops the entry here.
        cards.Setup(configs.OfType<TableDistributionRoleCardViewConfig>().Single());
        turns.Setup(configs.OfType<RevealedRoleViewConfig>().Single());
        // Shared between DealInTurn, which appends each card, and the callback below, which reads
        // the last one and destroys them all.
        var dealt = new List<TableDistributionRoleCardView>();
        // The callback runs later than this call and needs at least one dealt card, because
        // dealt[^1] throws on an empty list. The turned card's model is made from the last dealt
        // card before the loop destroys it, so the two steps must keep this order.
        var models = flights.CreateViewModels([.. Enumerable.Range(0, Guests.Length)], () =>
        {
            turns.CreateView().Setup(faces.CreateViewModel(role, dealt[^1], () => { }));
            foreach (var card in dealt)
                card.DestroyRoleCard();
        });
        // Not awaited, so Deal returns while cards are still to come. An exception after the first
        // wait would stay in the dropped task and not reach the caller.
        _ = DealInTurn(models, cards, dealt);
    }

    private static async Task DealInTurn(
        List<TableDistributionRoleCardViewModel> models, TableDistributionRoleCardViewFactoryImplementation cards, List<TableDistributionRoleCardView> dealt)
    {
        foreach (var model in models)
        {
            var card = cards.CreateView();
            card.Setup(model);
            // Added before the wait, so a callback that comes during the wait finds this card as
            // the last one dealt.
            dealt.Add(card);
            await Yield.Seconds(0.2);
        }
    }

    private static void RemovedRoles(GamePlayTheme theme)
    {
        var factory = new InGameRolesAnnouncementSceneViewFactory();
        // This builder gets no game and adds its scene straight to the static stage root, which
        // must therefore be ready when it runs.
        Stage.Root.Add(new Node { new Backdrop(Mood.Night), factory.Node }.Fill());
        var configs = new StartViewConfigs().Configs(theme).ToList();
        var roles = new RoleConfigsAssetContainer();
        var popup = factory.CreateView(configs.OfType<InGameRolesAnnouncementViewConfig>().Single());
        popup.Show();
        popup.SetTitle(InGameRolesAnnouncementPresenter.PopupTitle);
        popup.SetCloseAction(popup.Hide);
        foreach (var removed in new RoleType[] { new GuardianRoleType(), new OceanRoleType(), new MagicianRoleType(), new GunCarrierRoleType() })
        {
            // The role's full type name is the key for both picture and name, so moving a role
            // type to another namespace changes what is looked up.
            var key = removed.GetType().FullName!;
            var item = popup.AddRoleItem(configs.OfType<RoleAnnouncementItemViewConfig>().Single());
            item.SetRoleImage(roles.GetRoleTexture(key));
            item.SetRoleName(roles.GetRoleName(key));
            item.SetRemovedMarkVisible(true);
        }
    }

    /// <summary>The morning's report of a night with two killed, one gone for inactivity and a letter of the Roriva.</summary>
    private static void NightReport(HeadlessGame game, GamePlayTheme theme)
    {
        var stage = ScreenStage.Build(theme);
        // The loading overlay is told to hide and half a second passes before the report is
        // presented, so the report does not open in the same moment.
        stage.Manager<LoadingOverlayViewManager>().HideLoading();
        game.Advance(0.5);
        // The dialogs' table registers itself once in a process, and every entry starts the statics afresh: it is given back here.
        var id = GameplayPopupIdentifier.NightReportPopup;
        string Words(string part) => StringTables.Get(GameplayPopupUnityAssetContainer.TextTable, $"{id}.{part}");
        var table = GameplayPopupUnityAssetContainer.TableOf(theme);
        // The table and its one dialog are built inside lambdas, so the texts and button art are
        // fetched when the dialog is asked for, not here. Registration must still come before
        // Present, which relies on the dialog being found.
        LocalizedAssetDatabase.Register(table, LocalizedAssetDatabase.DefaultLocale, () => new LocalizedAssetTable(table,
            new Dictionary<string, Func<object>>
            {
                [id.ToString()] = () => new GameplayPopupUnityAsset(id)
                {
                    Title = Words("title"),
                    Message = Words("message"),
                    ModeratorExpression = RoleLooks.FaceOf(RoleLook.GameMaster).CloseUp,
                    Buttons = [new ButtonConfig(Words("button1"), MatchArt.ButtonFace(MatchArt.Green, theme))],
                },
            }));
        // The presenter is given factories found in the stage's own tree, so the stage must be
        // built first. Players 2 and 5 fall to night actions and 8 to inactivity, so the two lists
        // do not overlap.
        new AnnounceNightEventsPresenter(stage.Root.Find<GameplayPopupSceneViewFactory>()!, stage.Assets, stage.Configs,
                stage.Root.Find<PlayerInfoUnityViewFactory>()!, new UIStateCleanerImplementation(), stage.Container, stage.Model, null,
                new GameplayUtility(), new EngineLocalizedTextProvider<NightEventsTextKey>(NightEventsTexts.Table),
                new PlayerEliminationAssetResolverImplementation(stage.Assets, stage.Model))
            .Present(new GeneralResponseModel<NightActionResultResponse>(new()
            {
                PlayersEliminatedByNightActions = [2, 5],
                PlayersEliminatedByInactivity = [8],
                BombedPlayer = -1,
                DidRorivaWriteLetter = true,
            }));
    }
}
