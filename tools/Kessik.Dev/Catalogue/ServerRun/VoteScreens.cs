/*
 * Pictures the server-run table in the middle of a vote by handing made-up server responses to the
 * client's own vote presenters. Each entry builds a new Stage, which seats twelve players and
 * fills the match model, lets it run for 0.3 seconds, then passes it to one scene method. That
 * method builds its presenters over the stage's screen, seats, buttons and cleaner, presents the
 * responses and advances the headless game to the wanted moment. Player ids are zero-based in the
 * code, while the seat numbers shown are the id plus one.
 */
using GameRules.Application.Contract.Boundary.Output.Responses.General;
using GameRules.Application.Contract.Boundary.Output.Responses.Vote;
using InterfaceAdapters.Contract.GameResponse;
using Kessik.Client.Content.Avatars;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Overlay;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Player.Themes;
using Kessik.Engine.Headless;

namespace Kessik.Dev.Catalogue.ServerRun;

/// <summary>The day's votes at the server-run table: the defence vote, the hammers, the elimination vote, the mid-day dialog and the counts, in both arts.</summary>
internal sealed class VoteScreens : CatalogueSection
{
    /// <summary>
    /// A zero-based id: the player sits at the seat numbered 5. Stage uses it for the model's own
    /// id and for one of the hand items.
    /// </summary>
    private const int Me = 4;

    /// <summary>
    /// The index is the player id, and the length decides how many seats and number attributes
    /// Stage makes. Ids used in the scenes, up to 9, must stay below it.
    /// </summary>
    internal static readonly string[] Names =
        ["شیرین", "بهرام", "نسرین", "کاوه", "مهتاب", "آرش", "پریسا", "سیاوش", "لیلا", "فرهاد", "گلاره", "رستم"];

    public override IEnumerable<CatalogueEntry> Entries =>
    [
        .. Enum.GetValues<GamePlayTheme>().SelectMany(theme => new[]
        {
            Table($"sr-votes-defence-{Art(theme)}", theme, DefenceVote, seconds: 1.2),
            Table($"sr-votes-elimination-{Art(theme)}", theme, EliminationVote, seconds: 1.2),
            Table($"sr-votes-counts-{Art(theme)}", theme, Counts, seconds: 0.5),
        }),
        // The old art's dialog words are not in the match's texts yet, so its dialog is pictured in the new art only.
        Table("sr-votes-mid-day-new", GamePlayTheme.New, MidDayVote, seconds: 1.2),
    ];

    /// <summary>
    /// Every theme but New becomes "old", so a further theme would need a suffix of its own to keep
    /// entry names distinct.
    /// </summary>
    private static string Art(GamePlayTheme theme) => theme == GamePlayTheme.New ? "new" : "old";

    private static CatalogueEntry Table(string name, GamePlayTheme theme, Action<Stage, HeadlessGame> show, double seconds) =>
        Play(name, game =>
        {
            // Built inside the callback, so scenes share no seats, model or cleaner with one
            // another.
            var stage = new Stage(theme);
            game.Advance(0.3);
            show(stage, game);
        }, seconds);

    /// <summary>
    /// Times come from the engine's clock at the moment of the call, so call this right when
    /// presenting. Ids start at 0, so a next turn of -1 matches no seat.
    /// </summary>
    private static PlayerTurnDto Turn(int current, double seconds) => new()
    {
        CurrentTurn = current,
        NextTurn = -1,
        TurnStartTime = Kessik.Engine.Clock.UtcNow,
        TurnEndTime = Kessik.Engine.Clock.UtcNow.AddSeconds(seconds),
    };

    // Seats 3 and 8 are on trial; seat 3's turn is four seconds in, seats 1, 6 and 10 have raised their hands, and the player's
    // own button is up.
    private static void DefenceVote(Stage stage, HeadlessGame game)
    {
        var hammers = new ProsecutionHammerPresenter(stage.Screen.Configs, stage.Seats, stage.Cleaner);
        // The rejoin form carries both defendants in one response: ids 2 and 7, the seats numbered
        // 3 and 8.
        hammers.Present(new RejoinResponseModel<VoteDefendantIndicatorResponse>(new() { PreviousDefendants = [2], LastDefendantId = 7 }));
        var turns = new VotingTurnPresenter(
            stage.Screen.Model, stage.Screen.Container, stage.Screen.Configs, stage.Seats, stage.Buttons, stage.Screen.Assets, null, stage.Cleaner,
            new GameplayUtility());
        // The turn is presented before any vote demand. Of its ten seconds, the two advances below
        // use 3 + 1, leaving six.
        turns.Present(new GeneralResponseModel<DefenseVotePlayerTurnResponse>(new() { TurnDto = Turn(2, 10), IsVoteAvailable = true }));
        game.Advance(3);
        // These ids also get a hand item in Stage; change the two lists together.
        foreach (var voter in new[] { 0, 5, 9 })
            turns.Present(new GeneralResponseModel<VoteDemandResponse>(new() { LastVoterId = voter }));
        game.Advance(1);
    }

    // Seat 8's elimination turn; the player may vote.
    private static void EliminationVote(Stage stage, HeadlessGame game)
    {
        var turns = new NormalEliminationVotePresenter(
            null, stage.Screen.Model, stage.Screen.Configs, stage.Screen.Container, stage.Buttons, stage.Seats, stage.Screen.Assets, stage.Cleaner,
            null, new GameplayUtility());
        // Id 7 is the seat numbered 8. After the two seconds below, five of the turn's seven
        // remain.
        turns.Present(new GeneralResponseModel<NormalEliminationVotePlayerTurnResponse>(new() { TurnDto = Turn(7, 7), IsVoteAvailable = true }));
        game.Advance(2);
    }

    // The tie between seats 3 and 8 goes to the mid-day vote: the dialog counts down, the other seats are shrunk, seat 8 is picked.
    private static void MidDayVote(Stage stage, HeadlessGame game)
    {
        // The popup factory may be inactive until a dialog is wanted, so the search has to include
        // inactive nodes.
        var vote = new VoteEliminationPresenter(
            null, stage.Screen.Model, stage.Screen.Root.Find<GameplayPopupSceneViewFactory>(includeInactive: true)!, stage.Screen.Assets,
            stage.Screen.Configs, stage.Screen.Container, stage.Cleaner, null, new GameplayUtility());
        vote.Present(new GeneralResponseModel<MidDayEliminationVotingResponse>(new()
        {
            StartTime = Kessik.Engine.Clock.UtcNow,
            EndTime = Kessik.Engine.Clock.UtcNow.AddSeconds(15),
            Defendants = [2, 7],
            IsVoteAvailable = true,
        }));
        // The dialog and seats get 1.2 seconds before the pick, which then goes through the
        // avatar's own button as a player's click would. The view is cast to Component because its
        // node is needed to find that button.
        game.Advance(1.2);
        ((Component)stage.Seats.GetView<AvatarIconView>(7)).Node.Find<Kessik.Engine.Widgets.Button>()!.Click();
    }

    // The mid-day vote's counts, as a rejoining player gets them: every seat's at once.
    private static void Counts(Stage stage, HeadlessGame game)
    {
        var result = new EliminationVotingResultPresenter(stage.Screen.Container, stage.Seats, stage.Screen.Configs, stage.Cleaner, null);
        // Only ids 2 and 7 are listed. Their 4 + 6 votes make ten, the twelve players less the two
        // on trial.
        result.Present(new RejoinResponseModel<MidDayEliminationVoteResultResponse>(new()
        {
            PlayerVoteDtoCollection = [new() { PlayerId = 2, VoteCount = 4 }, new() { PlayerId = 7, VoteCount = 6 }],
        }));
        game.Advance(1.2);
    }

    /// <summary>The shared screen with twelve players seated, the player at seat 5 with a hand of their own.</summary>
    internal sealed class Stage
    {
        public Stage(GamePlayTheme theme)
        {
            Screen = ScreenStage.Build(theme);
            Screen.Manager<LoadingOverlayViewManager>().HideLoading();
            var model = Screen.Model;
            // The model is filled before any scene method runs, since the presenters are handed
            // this same model. The game master's id of -1 matches none of the seated ids.
            model.AddGameStateAttribute(new MyLogicalIdAttribute(Me));
            model.AddGameStateAttribute(new GameMasterIdAttribute(-1));
            model.AddGameStateAttribute(new EliminatedPlayersAttribute([]));
            // Keyed by player id, with the number one higher: id 0 carries number 1, id 11 carries
            // 12.
            model.AddGameStateAttribute(new PlayerVisualAttributesContainer(
                Enumerable.Range(0, Names.Length).ToDictionary(id => id, id => new PlayerVisualAttributes([new NumberVisualAttribute(id + 1)]))));
            // Only the player and the three voters of the defence vote are given a hand; the other
            // seats have no entry here.
            var items = new PlayersDecorativeItemsAttribute();
            foreach (var id in new[] { Me, 0, 5, 9 })
                items.PlayersDecorativeItems[id] = new() { [CosmeticItemsType.HandItem] = [new(new() { [Direction.None] = "hand_plain" })] };
            model.AddGameStateAttribute(items);
            // Both factories are looked up in the built screen's tree, so the screen must exist
            // first.
            Seats = Screen.Root.Find<PlayerInfoUnityViewFactory>()!;
            Buttons = Screen.Root.Find<MyVoteOptionUnityViewFactory>(includeInactive: true)!;
            var avatars = Screen.Assets.GetAssetContainer<AvatarIconAssetContainer>()!;
            for (var id = 0; id < Names.Length; id++)
            {
                // The seat's parent is made before the views that belong to it. Passing the id
                // twice puts each player at the place of the same index.
                Seats.CreatePlayerInfoViewParent(Screen.Configs.GetConfig<PlayerInfosParentViewConfig>()!, id, id);
                // Avatar assets are asked for from 1 upwards, so id 0 takes asset 1. The
                // constructor cannot await, so it blocks until the asset is there.
                Seats.CreateView<AvatarIconView>(Screen.Configs.GetConfig<PlayerAvatarViewConfig>()!, id)
                    .SetAvatarIcon(avatars.GetAsset(id + 1).GetAwaiter().GetResult());
                Seats.CreateView<PlayerNameView>(Screen.Configs.GetConfig<PlayerNameViewConfig>()!, id).SetPlayerName(Names[id], null);
                Seats.CreateView<PlayerNumberView>(Screen.Configs.GetConfig<PlayerNumberViewConfig>()!, id).SetPlayerNumber(id + 1);
                Seats.CreateView<PlayerHighlightView>(Screen.Configs.GetConfig<PlayerHightlightViewConfig>()!, id);
                Seats.CreateView<PlayerSelectionView>(Screen.Configs.GetConfig<PlayerSelectorViewConfig>()!, id);
            }
        }

        public ScreenStage Screen { get; }

        public PlayerInfoUnityViewFactory Seats { get; }

        public MyVoteOptionUnityViewFactory Buttons { get; }

        public UIStateCleaner Cleaner { get; } = new UIStateCleanerImplementation();
    }
}
