using Features.Global;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Match.ServerRun.Link;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.ServerRun.Matchmaking.Page;

/// <summary>
/// The page that waits for the game server's table: the lit seats of those who wait in the lobby around a table, the time
/// spent, a turning tip, and the way out. Once the match is made the rest of the seats fill and the way out goes.
/// </summary>
public sealed class MatchmakingPageEngineView : Component, MatchMakingPageView
{
    /// <summary>The clock stops here, at twenty minutes; the search itself gives up sooner.</summary>
    public const int MostSeconds = 1200;

    private const int Seats = MatchRules.TableSize;
    private const string Seeking = "دنبال هم‌بازی می‌گردیم", Found = "میز آماده شد!";
    private const string SeekingHint = "سرور بازی داره میز رو می‌چینه؛ هر کی پیدا بشه، صندلیش روشن می‌شه.";
    private const string FoundHint = "چند لحظهٔ دیگه وارد بازی می‌شی.";
    private const string WaitedCaption = "زمان انتظار";


    private readonly Headline headline = new(Seeking);
    private readonly Paragraph subtitle = new(SeekingHint, Tone.Quiet);

    /// <summary>Set in the scene: the scene's controller, which leaves the search.</summary>
    public MatchMakingController? matchmakingController;

    public readonly MatchMakingTimer matchmakingTimer = new();

    /// <summary>The same time again, for a layout that shows it twice; this one has no place for it.</summary>
    public readonly MatchMakingTimer googlePlayMatchmakingTimer = new MatchMakingTimer().Hidden();

    public readonly Paragraph matchmakingHint = new("", Tone.Plain);
    public readonly Template<FoundPlayerIndicatorIconViewImplementation> joinedIconTemplate = Template.Of<FoundPlayerIndicatorIconViewImplementation>();
    public readonly List<FoundPlayerIndicatorIconView> playerJoinedIcons = [];
    public readonly string secondsFormatLocalized = $"{{0}} {GeneralStaticTexts.Second}";
    public readonly string minutesSecondsFormatLocalized =
        $"{{0}} {GeneralStaticTexts.Minute} {GeneralStaticTexts.And} {{1}} {GeneralStaticTexts.Second}";

    // The page's own leave button, which its layout holds; the one in use is found again on the page at each setup.
    private readonly LeaveMatchMakingButton ownLeaveButton;
    private LeaveMatchMakingButton? leaveMatchmakingButton;
    private JoinPlayerContainer? playerJoinedIconsContainer;
    private LeaveMatchmakingController? leaveMatchmakingController;
    private PageNavigatorImplementation? pageNavigator;
    private CancellationTokenSource? _timerCts;
    private bool _isTimerRunning;
    private AudioManager? audioManager;
    private Popup_Message? stopQuestion;

    public MatchmakingPageEngineView() => leaveMatchmakingButton = ownLeaveButton = new(OpenPopupToNavigateMeta);

    public string TimerText => matchmakingTimer.Text ?? "";

    public string TipText => matchmakingHint.Text ?? "";

    /// <summary>The seats that show a player.</summary>
    public int LitCount => playerJoinedIcons.OfType<FoundPlayerIndicatorIconViewImplementation>().Count(icon => icon.IsShown);

    public bool IsTimerRunning => _isTimerRunning;

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    private static FlowLogger? Flow => ServiceLocator.FindOrNull<FlowLogger>();

    public void Setup()
    {
        leaveMatchmakingController = matchmakingController ?? Stage.Find<MatchMakingController>(includeInactive: true);
        playerJoinedIcons.Clear();
        (headline.Text, subtitle.Text) = (Seeking, SeekingHint);
        leaveMatchmakingButton = Node.Find<LeaveMatchMakingButton>(includeInactive: true);
        // A made match takes the way out away; one whose table never came leaves this page in the meta scene, and the next
        // search must have it back.
        PresentLeaveMatchmakingButton(true);
        playerJoinedIconsContainer = Node.Find<JoinPlayerContainer>(includeInactive: true);
        if (playerJoinedIconsContainer is { } container)
        {
            for (var index = container.Children.Count - 1; index >= 0; index--)
                container.Children[index].DestroyNow();
            for (var seat = 0; seat < Seats; seat++)
                playerJoinedIcons.Add(Instantiate(joinedIconTemplate, container));
        }

        audioManager?.StopMusic();
        audioManager?.PlayMusic(SoundType.MatchmakingBGM, 1, loop: true);
        pageNavigator?.Navigate(GamePages.SERVER_AUTHORITATIVE_MATCHMAKING);
        if (_isTimerRunning)
            _timerCts?.Cancel();
        _timerCts = new CancellationTokenSource();
        _ = CountTime(_timerCts);
    }

    /// <summary>
    /// The way out goes once the match is made or the search has ended, and the question of giving up goes with it: answered
    /// then, it would send the player home from a table that is coming, or leave a search that is over.
    /// </summary>
    public void PresentLeaveMatchmakingButton(bool mustShowLeaveMatchmakingButton)
    {
        if (leaveMatchmakingButton is { } button)
            button.Active = mustShowLeaveMatchmakingButton;
        if (mustShowLeaveMatchmakingButton)
            return;
        if (stopQuestion is { IsDestroyed: false, IsClosing: false } question)
            question.Close();
        stopQuestion = null;
    }

    public void PresentGameTip(string gameTip)
    {
        if (matchmakingHint.Text == gameTip)
            return;
        matchmakingHint.Text = gameTip;
        matchmakingHint.PopIn();
    }

    public void UpdateInPoolPlayers(IReadOnlyList<string>? inMatchmakingPlayers)
    {
        var waiting = inMatchmakingPlayers?.Count ?? 0;
        foreach (var (index, icon) in playerJoinedIcons.Index())
        {
            if (index < waiting)
                icon.Show();
            else
                icon.Hide();
        }
    }

    /// <summary>The match is made: the words say so, and the empty seats fill.</summary>
    public void PresentMatchMade()
    {
        (headline.Text, subtitle.Text) = (Found, FoundHint);
        headline.PopIn();
        AudioManager.Play(SoundType.MatchFound);
        // Every seat is taken now, and the table may open at once: they all light together, each with a pop.
        foreach (var icon in playerJoinedIcons.Where(icon => icon is not FoundPlayerIndicatorIconViewImplementation { IsShown: true }))
            icon.Show();
    }

    /// <summary>Asks whether to give up; the search goes on behind the question.</summary>
    public void OpenPopupToNavigateMeta() => stopQuestion = PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(
        title_StopMatchmaking, message_StopMatchmaking,
        confirmButtonAction: () =>
        {
            audioManager?.StopMusic();
            audioManager?.PlayMusic(SoundType.MainmenuMusics, 1, loop: true);
            if (_isTimerRunning)
                _timerCts?.Cancel();
            pageNavigator?.Navigate(GamePages.HOME);
            leaveMatchmakingController?.LeaveMatchmaking();
            Flow?.AddLogToState(FlowLogger.StepsName.leaveMatchmaking, "[Success] Leave matchmaking]");
        },
        cancelButtonAction: () => { });

    /// <summary>
    /// The application was paused or resumed while the page is up. The desktop never pauses; a game closed while the page
    /// is on the screen counts as paused, so that the search is left before the game goes.
    /// </summary>
    public void OnApplicationPause(bool isPaused)
    {
        if (Node.ActiveInTree)
            Bus.Propagate(new ApplicationPausedOnMatchmaking(isPaused), this);
    }

    protected override Node Layout() => new Stack
    {
        new Backdrop(Mood.Night).Fill(),
        new Column(Gap.Large)
        {
            headline,
            subtitle.Lines(2),
            new WaitingTable(new Column(Gap.Tiny)
            {
                new Pane(Coat.Ink, 0.85f, Corner.Large) { GoldEdge = 3 }.Fill().Floating(),
                new Spinner().Sized(Extent.Small),
                new Caption(WaitedCaption, Tone.Quiet),
                matchmakingTimer,
                googlePlayMatchmakingTimer,
            }.Padded(Gap.Large, Gap.Medium)).FillWidth().Grow(),
            Kessik.Client.Ports.SupporterCarousel.PlaceOn(GamePages.SERVER_AUTHORITATIVE_MATCHMAKING),
            new Card(Tone.Secondary) { new Caption("می‌دونستی؟", Tone.Secondary), matchmakingHint.Lines(4) }.FillWidth(),
            new Stack { ownLeaveButton }.Tall(132),
        }.Fill(new Insets(Extent.Touch + Gap.Large, Gap.Large, Extent.Touch, Gap.Large)),
    };

    protected override void Awake()
    {
        pageNavigator = new PageNavigatorImplementation();
        audioManager = ServiceLocator.FindOrNull<AudioManager>();
    }

    protected override void OnEnable() => Device.Closing += OnClosing;

    protected override void OnDisable() => Device.Closing -= OnClosing;

    protected override void OnDestroy() => _timerCts?.Cancel();

    // Pages off the screen stay active; only the page on the screen waits for a match.
    private void OnClosing()
    {
        if (PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SERVER_AUTHORITATIVE_MATCHMAKING)
            OnApplicationPause(true);
    }

    private string TimeText(int seconds) => seconds <= 60
        ? string.Format(secondsFormatLocalized, Persian.Digits(seconds))
        : string.Format(minutesSecondsFormatLocalized, Persian.Digits(seconds / 60), Persian.Digits(seconds % 60));

    private async Task CountTime(CancellationTokenSource cancel)
    {
        _isTimerRunning = true;
        try
        {
            for (var counter = 1; !cancel.IsCancellationRequested; counter++)
            {
                matchmakingTimer.Text = googlePlayMatchmakingTimer.Text = TimeText(counter);
                if (counter >= MostSeconds)
                    break;
                await Clock.Delay(TimeSpan.FromSeconds(1), cancel.Token);
            }
        }
        catch (OperationCanceledException)
        {
            // Cancelled by a new search or by leaving.
        }
        finally
        {
            if (_timerCts == cancel)
                _isTimerRunning = false;
            cancel.Cancel();
        }
    }
}

/// <summary>One seat at the table that the search fills: an empty chair, or a player who has sat down.</summary>
public interface FoundPlayerIndicatorIconView
{
    void Hide();

    void Show();
}

public sealed class FoundPlayerIndicatorIconViewImplementation : Component, FoundPlayerIndicatorIconView
{
    private readonly Token icon = new(Glyph.User, Tone.Quiet, JoinPlayerContainer.SeatSide);
    private readonly Token activeIcon = new Token(Glyph.User, Tone.Confirm, JoinPlayerContainer.SeatSide).Hidden();

    public bool IsShown => activeIcon.Active;

    public void Show()
    {
        if (activeIcon.Active)
            return;
        (activeIcon.Active, icon.Active) = (true, false);
        activeIcon.PopIn();
    }

    public void Hide() => (activeIcon.Active, icon.Active) = (false, true);

    protected override Node Layout() => new Stack { icon, activeIcon }.Sized(JoinPlayerContainer.SeatSide);
}

/// <summary>The seats around the table, twelve chairs on an oval that fits the room it is given, the first at the bottom.</summary>
public sealed class JoinPlayerContainer : LayoutGroup
{
    public const float SeatSide = 96;

    protected override Vector2 MeasureMembers(List<Node> members, float width) => new(width, SeatSide * 4);

    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        var (across, down) = ((room.X - SeatSide) / 2, (room.Y - SeatSide) / 2);
        for (var index = 0; index < members.Count; index++)
        {
            var angle = MathF.Tau * (index + 0.5f) / members.Count;
            var (fromRight, fromTop) = (across - across * MathF.Sin(angle), down + down * MathF.Cos(angle));
            Put(members[index], fromRight, fromTop, new(SeatSide));
        }
    }
}

/// <summary>
/// The table with its seats around it and the time waited in its middle. A wide window leaves it little height: the box of the
/// time then shrinks to stay on the felt, within the ring of studs, rather than lie over the rim.
/// </summary>
public sealed class WaitingTable : Stack
{
    private const float TableInset = JoinPlayerContainer.SeatSide * 0.8f;

    private readonly Node middle;

    public WaitingTable(Node middle)
    {
        this.middle = middle;
        Add(new GameTable(Mood.Night).Fill((Insets)TableInset));
        Add(middle.At(Anchor.Center));
        Add(new JoinPlayerContainer().Fill());
    }

    /// <summary>The box of the time waited.</summary>
    public Node Middle => middle;

    protected override void ArrangeMembers(List<Node> members, Vector2 room)
    {
        base.ArrangeMembers(members, room);
        var felt = room - new Vector2(2 * (TableInset + GameTable.StudsInset + Gap.Small));
        var size = middle.Size;
        middle.Scale = new(Math.Clamp(Math.Min(felt.X / Math.Max(1, size.X), felt.Y / Math.Max(1, size.Y)), 0, 1));
    }
}

/// <summary>The way out of the search.</summary>
public sealed class LeaveMatchMakingButton : GameButton
{
    public LeaveMatchMakingButton(Action clicked) : base(Tone.Danger, "لغو جست‌وجو", clicked, ButtonSize.Large) => Icon = Glyph.Close;
}

/// <summary>The time spent searching.</summary>
public sealed class MatchMakingTimer() : KitText("", Tone.Primary, TypeScale.Heading, Kessik.Engine.Text.FontWeight.ExtraBold, 1);
