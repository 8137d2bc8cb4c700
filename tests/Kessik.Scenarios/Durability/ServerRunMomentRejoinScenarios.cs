using Features.Core.DataManagement;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.BombDefusal;
using Kessik.Backend.Relay;
using Kessik.Client.App.Home.GameModes;
using Kessik.Client.Match.ServerRun.Emotes;
using Kessik.Client.Match.ServerRun.Footer;
using Kessik.Client.Match.ServerRun.GameMaster;
using Kessik.Client.Match.ServerRun.Model;
using Kessik.Client.Match.ServerRun.Night.Abilities;
using Kessik.Client.Match.ServerRun.Night.Bomb;
using Kessik.Client.Match.ServerRun.Notebook;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Screen.Dialogs;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Match.ServerRun.Seats;
using Kessik.Client.Match.ServerRun.Seats.Engine;
using Kessik.Client.Match.ServerRun.Votes;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Dev.Scenarios;
using Kessik.Engine;
using Kessik.Engine.Headless;
using Currency = Kessik.Backend.Meta.Wallet.Currency;
using RoleList = Kessik.HostRun.Rules.RoleList;

namespace Kessik.Scenarios.Durability;

/// <summary>
/// A player who quits the game server's match at a moment of the table and launches the game again: the home page takes them
/// back, the table shows what it showed, what was open can still be used, and nothing fails.
/// </summary>
public sealed class ServerRunMomentRejoinScenarios
{
    private static GameModel Model => Stage.Find<SharedGameModelInitializer>(includeInactive: true)!.GetGameModel();

    private static PlayerInfoUnityViewFactory Seats => Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true)!;

    private static string Title => Stage.Find<HeaderTitleUnityView>(includeInactive: true)?.Title ?? "";

    private static Popup_GameplayDialog? Dialog =>
        Stage.Root.FindAll<Popup_GameplayDialog>(includeInactive: true).LastOrDefault(dialog => !dialog.IsDestroyed && dialog.Node.Active);

    public static TheoryData<RoleList> NightPrompts => [RoleList.Doctor, RoleList.Bomber];

    /// <summary>The doctor's seat pick, and the bomber's code once its seat is picked, are open when the player quits.</summary>
    [Theory]
    [MemberData(nameof(NightPrompts))]
    public void A_night_prompt_open_when_the_player_quits_is_open_again_after_the_launch_and_the_server_takes_its_answer(RoleList role)
    {
        Titles.Clear();
        using var scenario = new Scenario(tune: options => options with { Tables = new TableDraws(1) { FirstRole = role, Spared = new HashSet<int>([0]) } });
        ServerRunSteps.EnterServerRunMatch(scenario);
        scenario.Game.WaitUntil(() => NightAbilitySteps.RoleOfPlayer(scenario.Backend) is { } dealt && dealt != "Default", 120);
        Assert.Equal(role.ToString(), NightAbilitySteps.RoleOfPlayer(scenario.Backend));
        Func<Popup_GameplayDialog, bool> prompt = role == RoleList.Bomber
            ? dialog => dialog is Popup_BoomberGameplayDialogue
            : dialog => dialog.title.Text.StartsWith("نوبت", StringComparison.Ordinal);

        // The player answers the day's votes and, for the bomber, the seat; the prompt is left open.
        Play(scenario.Game, () => Dialog is { } open && prompt(open), 40 * 60, "the night's prompt",
            dialog => role == RoleList.Bomber && dialog is not Popup_BoomberGameplayDialogue);
        var game = Rejoin(scenario);
        Titles.Clear();

        // Back at the table in the same night, the player answers; the server takes it.
        Func<IReadOnlyList<GameRules.Application.Contract.Boundary.Output.Response>, bool> taken = role == RoleList.Bomber
            ? sent => sent.OfType<BombDefusalChosenPasswordResponse>().Any()
            : sent => sent.OfType<NightActionResultResponse>().Any();
        Play(game, () => Dialog is not null, 10, "the prompt again");
        Play(game, () => taken(NightAbilitySteps.SentTo(scenario.Backend)), 40 * 60, "the server's taking", _ => true);
        Assert.Contains(role == RoleList.Bomber ? "بمب گذاشتی" : "را نجات دادی", string.Join(" / ", Titles), StringComparison.Ordinal);
        AssertNoErrors(game);
    }

    /// <summary>
    /// The doctor's pick, or the bomber's plant, is open when the player quits, or was answered just before, and the launch comes
    /// back with too little of its part left to choose in, or after the part: no dialog opens at 0:00 to close a moment later.
    /// The player who had not chosen is told, once, that the night went on without their choice; the one who had is told nothing.
    /// </summary>
    [Theory]
    [InlineData(RoleList.Doctor, false, false)]
    [InlineData(RoleList.Doctor, true, false)]
    [InlineData(RoleList.Doctor, false, true)]
    [InlineData(RoleList.Doctor, true, true)]
    [InlineData(RoleList.Bomber, false, false)]
    [InlineData(RoleList.Bomber, true, false)]
    [InlineData(RoleList.Bomber, false, true)]
    public void A_night_prompt_that_the_launch_comes_too_late_for_is_not_opened_and_a_lapse_is_told_once(RoleList role, bool answered, bool afterThePart)
    {
        Titles.Clear();
        using var scenario = new Scenario(tune: options => options with { Tables = new TableDraws(1) { FirstRole = role, Spared = new HashSet<int>([0]) } });
        ServerRunSteps.EnterServerRunMatch(scenario);
        scenario.Game.WaitUntil(() => NightAbilitySteps.RoleOfPlayer(scenario.Backend) is { } dealt && dealt != "Default", 120);
        var (title, took) = role == RoleList.Bomber ? ("نوبت بمب گذار", "بمب گذاشتی") : ("نوبت دکتر", "را نجات دادی");
        bool IsPrompt(Popup_GameplayDialog dialog) => dialog.title.Text == title;
        Play(scenario.Game, () => Dialog is { } open && IsPrompt(open), 40 * 60, "the night's prompt");
        if (answered)
            Play(scenario.Game, () => Titles.Exists(title => title.Contains(took, StringComparison.Ordinal)), 10, "the answer", _ => true);
        var end = (role == RoleList.Bomber ? (NightPartAttribute?)Model.GetGameStateAttribute<NightPartOneAttribute>() : Model.GetGameStateAttribute<NightPartTwoAttribute>())!.EndTime;
        AssertNoErrors(scenario.Game);
        scenario.Quit();

        // Away until the part has a few seconds left, which the way back takes nearly all of, or until it is over.
        scenario.Time.Advance(end - scenario.Time.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(afterThePart ? 1 : -5));
        var game = scenario.Launch();
        var told = new List<string>();
        var opened = false;
        DateTime? back = null;
        Play(game, () => scenario.Time.GetUtcNow().UtcDateTime > back?.AddSeconds(6), 60, "a while at the table", watch: () =>
        {
            if (back is null && Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true)?.GetLogicalIdToSeatIdMapping().Count >= 12
                && Kessik.Client.Match.ServerRun.Link.PresenterRegistry.IsReady)
                back = scenario.Time.GetUtcNow().UtcDateTime;
            opened |= Dialog is { } open && (IsPrompt(open) || open is Popup_BoomberGameplayDialogue);
            told.AddRange(Toasts().Except(told));
        });

        Assert.False(opened, $"The dialog \"{title}\" opened with nothing left of its part.");
        Assert.Equal(answered ? [] : [NightParts.ChoiceLapsedWhileAway], told);
        AssertNoErrors(game);
    }

    private static IEnumerable<string> Toasts() =>
        Stage.Root.FindAll<ToastItem>().Where(toast => toast.Node.ActiveInTree).Select(toast => toast.Text).Distinct();

    [Fact]
    public void The_game_master_who_quits_with_the_panel_granted_finds_it_granted_and_warns_a_player_after_the_launch()
    {
        using var scenario = new Scenario();
        var game = scenario.LaunchToHome();
        DataStore.Set<AgeClassificationCode>(2);
        scenario.Backend.Store.Execute($"UPDATE players SET cup = 100 WHERE id = {DataStore.Field<ID>().Text}");
        game.Tap("حالت‌های بازی");
        game.WaitUntil(() => Stage.Root.FindAll<GameModeButtonScreenView>().Any(), what: "the chooser");
        game.Tap(Stage.Root.FindAll<GameModeButtonScreenView>().Single(button => button.gameModeText.Text == "با ناظر").gameModeButton);
        game.Advance(0.5);
        game.Tap(Stage.Root.FindAll<RoleModeScreenView>().Single(panel => panel.Node.ActiveInTree && panel.roleNameText.Text == "ناظر").playButton);
        scenario.WaitForScene(Scenes.ServerAuthoritativeGameplay);
        game.WaitUntil(() => Stage.Find<SharedGameModelInitializer>(includeInactive: true)?.GetGameModel() is not null, 60, "the table");

        static GameMasterAbilityPanelSceneViewFactory Panels() => Stage.Find<GameMasterAbilityPanelSceneViewFactory>(includeInactive: true)!;
        static T Ability<T>() => Panels().gameMasterAbilityViews.OfType<T>().Single();
        game.WaitUntil(() => Panels().gameMasterAbilityViews.OfType<KickAbilitySceneView>().Any(kick => kick.IsEnabled), 3600, "the grant");
        game = Rejoin(scenario);

        // The grant is kept, and the panel is there to use.
        game.WaitUntil(() => Stage.Find<GameMasterAbilityPanelSceneViewFactory>(includeInactive: true)?.gameMasterAbilityViews
            .OfType<WarningAbilitySceneView>().Any(warning => warning.IsEnabled) == true, 10, "the grant again");
        var warned = Enumerable.Range(0, 12).First(seat => Model.GetGameStateAttribute<EliminatedPlayersAttribute>()?.IsEliminated(seat) != true);
        ((Component)Seats.GetView<AvatarIconView>(warned)).Node.Find<Kessik.Engine.Widgets.Button>()!.Click();
        Ability<WarningAbilitySceneView>().PressBubble();
        Ability<WarningAbilitySceneView>().PressSecond();
        game.Tap("تأیید");
        game.WaitFor($"ناظر به بازیکن {Kessik.Engine.Localization.Persian.Digits(warned + 1)} اخطار داد");
        AssertNoErrors(game);
    }

    [Fact]
    public void A_note_written_before_the_quit_is_in_the_notebook_after_the_launch()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;
        var panel = game.WaitFor<BottomActionPanelUnityView>(60);
        game.WaitUntil(() => panel.SegmentOrder.Contains("notebook"), 60);
        var notebook = OpenNotebook(game, panel);
        game.WaitUntil(() => notebook.Segments is [.., { IsEditing: true }], 30);
        game.Type("کاوه ساکت بود");
        game.WaitUntil(() => notebook.Segments[^1].Note == "کاوه ساکت بود");
        panel.Header("notebook")!.Tap();
        game.WaitUntil(() => !notebook.IsOpen);

        game = Rejoin(scenario);
        panel = game.WaitFor<BottomActionPanelUnityView>(10);
        game.WaitUntil(() => panel.SegmentOrder.Contains("notebook"), 10);
        notebook = OpenNotebook(game, panel);
        Assert.Contains(notebook.Segments, segment => segment.Note == "کاوه ساکت بود");
        AssertNoErrors(game);
    }

    [Fact]
    public void A_paid_emote_thrown_before_the_quit_is_on_its_seat_after_the_launch_and_is_not_paid_again_nor_the_ping_replayed()
    {
        using var scenario = new Scenario();
        ServerRunSteps.EnterServerRunMatch(scenario);
        var game = scenario.Game;
        static BottomActionPanelPresenter? Turn() => Stage.Root.FindAll<BottomActionPanelInitializer>(includeInactive: true).FirstOrDefault()?.GetPresenter();
        ServerRunSteps.PlayUntil(game, _ => Turn()?.IsLocalPlayerTurn == true, seconds: 20 * 60);
        Assert.True(Turn()?.IsLocalPlayerTurn == true, "The player's turn never came.");
        var me = Model.GetGameStateAttribute<MyLogicalIdAttribute>()!.LogicalId;
        var other = Seats.GetLogicalIdToSeatIdMapping().Keys.Order().First(id => id != me);

        // An accusation on the other seat, and a kiss thrown at it.
        var view = Stage.Find<BottomActionPanelUnityView>(includeInactive: true)!;
        view.ChildButtons["ping.accuse"].Tap();
        ((PlayerIconContextUnityView)Seats.GetView<PlayerContextMenuView>(other)).Tap();
        game.Until(() => Stage.Find<PingingIndicatorUnityView>(includeInactive: true)?.ActiveCount > 0, seconds: 5);
        var account = int.Parse(DataStore.Field<ID>().Text);
        var coins = scenario.Backend.Wallets.Balance(account, Currency.Coin);
        Wait(game, 3);
        var emote = (PlayerEmoteButtonUnityView)Seats.GetView<PlayerEmoteButtonView>(other);
        emote.Show();
        emote.Tap();
        Wait(game, 0.5);
        Stage.Root.FindAll<Popup_SelectEmote>().Single().Buttons["kiss"].Tap();
        game.Until(() => emote.Emote is not null, seconds: 5);
        scenario.Settle();
        Assert.Equal(coins - 40, scenario.Backend.Wallets.Balance(account, Currency.Coin));

        game = Rejoin(scenario);

        // The kiss is on its seat again; a ping is a moment's badge and is not replayed. The kiss was paid once, and the wallet on
        // screen says so.
        Assert.True(Stage.Find<PingingIndicatorUnityView>(includeInactive: true)?.ActiveCount is null or 0, "The accusation was shown again.");
        Play(game, () => ((PlayerEmoteButtonUnityView)Seats.GetView<PlayerEmoteButtonView>(other)).Emote is not null, 3, "the kiss on its seat");
        scenario.Settle();
        Assert.Equal(coins - 40, scenario.Backend.Wallets.Balance(account, Currency.Coin));
        Assert.Equal(coins - 40, ServiceLocator.Find<WalletCurrencyRetrieverService>().RetrieveCurrencyWithReadAccess("coin")!.GetAmount());
        AssertNoErrors(game);
    }

    private static readonly List<string> Titles = [];

    /// <summary>
    /// Plays on half a second at a time, on the clock that waits for the link: taps the vote button when it is offered, and answers
    /// the dialogs that <paramref name="answer"/> picks.
    /// </summary>
    private static void Play(
        HeadlessGame game, Func<bool> done, double seconds, string what, Func<Popup_GameplayDialog, bool>? answer = null, Action? watch = null)
    {
        var began = game.Time.GetTimestamp();
        while (!done())
        {
            if (game.Time.GetElapsedTime(began).TotalSeconds > seconds)
                throw game.Failure($"The table did not come to {what}; it shows \"{Title}\".");
            var step = game.Time.GetTimestamp();
            game.Until(() => game.Time.GetElapsedTime(step).TotalSeconds >= 0.5, seconds: 1);
            if (Title.Length > 0 && (Titles.Count == 0 || Titles[^1] != Title))
                Titles.Add(Title);
            if (Stage.Find<MyVoteOptionUnityViewFactory>(includeInactive: true)?.myVoteOptionView is VoteButton { IsShown: true } vote)
                vote.Tap();
            if (answer is not null)
                NightAbilitySteps.Answer(answer);
            watch?.Invoke();
        }
    }

    private static void Wait(HeadlessGame game, double seconds)
    {
        var began = game.Time.GetTimestamp();
        Play(game, () => game.Time.GetElapsedTime(began).TotalSeconds >= seconds, seconds + 1, "the end of a wait");
    }

    private static NotebookUnityView OpenNotebook(HeadlessGame game, BottomActionPanelUnityView panel)
    {
        panel.Header("notebook")!.Tap();
        game.WaitUntil(() => Stage.Find<NotebookUnityView>(includeInactive: true) is { IsOpen: true });
        return Stage.Find<NotebookUnityView>(includeInactive: true)!;
    }

    /// <summary>Quits the game and launches it again, and waits until the home page has taken the player back to the table.</summary>
    private static HeadlessGame Rejoin(Scenario scenario)
    {
        AssertNoErrors(scenario.Game);
        scenario.Quit();
        var game = scenario.Launch();
        Play(game, () => Stage.Find<PlayerInfoUnityViewFactory>(includeInactive: true)?.GetLogicalIdToSeatIdMapping().Count >= 12
            && Kessik.Client.Match.ServerRun.Link.PresenterRegistry.IsReady, 60, "the table again");

        // The home page's wait for the table is over once the table is back.
        Wait(game, 2);
        Assert.DoesNotContain(Stage.Root.FindAll<Kessik.Client.Ui.Loading.Popup_Loading>(includeInactive: true),
            popup => !popup.IsDestroyed && !popup.IsClosing && popup.Node.ActiveInTree);
        return game;
    }

    private static void AssertNoErrors(HeadlessGame game)
    {
        // The link's lines reach the log a frame after they are written.
        game.Step();
        Assert.Empty(game.TakeErrors().Select(error => error.Message));
    }
}
