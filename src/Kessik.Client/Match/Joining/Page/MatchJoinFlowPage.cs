using Features.Core.DataManagement;
using Features.Global;
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.HostRun.Content;
using Manager.Events;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;

namespace Kessik.Client.Match.Joining.Page;

/// <summary>
/// The page that waits for a table: it starts the search, counts the seconds, shows tips and the seats found, lets the
/// player give up, and on success hands over to the scene change.
/// </summary>
public class MatchJoinFlowPage : SinglePageController, EventListener
{
    /// <summary>A search is given up after 20 minutes, when the counter shows this.</summary>
    public const int TooLongSeconds = 1200;

    private const int Seats = MatchRules.TableSize, SeatsInRow = Seats / 2;
    private const double TipSeconds = 10;

    protected readonly TipBarConfig tipBarConfig = TipBarConfig.Shipped;
    private const string Seeking = "دنبال هم‌بازی می‌گردیم", Found = "میز آماده شد!";
    // Once the table is found its seats light up one after another, quickly enough to be full in about a second.
    private const float FoundSeatSeconds = 0.08f;
    // How often the search is asked what it has found.
    private const float FoundPollSeconds = 0.25f;
    private const string SeekingHint = "تا دوازده نفر دور میز جمع بشن، چند لحظه صبر کن.";
    private const string FoundHint = "چند لحظهٔ دیگه وارد بازی می‌شی.";

    private readonly Headline headline = new(Seeking);
    private readonly Paragraph subtitle = new(SeekingHint, Tone.Quiet);

    protected readonly Paragraph tipText = new("", Tone.Plain);
    protected readonly Heading timerText = new("", Tone.Primary);
    protected readonly Column foundPlayerIndicatorsParent = new(Gap.Medium);
    protected readonly GameButton backButton;
    protected readonly List<FoundPlayerIndicatorIcon> foundPlayerIndicators = [];
    protected MatchJoinFlowHandlerService? matchJoinFlowHandlerService;
    protected int activatedPlayerFoundIndicatorIconsCount;
    protected bool matchIsFound;
    protected int timeSpentInMatchMaking;

    private Routine? timerRoutine, tipsRoutine, indicatorsRoutine, fillingRoutine;

    public MatchJoinFlowPage()
    {
        backButton = new(Tone.Danger, "لغو جست‌وجو", BackButtonPressed, ButtonSize.Large) { Icon = Glyph.Close };
        for (var row = 0; row < Seats / SeatsInRow; row++)
        {
            var seats = new Row(Gap.Medium);
            for (var seat = 0; seat < SeatsInRow; seat++)
            {
                var indicator = new FoundPlayerIndicatorIcon();
                seats.Add(indicator);
                foundPlayerIndicators.Add(indicator);
            }

            foundPlayerIndicatorsParent.Add(seats);
        }
    }

    /// <summary>The indicators that are lit.</summary>
    public int LitCount => activatedPlayerFoundIndicatorIconsCount;

    public string TimerText => timerText.Text;

    public string TipText => tipText.Text;

    private static EventManager Events => ServiceLocator.Find<EventManager>();

    private static AbstractGameSpecificPopupAndStateManager Popups => PrimitiveGameManager.PopupAndStateManagerInstance;

    /// <summary>The counter's text: seconds up to a minute, then minutes and seconds.</summary>
    public static string TimerTextOf(int seconds) => seconds <= 60
        ? $"{Persian.Digits(seconds)} {GeneralStaticTexts.Second}"
        : $"{Persian.Digits(seconds / 60)} {GeneralStaticTexts.Minute} {GeneralStaticTexts.And} "
            + $"{Persian.Digits(seconds % 60)} {GeneralStaticTexts.Second}";

    public override void PrepareState(Action PrepareDoneCallback)
    {
        isFocused = true;
        ShowBackButton(true);
        matchIsFound = false;
        (headline.Text, subtitle.Text) = (Seeking, SeekingHint);
        var service = StartSearch();
        StopRoutines();
        tipsRoutine = StartRoutine(ShowTips());
        timerRoutine = StartRoutine(CountTime(service));
        foundPlayerIndicators.ForEach(indicator => indicator.SetDeactiveIconActive());
        activatedPlayerFoundIndicatorIconsCount = 0;
        indicatorsRoutine = StartRoutine(LightIndicators(service));
        isFocused = true;
        PrepareDoneCallback();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        StopRoutines();
        ReadyToChangeCallback();
    }

    public override void OnBackButtonPressed() => BackButtonPressed();

    public void OnEvent(GameEvent evt, object? sender)
    {
    }

    /// <summary>Asks whether to give up the search; the search goes on behind the question.</summary>
    public void BackButtonPressed() => Popups.OpenPopup<Popup_Message>().Setup(
        title_StopMatchmaking, message_StopMatchmaking,
        confirmButtonAction: () =>
        {
            AudioManager.Play(SoundType.CancelButton);
            if (matchIsFound)
                return;
            GiveUp();
        },
        cancelButtonAction: () => { });

    /// <summary>The table is full: the player is taken into the match a second later.</summary>
    public void OnMatchFindSuccessfully()
    {
        matchIsFound = true;
        ShowBackButton(false);
        AudioManager.Play(SoundType.MatchFound);
        CompleteTheRemainingFoundPlayersIndicator();
        Popups.DelayCall(1, () => ServiceLocator.Find<MatchJoinFlowHandlerService>().ChangeToGameplayScene());
    }

    /// <param name="source">"mw" when the meta server had no room for the match; otherwise the relay refused it.</param>
    public void OnMatchFindFail(string source) => JoinFlow.TellFindFailed(source, () => Service.TerminateMatchJoinFlow(), this);

    /// <summary>
    /// The match has been made, and its scene will open: from now on giving up would end the session under it, so the
    /// confirmations do nothing.
    /// </summary>
    public void DisableBackButton()
    {
        ShowBackButton(false);
        matchIsFound = true;
        (headline.Text, subtitle.Text) = (Found, FoundHint);
        headline.PopIn();
        // A ready table has every seat taken: they light up with the words that say so.
        CompleteTheRemainingFoundPlayersIndicator();
    }

    public void CompleteTheRemainingFoundPlayersIndicator()
    {
        fillingRoutine?.Stop();
        fillingRoutine = StartRoutine(FillRemaining());
    }

    /// <summary>The app is leaving while the page waits: the search ends as if the player had given it up.</summary>
    public void OnApplicationPause(bool pause)
    {
        if (!pause || !isFocused)
            return;
        Service.TerminateMatchJoinFlow();
        Events.Propagate(new ReturnToHomeEvent(), this);
        Events.Propagate(new MatchMakingStateClosed(), this);
        Events.Propagate(new MatchmakingCanceled(), this);
        StampCancel();
    }

    /// <summary>Starts the search and gives the service whose state the page watches.</summary>
    protected virtual MatchJoinFlowHandlerService StartSearch()
    {
        matchJoinFlowHandlerService = ServiceLocator.Find<MatchJoinFlowHandlerService>();
        matchJoinFlowHandlerService.PrepareTheGameplayAndRequestToFindMatch(
            OnMatchFindSuccessfully, OnMatchFindFail, DisableBackButton);
        return matchJoinFlowHandlerService;
    }

    /// <summary>The service that runs the search this page shows.</summary>
    protected virtual MatchJoinFlowHandlerService Service => matchJoinFlowHandlerService!;

    protected override Node Layout() => new Stack
    {
        new Backdrop(Mood.Night).Fill(),
        new Column(Gap.Large)
        {
            headline,
            subtitle.Lines(2),
            new Column(Gap.Large)
            {
                new Stack { new Glow(560) { Alpha = 0.45f }, new Spinner().Sized(Extent.Large * 1.5f) },
                timerText,
                foundPlayerIndicatorsParent,
            }.FillWidth().Grow().Aligned(vertical: Align.Center),
            Ports.SupporterCarousel.PlaceOn(GamePages.MATCHMAKINGINDEX),
            new Card(Tone.Secondary) { new Caption("می‌دونستی؟", Tone.Secondary), tipText.Lines(4) }.FillWidth(),
            backButton,
        }.Fill(new Insets(Extent.Touch + Gap.Large, Gap.Large, Extent.Touch, Gap.Large)),
    };

    protected override void OnEnable()
    {
        base.OnEnable();
        Device.Quitting += OnQuitting;
    }

    protected override void OnDisable()
    {
        Device.Quitting -= OnQuitting;
        base.OnDisable();
    }

    private void OnQuitting() => OnApplicationPause(true);

    /// <summary>A hidden button keeps its place, so that the table does not jump when the match is made.</summary>
    private void ShowBackButton(bool shown) =>
        (backButton.Opacity, backButton.Interactable, backButton.BlocksInput) = (shown ? 1 : 0, shown, shown);

    private void GiveUp()
    {
        Service.TerminateMatchJoinFlow();
        Events.Propagate(new ReturnToHomeEvent(), this);
        Events.Propagate(new MatchMakingStateClosed(), this);
        Events.Propagate(new MatchmakingCanceled(), this);
        StampCancel();
    }

    private void StampCancel()
    {
        DataStore.Set<EndMatchmakingTick>(MatchJoinFlowHandlerService.UnixNow());
        Events.Propagate(new MatchmakingCanceledWithSpentTime(
            MatchJoinFlowHandlerService.CalculateTimeSpanRange(MatchJoinFlowHandlerService.SpentSeconds())), this);
    }

    private void OpenTooLongPopup() => Popups.OpenPopup<Popup_Message>().Setup(
        title_MatchmakingTookTooLong, message_MatchmakingTookTooLong, confirmButtonAction: () =>
        {
            if (matchIsFound)
                return;
            Service.TerminateMatchJoinFlow();
            Events.Propagate(new ReturnToHomeEvent(), this);
            Events.Propagate(new MatchMakingStateClosed(), this);
        });

    private void StopRoutines()
    {
        foreach (var routine in new[] { timerRoutine, tipsRoutine, indicatorsRoutine, fillingRoutine })
            routine?.Stop();
        (timerRoutine, tipsRoutine, indicatorsRoutine, fillingRoutine) = (null, null, null, null);
    }

    private IEnumerable<Yield> CountTime(MatchJoinFlowHandlerService service)
    {
        var counter = 1;
        DataStore.Set<StartMatchmakingTick>(MatchJoinFlowHandlerService.UnixNow());
        while (true)
        {
            if (service.GetJoinFlowState() == MatchJoinFlowState.ReadyToEnterTheMatch)
            {
                DataStore.Set<EndMatchmakingTick>(MatchJoinFlowHandlerService.UnixNow());
                yield break;
            }

            timerText.Text = TimerTextOf(counter);
            timeSpentInMatchMaking = ++counter;
            if (counter == TooLongSeconds)
                OpenTooLongPopup();
            yield return Yield.Seconds(1);
        }
    }

    private IEnumerable<Yield> ShowTips()
    {
        while (true)
        {
            tipText.Text = tipBarConfig.GetATipAndCacheTheFactThatItsShown();
            yield return Yield.Seconds(TipSeconds);
        }
    }

    /// <summary>
    /// Lights a seat for each one the search has found, as soon as it is found: the player's own while the search waits, and
    /// every seat once the table is made. No seat lights for a player who is not there.
    /// </summary>
    private IEnumerable<Yield> LightIndicators(MatchJoinFlowHandlerService service)
    {
        while (service.GetJoinFlowState() != MatchJoinFlowState.ReadyToEnterTheMatch && !matchIsFound)
        {
            var found = Math.Min(service.SeatsFound(), foundPlayerIndicators.Count);
            while (activatedPlayerFoundIndicatorIconsCount < found)
                LightNext();
            yield return Yield.Seconds(FoundPollSeconds);
        }
    }

    private IEnumerable<Yield> FillRemaining()
    {
        while (activatedPlayerFoundIndicatorIconsCount < foundPlayerIndicators.Count)
        {
            LightNext();
            yield return Yield.Seconds(matchIsFound ? FoundSeatSeconds : 0.25 + Chance.Range(0f, 0.2f));
        }
    }

    private void LightNext() => foundPlayerIndicators[activatedPlayerFoundIndicatorIconsCount++].SetActiveIconActive();
}
