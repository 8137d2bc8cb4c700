using Kessik.Client.Economy.GameModes;
using Kessik.Client.Ports.GameModes;
using Kessik.Client.Ui.Views;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>
/// The event's page: its banners, the player's stars and tickets, the motto, a footer for the event's state with its
/// countdown, the standings, and the way to the game modes.
/// </summary>
public sealed class LiveOpsMainPageScreenView() : PopupView(new() { isDarkBackgroundActive = true, openDuration = 0.35f }), LiveOpsMainPageView
{
    private const float BannerHeight = (Stage.Width - 2 * Gap.Small - 2 * 48) * 300 / 720, ShortestBanner = 260, ShortBannerAt = 1240;

    // Home's bar and its tabs stay over the page, which takes the window between them and clear of the selected tab's arch; the standings
    // take what the rest leaves.
    private static readonly Insets Margins =
        new(TopBar.UsualHeight + Gap.Huge, Gap.Small, Ui.Navigation.NavigationController.BarHeight + Ui.Navigation.NavigationController.ArchRise + Gap.Small, Gap.Small);

    public const string NoStandingsYet = "رده‌بندی با شروع رویداد پر می‌شود.", NoStandings = "هنوز کسی در رده‌بندی نیست.";

    // Stands in the standings' place while they hold no row: before the event starts there are none.
    private readonly Paragraph standingsNotice = new(NoStandings, Tone.Quiet);

    private Routine? upcomingRoutine, activeRoutine;

    public LiveOpsBannerCarouselView liveOpsBannerCarouselView { get; } = new()
    {
        contentPanel = new Node { Name = "Banners" },
        dotContainer = new Row(Gap.Tiny) { Name = "Dots" },
        dotTemplate = new(() => new Box(Color.White, 10) { Size = new(20), BlocksInput = false }),
    };

    public Column leaderBoardTransform { get; } = new(Gap.Small) { Name = "Standings" };

    public Image liveOpsCurrencyImage { get; } = new Image(KitArt.Of(Emblem.Star), ImageMode.Fit).Sized(Extent.Medium);

    public Image liveOpsTicketImage { get; } = new Image(KitArt.Of(Emblem.Ticket), ImageMode.Fit).Sized(Extent.Medium);

    public Heading currencyCountText { get; } = new("۰", Tone.Primary);

    public Heading ticketsCountText { get; } = new("۰", Tone.Primary);

    public Paragraph mottoText { get; } = new();

    public Node upcomingStateFooter { get; } = new Row(Gap.Small) { Name = "Upcoming" }.Hidden();

    public Node activeStateFooter { get; } = new Row(Gap.Small) { Name = "Active" }.Hidden();

    public Node finishStateFooter { get; } = new Row(Gap.Small) { Name = "Finished" }.Hidden();

    public Subheading upcomingTimer { get; } = new("", Tone.Primary);

    public Subheading activationTimer { get; } = new("", Tone.Primary);

    public GameButton showTicketsButton { get; } = new(Tone.Secondary, "بلیت‌های من", null, ButtonSize.Small) { Name = "ShowTickets" };

    public GameButton findMatchButton { get; } = new(Tone.Primary, "پیدا کردن بازی", null, ButtonSize.Large) { Name = "FindEventMatch" };

    public bool IsOpen => !IsDestroyed && Node.ActiveInTree;

    protected override bool ClosesOnBack => true;

    public void SetOnShowTickets(Action? action) => showTicketsButton.SetClicked(() => action?.Invoke());

    public CarouselView GetCarouselView() => liveOpsBannerCarouselView;

    public ViewPlacement GetLeaderBoardViewPlacement() => new ViewTransformPlacement(leaderBoardTransform);

    public void SetMotto(string? motto) => (mottoText.Text, mottoText.Active) = (motto ?? "", !string.IsNullOrWhiteSpace(motto));

    public void SetState(LiveOpsState state)
    {
        if (state is not (LiveOpsState.Upcoming or LiveOpsState.Active or LiveOpsState.Finished))
            return;
        standingsNotice.Text = state == LiveOpsState.Upcoming ? NoStandingsYet : NoStandings;
        upcomingStateFooter.Active = state == LiveOpsState.Upcoming;
        activeStateFooter.Active = state == LiveOpsState.Active;
        finishStateFooter.Active = state == LiveOpsState.Finished;
        // A round that has ended keeps its standings on show, and takes no more matches until the next one starts.
        findMatchButton.Active = state != LiveOpsState.Finished;
    }

    public void StartUpcomingTimerCountdown(TimeSpan remainingTime)
    {
        upcomingRoutine?.Stop();
        upcomingRoutine = StartRoutine(UpcomingCountdown(remainingTime));
    }

    public void StartActiveTimerCountdown(TimeSpan remainingTime)
    {
        activeRoutine?.Stop();
        activeRoutine = StartRoutine(ActiveCountdown(remainingTime));
    }

    public void SetCurrencyViewAsset(ViewAsset? viewAsset)
    {
        if (LiveOpsText.SpriteOf(viewAsset) is { } sprite)
            liveOpsCurrencyImage.Sprite = sprite;
    }

    public void SetTicketViewAsset(ViewAsset? viewAsset)
    {
        if (LiveOpsText.SpriteOf(viewAsset) is { } sprite)
            liveOpsTicketImage.Sprite = sprite;
    }

    public void SetLiveOpsCurrencyCount(int count) => currencyCountText.Text = LiveOpsText.Digits(count);

    public void SetTicketsCount(int count) => ticketsCountText.Text = LiveOpsText.Digits(count);

    /// <summary>The game modes open through the chooser that home put in the match-making caller, and the page closes.</summary>
    public void FindMatch()
    {
        ServiceLocator.FindOrNull<MatchmakerCallerServiceImplementation>()?.GetOpenGameModesAction()?.Invoke();
        ClosePopup();
    }

    protected override Node Layout()
    {
        findMatchButton.SetClicked(FindMatch);
        upcomingStateFooter.Add([new Icon(Glyph.Clock, Extent.Small, Tone.Quiet), new Caption("تا شروع رویداد", Tone.Quiet), upcomingTimer]);
        activeStateFooter.Add([new Icon(Glyph.Clock, Extent.Small, Tone.Quiet), new Caption("تا پایان رویداد", Tone.Quiet), activationTimer]);
        finishStateFooter.Add([new Icon(Emblem.Cup, Extent.Small), new Caption("این دوره تمام شد؛ نتیجه‌ها را در رده‌بندی ببینید.", Tone.Quiet)]);
        // On a short window the banners are drawn smaller, in their own proportions, to leave the standings in view.
        var bannerHeight = Math.Clamp(Stage.Size.Y - ShortBannerAt, ShortestBanner, BannerHeight);
        var banners = new Stack
        {
            new Pane(Coat.Ink, 1, Corner.Medium) { GoldEdge = 2 }.Fill(),
            new Picture(Scenery.Flourish).Wide(bannerHeight * 720 / 300 * 0.5f),
            new Icon(Emblem.Tea, Extent.Large).At(Anchor.Center),
            liveOpsBannerCarouselView.Node.Fill(new Insets(4, 4)),
        }.Sized(bannerHeight * 720 / 300, bannerHeight).At(Anchor.Center);
        var wallet = new Row(Gap.Medium)
        {
            new Row(Gap.Tiny) { liveOpsCurrencyImage, currencyCountText },
            new Row(Gap.Tiny) { liveOpsTicketImage, ticketsCountText },
            new Node().FillWidth(),
            showTicketsButton,
        }.FillWidth();
        // On a short window the page scrolls whole, banners and all, as home's other pages do; the way to the game modes stays.
        var page = new Column(Gap.Medium)
        {
            banners,
            wallet,
            mottoText.FillWidth().Hidden(),
            new Stack { upcomingStateFooter, activeStateFooter, finishStateFooter }.FillWidth(),
            new Row(Gap.Small) { new Icon(Emblem.MedalGold, Extent.Small), new Subheading("رده‌بندی رویداد", Tone.Plain) },
            leaderBoardTransform.FillWidth(),
            standingsNotice.FillWidth(),
        };
        var frame = new DialogFrame((Heading?)null, ClosePopup, Tone.Primary)
        {
            new ScrollView(page.FillWidth()) { Name = "LiveOpsPage" }.FillWidth().Grow(),
            findMatchButton.At(Anchor.Center),
        };
        (frame.Spacing, frame.TallestShare) = (Gap.Medium, 1);
        frame.Body.Fill();
        return frame.Fill(Margins).Named("LiveOpsMainPage");
    }

    protected override void Update()
    {
        base.Update();
        standingsNotice.Active = leaderBoardTransform.Children.Count == 0;
    }

    protected override void OnDestroy()
    {
        upcomingRoutine?.Stop();
        activeRoutine?.Stop();
        base.OnDestroy();
    }

    private IEnumerable<Yield> UpcomingCountdown(TimeSpan remaining)
    {
        while (remaining.Days > 0 || remaining.Hours > 0 || remaining.Minutes > 0 || remaining.Seconds > 0)
        {
            remaining -= TimeSpan.FromSeconds(1);
            upcomingTimer.Text = LiveOpsText.Words(remaining);
            yield return Yield.Seconds(1);
        }
    }

    private IEnumerable<Yield> ActiveCountdown(TimeSpan remaining)
    {
        for (var step = 0; ; step++)
        {
            if (step > 0)
                remaining -= TimeSpan.FromSeconds(1);
            if (remaining <= TimeSpan.Zero)
            {
                // The round has ended while the page is open: it invites no more matches into it, and its footer says that it
                // is over rather than how long is left of it.
                activationTimer.Text = LiveOpsText.Left(TimeSpan.Zero);
                findMatchButton.Active = false;
                (activeStateFooter.Active, finishStateFooter.Active) = (false, true);
                yield break;
            }

            activationTimer.Text = LiveOpsText.Left(remaining);
            yield return Yield.Seconds(1);
        }
    }
}
