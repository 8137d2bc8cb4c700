using Features.Core.DataManagement;
using Features.LayerThree.MessagePopUp;
using Kessik.Backend.Meta.Wallet;
using Kessik.Client.App.Boot;
using Kessik.Client.Economy.Rewards.Receiver.Views;
using Kessik.Client.Match.HostRun.Screen;
using Kessik.Client.Match.ServerRun.Screen.Header;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Kit;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Popups;
using Kessik.Client.Ui.Views;
using Kessik.Core.Data;
using Kessik.Desktop.Play.Scenarios;
using Kessik.Engine.Headless;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Kessik.Desktop.Play.Monkey;

/// <summary>
/// The real client without a window, against the real backend, played by random actions drawn from a seed while the backend
/// misbehaves. It counts the faults of ours that surface, and the times that the player could not go on.
/// </summary>
internal sealed class MonkeyRun : IDisposable
{
    /// <summary>How many actions in a row may leave the screen as it was before it is tried whether it can be left at all.</summary>
    private const int Patience = 250;

    /// <summary>The longest that a loading overlay may stay up, in virtual seconds.</summary>
    private const double LongestLoading = 150;

    private static readonly Key[] Keys =
        [Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.Space];

    private static readonly Key[] Shortcuts = [Key.A, Key.C, Key.V, Key.X, Key.Z, Key.Y];

    private const string PlayButton = "شروع بازی";

    private const string HomeTab = "خانه";

    /// <summary>The questions on the way to a search: the player's age, and a table without a game master.</summary>
    private static readonly string[] Answers = ["بله", "بدون ناظر"];

    /// <summary>The choice of engines that follows: a table that a player's device runs, or one that the game server runs.</summary>
    private static readonly string[] Engines = ["میز بازیکن‌ها", "میز سرور"];

    /// <summary>The buttons that lead from the end of a match to home: to its result, and on from there.</summary>
    private static readonly string[] Onwards = ["دیدن نتیجه", "ادامه"];

    private readonly int seed;
    private readonly Random random;
    private readonly BackendFaults faults;
    private readonly Scenario scenario;
    private readonly TextWriter complaints;
    private readonly HashSet<string> screens = [];
    private readonly ErrorSorter errors;
    private string screen = "";
    private int sameScreen;
    private long loadingSince = -1;
    private int action;
    private int total;
    private int stuck;

    public MonkeyRun(int seed, TextWriter complaints)
    {
        (this.seed, this.complaints) = (seed, complaints);
        random = new(seed);
        var clock = new VirtualClock();
        faults = new(seed, clock);
        scenario = new(clock, options => options with
        {
            Faults = faults.Invoke,
            GameServerFaults = faults.GameServer,
            Offers = true,
            OffersDailyReward = true,
        });
        errors = new(Complain);
        TaskScheduler.UnobservedTaskException += OnUnobserved;
        // What never arrives is told by where it was sent from.
        InFlight.TracesOrigins = true;
    }

    private HeadlessGame Game => scenario.Game;

    private VirtualClock Time => scenario.Time;

    public MonkeyReport Play(int actions)
    {
        total = actions;
        scenario.Launch();
        faults.IsOn = true;
        var calm = actions - Math.Min(actions / 10, 500);
        for (action = 1; action <= actions; action++)
        {
            faults.IsOn = action < calm;
            Guarded(Act);
            Guarded(Look);
        }

        action = actions;
        faults.IsOn = false;
        Guarded(() =>
        {
            // The monkey may have spent every coin, and a player without any is rightly refused a table.
            if (int.TryParse(DataStore.Field<ID>().Text, out var player) && scenario.Backend.Wallets.Balance(player, Currency.Coin) < 500)
                scenario.Backend.Wallets.Deposit(player, new(Currency.Coin, 1000));

            if (!CanStartSearch())
                Stuck($"the player could not reach the home page and start a search from {Screen()}");
        });
        errors.Take(Game.TakeErrors(), action, IsCalm);
        return new(actions, errors.Count, stuck, screens.Count, faults.ToString(), [.. screens.Order(StringComparer.Ordinal)]);
    }

    public void Dispose()
    {
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
        InFlight.TracesOrigins = false;
        errors.Take(TakeLeft(), action);
        scenario.Dispose();
    }

    private static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs task)
    {
        task.SetObserved();
        Log.Exception(task.Exception);
    }

    private IReadOnlyList<LogEntry> TakeLeft()
    {
        try
        {
            return Game.TakeErrors();
        }
        catch (InvalidOperationException)
        {
            return [];
        }
    }

    private void Act()
    {
        if (!scenario.IsRunning || Game.HasQuit)
        {
            // A player who left the game starts it again, and so does one whose game failed to start.
            Relaunch();
            return;
        }

        if (random.Next(300) == 0)
            faults.DropSocket(random);

        var tappables = Game.Tappables;
        var roll = random.Next(100);
        switch (roll)
        {
            case < 58 when tappables.Count > 0:
                Game.Click(tappables[random.Next(tappables.Count)].Point);
                break;
            case < 65:
                Game.Click(Anywhere());
                break;
            case < 71:
                var from = tappables.Count > 0 && random.Next(2) == 0 ? tappables[random.Next(tappables.Count)].Point : Anywhere();
                Game.Drag(from, Anywhere(), frames: random.Next(2, 12));
                break;
            case < 74:
                Game.Send(new WheelTurned(Stage.ToPixels(Anywhere()), new(0, random.Next(-3, 4))));
                break;
            case < 80:
                Game.Press(
                    random.Next(3) == 0 ? Shortcuts[random.Next(Shortcuts.Length)] : Keys[random.Next(Keys.Length)],
                    random.Next(3) == 0 ? Modifiers.Control : random.Next(4) == 0 ? Modifiers.Shift : Modifiers.None);
                break;
            case < 86:
                Game.Press(Key.Escape);
                break;
            case < 96:
                TypeSomething(tappables);
                break;
            default:
                // Long enough, now and then, for a match to move on by itself.
                Pass(random.Next(5) == 0 ? random.Next(20, 90) : random.Next(2, 10));
                return;
        }

        Pass(random.Next(8) == 0 ? 3 * random.NextDouble() : 0.05 + 0.4 * random.NextDouble());
    }

    private void TypeSomething(IReadOnlyList<(Node Target, Vector2 Point)> tappables)
    {
        if (Keyboard.Focus is null)
        {
            var fields = tappables.Where(tappable => tappable.Target is TextInput).ToList();
            if (fields.Count == 0)
                return;
            Game.Click(fields[random.Next(fields.Count)].Point);
            if (Keyboard.Focus is null)
                return;
        }

        var text = OddText.Next(random);
        switch (random.Next(3))
        {
            case 0:
                Game.Clipboard = text;
                Game.Press(Key.V, Modifiers.Control);
                break;
            case 1 when text.Length < 40:
                Game.Type(text == "" ? " " : text);
                break;
            default:
                // An input method hands over what it composed in one go.
                Game.Send(new TextTyped(text));
                break;
        }

        if (random.Next(3) == 0)
            Game.Press(Key.Enter);
    }

    /// <summary>Lets the game's clock run, and moves it on while only held-back answers are awaited.</summary>
    private void Pass(double seconds)
    {
        var end = Time.GetTimestamp() + TimeSpan.FromSeconds(seconds).Ticks;
        while (Time.GetTimestamp() < end)
        {
            Game.Until(() => Time.GetTimestamp() >= end || IsHeldBack, seconds + 1);
            if (IsHeldBack)
                Game.Advance(0.1);
        }
    }

    /// <summary>Whether the backend has behaved for long enough that what it answered wrong has been answered again.</summary>
    private bool IsCalm => !faults.IsOn && faults.Calm > TimeSpan.FromMinutes(2);

    // What covers a library's task waits on a request that counts by itself, held or not.
    private bool IsHeldBack => faults.Holding > 0 && InFlight.Count - InFlight.Covers <= faults.Holding;

    private Vector2 Anywhere()
    {
        var stage = Stage.Root.Rect;
        return new(stage.Min.X + random.NextSingle() * stage.Size.X, stage.Min.Y + random.NextSingle() * stage.Size.Y);
    }

    /// <summary>Notes where the player is, and whether they have been held there too long.</summary>
    private void Look()
    {
        if (!scenario.IsRunning)
            return;
        errors.Take(Game.TakeErrors(), action, IsCalm);
        // The scene without a name that stands before the first load is no screen.
        foreach (var part in Screen().Split('|', StringSplitOptions.RemoveEmptyEntries))
            screens.Add(part);
        var now = Moment();
        sameScreen = now == screen ? sameScreen + 1 : 0;
        screen = now;

        if (Stage.Find<Popup_Loading>() is null)
            loadingSince = -1;
        else if (loadingSince < 0)
            loadingSince = Time.GetTimestamp();
        else if (Time.GetElapsedTime(loadingSince).TotalSeconds > LongestLoading)
        {
            Stuck($"a loading overlay stayed up for {LongestLoading} s on {screen}");
            Recover();
            return;
        }

        if (sameScreen >= Patience && !Calmly(CanLeave))
        {
            Stuck($"nothing leaves {screen}");
            Recover();
        }
    }

    /// <summary>Asks with the backend behaving, since a player would try again when it did not.</summary>
    private bool Calmly(Func<bool> question)
    {
        var wasOn = faults.IsOn;
        faults.IsOn = false;
        try
        {
            return question();
        }
        finally
        {
            faults.IsOn = wasOn;
        }
    }

    /// <summary>Whether Escape, a tap on each thing in turn or a long wait takes the player elsewhere.</summary>
    private bool CanLeave()
    {
        sameScreen = 0;
        var before = Moment();
        for (var i = 0; i < 3; i++)
        {
            Game.Press(Key.Escape);
            Pass(3);
            if (Moment() != before)
                return true;
        }

        if (TryAnswer())
            return true;

        Pass(120);
        return Moment() != before;
    }

    /// <summary>
    /// Goes back to the home page as a player would: Escape, yes to the questions on the way, the table's own way out, and a
    /// wait now and then for a match to end. Then it starts a search.
    /// </summary>
    private bool CanStartSearch()
    {
        // Long enough to see a match to its end.
        var began = Time.GetTimestamp();
        for (var attempt = 0; Time.GetElapsedTime(began) < TimeSpan.FromMinutes(60); attempt++)
        {
            if (Game.HasQuit)
                Relaunch();
            Pass(attempt % 10 == 9 ? 30 : 2);
            if (IsAtHome)
            {
                if (StartsSearch())
                    return true;
            }
            else if (!TryReceiveRewards() && !TryTapAny(Onwards) && !TryTap(Stage.Find<Popup_Message>()?.confirm) && !TryCloseView()
                && !TryLeaveTable() && !TryTapHomeTab())
            {
                if (attempt % 4 == 3)
                    TryAnswer();
                else
                    Game.Press(Key.Escape);
            }
        }

        return false;
    }

    private bool StartsSearch()
    {
        if (!Game.TryTap(PlayButton))
            return false;
        Pass(2);
        // Either engine, drawn from the seed, so that the search at the end reaches both tables across seeds.
        foreach (var answer in Answers.Append(Engines[random.Next(Engines.Length)]))
        {
            if (Game.TryTap(answer))
                Pass(2);
        }

        Pass(3);
        // The game server's search may have found its table already.
        return IsSearching || GameScenes.IsActive(Scenes.ServerAuthoritativeGameplay);
    }

    /// <summary>Taps the screen while rewards are presented over it and ask for a tap, as their hint says.</summary>
    private bool TryReceiveRewards() => IsReceivingRewards && TryTap(Stage.Find<ScreenRewardPresentationRootView>()?.TapCatcher);

    /// <summary>
    /// Taps the close button of a popup that its presenter owns, such as home's game-mode chooser: the manager of popups does
    /// not know of it, and the back key goes past it to the page.
    /// </summary>
    private bool TryCloseView() => Stage.FindAll<PopupView>()
        .SelectMany(view => view.Node.FindAll<DialogFrame>())
        .Any(frame => frame.CloseButton.ActiveInTree && TryTap(frame.CloseButton));

    /// <summary>
    /// Taps home in the bar, from a page with nothing over it: the way home a player takes, and the only one from a page that
    /// ignores the back key, such as the clan's.
    /// </summary>
    private bool TryTapHomeTab() => GameScenes.IsActive(Scenes.Meta)
        && PagesHolderAndNavigator.currentPageIndex != (int)GamePages.HOME
        && PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount() == 0
        && TryTapAny([HomeTab]);

    /// <summary>Taps the table's button that leaves the match, or its watchers' one.</summary>
    private bool TryLeaveTable() => Stage.Find<MainGamePresenterManager>() is { } table
        && (TryTap(table.killRequestButton) || TryTap(table.spectatorExitGameButton));

    /// <summary>
    /// Taps the first of the targets that shows, and says whether that took the player on: the name popup's "ادامه" leaves it
    /// where it was until a name is written and the rules are accepted, which only the plain answers do.
    /// </summary>
    private bool TryTapAny(string[] targets)
    {
        var before = Moment();
        foreach (var target in targets)
        {
            if (Game.TryTap(target))
            {
                Pass(2);
                return Moment() != before;
            }
        }

        return false;
    }

    private bool TryTap(Node? target)
    {
        if (target is null || Game.Tappables.FirstOrDefault(tappable => tappable.Target.IsWithin(target)) is not ({ }, var point))
            return false;
        Game.Click(point);
        Pass(1);
        return true;
    }

    private static bool IsAtHome => GameScenes.IsActive(Scenes.Meta)
        && PagesHolderAndNavigator.currentPageIndex == (int)GamePages.HOME
        && PrimitiveGameManager.PopupAndStateManagerInstance.GetOpenPopupCount() == 0
        && Stage.Find<PopupView>() is null
        && Stage.Find<Popup_Loading>() is null
        && !IsReceivingRewards;

    private static bool IsReceivingRewards => Stage.Find<ScreenRewardPresentationRootView>()?.CanvasGroup is { ActiveInTree: true, BlocksInput: true };

    private static bool IsSearching => GameScenes.IsActive(Scenes.Meta)
        && (GamePages)PagesHolderAndNavigator.currentPageIndex
            is GamePages.MATCHMAKINGINDEX or GamePages.GODMODEMATCHMAKING or GamePages.SERVER_AUTHORITATIVE_MATCHMAKING;

    /// <summary>
    /// Gives the fields on the screen a plain answer, and taps each thing in turn until the screen
    /// changes. Returns whether it did.
    /// </summary>
    private bool TryAnswer()
    {
        var before = Moment();
        foreach (var (field, point) in Game.Tappables.Where(tappable => tappable.Target is TextInput))
        {
            Game.Click(point);
            Game.Press(Key.A, Modifiers.Control);
            Game.Press(Key.Backspace);
            Game.Type(((TextInput)field).Placeholder.Any(char.IsDigit) ? "09123456789" : Scenario.PlayerName);
        }

        // Twice, since a check that was already on is off after the first.
        for (var round = 0; round < 2; round++)
        {
            foreach (var (_, point) in Game.Tappables.Take(30))
            {
                Game.Click(point);
                Pass(2);
                if (Moment() != before)
                    return true;
            }
        }

        return false;
    }

    /// <summary>What a player stuck for good would do: quit the game and start it again.</summary>
    private void Recover()
    {
        (sameScreen, loadingSince) = (0, -1);
        errors.Take(TakeLeft(), action);
        errors.Take(scenario.Close(), action);
        scenario.Launch();
    }

    /// <summary>
    /// Quits the client and starts it again. What it logs as it closes is sorted as any other error is: a game server that hangs up
    /// on a closing client is a fault the monkey made.
    /// </summary>
    private void Relaunch()
    {
        errors.Take(TakeLeft(), action, IsCalm);
        errors.Take(scenario.Close(), action, IsCalm);
        scenario.Launch();
    }

    private void Stuck(string what)
    {
        stuck++;
        Complain($"stuck: {what}\n    on the screen: {string.Join(" | ", Game.VisibleTexts.TakeLast(20))}"
            + $"\n    at {Time.GetUtcNow():HH:mm:ss}, after these faults:{string.Concat(faults.Recent.Select(fault => $"\n        {fault}"))}");
    }

    private void Complain(string what)
    {
        complaints.WriteLine($"[seed {seed}, action {action}] {what}");
        complaints.WriteLine($"    replay: ./dev monkey --seed {seed} --actions {total} --log");
    }

    /// <summary>
    /// Where the player is, and how far the match has gone: the server-run table is one scene from the deal to the result, and
    /// a living player has no way out of it, so its header's title tells a table that moves on from one that is stuck.
    /// </summary>
    private static string Moment() =>
        Stage.Find<HeaderTitleUnityView>() is { } title ? $"{Screen()}|{title.Title}" : Screen();

    /// <summary>
    /// The scene, the page of the meta scene, and the pages and popups open over it; the popups of presenters, such as the
    /// server-run table's and home's game-mode chooser, are views, not pages.
    /// </summary>
    private static string Screen()
    {
        var parts = new List<string> { SceneDirector.Active.Name };
        if (GameScenes.IsActive(Scenes.Meta))
        {
            var shown = (GamePages)PagesHolderAndNavigator.currentPageIndex;
            parts.Add($"page {shown}");
            // The supporters' page is a tab of the leaderboards' page.
            if (shown == GamePages.LEADERBOARD && Stage.Find<SupportersPageUnityView>() is not null)
                parts.Add("page LEADERBOARD tab supporters");
        }

        parts.AddRange(Stage.FindAll<Page>().Select(page => page.GetType().Name).Distinct().Order(StringComparer.Ordinal));
        parts.AddRange(Stage.FindAll<PopupView>().Select(popup => popup.GetType().Name).Distinct().Order(StringComparer.Ordinal));
        return string.Join('|', parts);
    }

    /// <summary>Runs a step; what escapes it is a fault of ours, and the run goes on.</summary>
    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (TimeoutException timeout)
        {
            Stuck($"the game stopped moving: {timeout.Message}");
            Recover();
        }
        catch (Exception escaped) when (escaped is not OutOfMemoryException)
        {
            errors.Count++;
            Complain($"error: {escaped}");
        }
    }
}
