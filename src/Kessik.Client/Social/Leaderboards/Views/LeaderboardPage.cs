/*
 * Runs the leaderboard page, from the list of kinds to the standings of the chosen one. When the
 * page is prepared, the manager settles whether the supporters' tab is on and has the panel fetch
 * the kinds; the panel then builds a tab and a hidden content view for each and opens the last. A
 * tap on a tab goes back to the panel, which shows that kind's content and asks for its standings,
 * and the answer fills the content. Manager and panel hold each other: the panel gives the manager
 * its map of contents, and the manager lets the supporters' page and the kinds' tabs switch each
 * other off.
 */
using Features.Global.MicroEvents;
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Messages;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>The leaderboard page: a tab for each kind that the server offers, and the standings of the chosen one.</summary>
public sealed class LeaderboardTabsManager : SinglePageController
{
    /// <summary>
    /// Keeps the supporters' page from being initialised again on later visits, as PrepareState
    /// runs Initialize each time.
    /// </summary>
    private bool supporterTabInitialized;

    public LeaderboardPanelController leaderboardPanelController { get; } = new();

    /// <summary>Whether the supporters' tab is offered, read when the page is first shown, once the server's switches are known.</summary>
    public bool? supporterTabActive { get; private set; }

    /// <summary>The supporters' tab and page beside the kinds'.</summary>
    public SupportersPageController? supportersPageController { get; private set; }

    /// <summary>The panel's map of kinds to their content, as the panel last gave it.</summary>
    public Dictionary<LeaderboardType, LeaderboardContentPerTypeController> LeaderboardTypeToContentDict { get; set; } = [];

    public override void PrepareState(Action PrepareDoneCallback)
    {
        isFocused = true;
        // The set-up runs before the visit is announced and before the callback, which tells the
        // caller that the page is ready; the standings themselves may still be on their way.
        Initialize();
        ServiceLocator.Find<EventManager>().Propagate(new VisitLeaderboardPage(), this);
        PrepareDoneCallback();
    }

    public override void OnBeforeStateChange(Action ReadyToChangeCallback)
    {
        isFocused = false;
        ReadyToChangeCallback();
    }

    public override void OnBackButtonPressed() => ServiceLocator.Find<EventManager>().Propagate(new GoToHomeEvent(), this);

    public void Initialize()
    {
        // Kept after the first reading, so a later change of the switch does not alter this page.
        // It must come before the tabs are requested, because the panel reads it when it builds
        // them. A missing service counts as off.
        supporterTabActive ??= ServiceLocator.FindOrNull<AdvanceSupporterActivationService>()?.IsActive() == true;
        SetupLeaderboardTabs();
        if (supporterTabActive == true)
            SetupSupporterTab();
    }

    /// <summary>Once per page: the supporters' page deselects the kinds' tabs whenever it selects its own.</summary>
    public void SetupSupporterTab()
    {
        // The supporters' page is made in Layout; before that there is nothing to initialise, and
        // the flag stays unset so that a later call can still do it.
        if (supportersPageController is null || supporterTabInitialized)
            return;
        supporterTabInitialized = true;
        supportersPageController.Initialize(LeaderboardTypeTabDisableAllUI);
    }

    /// <summary>A kind's tab was chosen: the supporters' tab looks unchosen and its page is hidden.</summary>
    public void SupporterTabDisableUI()
    {
        try
        {
            // Either may be absent, as when the supporters' tab is off, and then there is nothing
            // to switch off.
            if (supportersPageController?.GetSupporterTab() is { } tab && supportersPageController.GetSupportersPageView() is { } page)
            {
                tab.DisableTab();
                page.SetActive(false);
            }
        }
        catch (Exception failure)
        {
            // A failure here is logged and goes no further, so the kind that was tapped still
            // opens.
            Log.Exception(failure);
        }
    }

    public void SetupLeaderboardTabs()
    {
        // Tabs from an earlier visit are kept and no new request is made. After a failed request
        // the list is still empty, so the next visit tries again.
        if (leaderboardPanelController.leaderboardTabsList.Count == 0)
            leaderboardPanelController.GetLeaderboardTypes();
    }

    /// <summary>Every kind's tab unchosen and every content hidden.</summary>
    public void LeaderboardTypeTabDisableAllUI()
    {
        // The supporters' page gets this method as its callback. The contents are hidden rather
        // than destroyed, so a later tap can show them again.
        foreach (var tab in leaderboardPanelController.leaderboardTabsList)
            tab.LeaderboardDisable();
        foreach (var content in LeaderboardTypeToContentDict.Values)
            content.Node.Active = false;
    }

    /// <summary>Destroys every content view, shown or hidden.</summary>
    public void DestroyOldTabsContent()
    {
        foreach (var content in LeaderboardTypeToContentDict.Values)
            content.Node.Destroy();
        // A new map replaces the old one, so the panel's own map is left untouched.
        LeaderboardTypeToContentDict = [];
    }

    protected override Node Layout()
    {
        // Set while the page is laid out, so that the panel can reach the supporters' switch and
        // hand back its map of contents.
        leaderboardPanelController.leaderboardTabsManager = this;
        // The supporters' tab goes into the same row as the kinds' tabs and its page into the same
        // stack as their contents, which is why the two sides must switch each other off.
        supportersPageController = new SupportersPageController
        {
            supporterTabViewPlacementNode = leaderboardPanelController.TabRow,
            supportersPageViewPlacementNode = leaderboardPanelController.ContentParent,
        };
        // The padding keeps the content clear of the top bar and of the navigation bar with its
        // arch.
        return new Column(Gap.Medium) { leaderboardPanelController.Node.Grow(), supportersPageController.Node.Hidden() }
            .Padded(new Insets(TopBar.UsualHeight + Gap.Small, Gap.Large, NavigationController.BarHeight + NavigationController.ArchRise + Gap.Small, Gap.Large)).Fill();
    }
}

/// <summary>The tabs of the kinds and their contents.</summary>
public sealed class LeaderboardPanelController : Component
{
    private readonly Row leaderboardTabParent = new(Gap.Small);
    private readonly Stack contentParent = new();

    /// <summary>
    /// May be null: the panel then works without a supporters' tab and keeps its map to itself.
    /// </summary>
    public LeaderboardTabsManager? leaderboardTabsManager { get; set; }

    /// <summary>The row of tabs, where the supporters' tab goes too.</summary>
    public Row TabRow => leaderboardTabParent;

    /// <summary>Where each kind's content is shown, and the supporters' page.</summary>
    public Stack ContentParent => contentParent;

    /// <summary>
    /// Same order as the tabs on screen; an empty list tells the page that the kinds have yet to be
    /// fetched.
    /// </summary>
    public List<LeaderboardTabController> leaderboardTabsList { get; } = [];

    public List<LeaderboardContentPerTypeController> leaderboardTypeTabs { get; } = [];

    /// <summary>
    /// Keys are compared by reference, so a lookup needs the very object that the tab was built
    /// with; another kind with equal values is not found.
    /// </summary>
    public Dictionary<LeaderboardType, LeaderboardContentPerTypeController> LeaderboardTypeToContentDict { get; } =
        new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The chosen kind's time left at the moment it was asked for; it is not counted down here.
    /// </summary>
    public TimeSpan leaderboardTimer { get; private set; }

    private static LeaderboardManager Manager => ServiceLocator.Find<LeaderboardManager>();

    /// <summary>Daily, weekly, monthly, all-time, then the rest, reversed: the all-time tab comes first.</summary>
    public static List<LeaderboardType> SortLeaderboardTypesList(IEnumerable<LeaderboardType> leaderboardTypes)
    {
        LeaderboardTypeName[] order =
            [LeaderboardTypeName.Daily, LeaderboardTypeName.Weekly, LeaderboardTypeName.Monthly, LeaderboardTypeName.Alltime, LeaderboardTypeName.None];
        // A name outside the list gets position 5, after None at 4, so both land before all-time
        // once reversed. Weekly, all-time, daily sorts to daily, weekly, all-time and comes out as
        // all-time, weekly, daily. Kinds with the same name also swap their incoming order.
        var sorted = leaderboardTypes.OrderBy(kind => Array.IndexOf(order, kind.name) is >= 0 and var at ? at : order.Length).ToList();
        sorted.Reverse();
        return sorted;
    }

    public void GetLeaderboardTypes()
    {
        Log.Info("GetLeaderboardTypes");
        Manager.GetLeaderboardTypesFromServer(
            OnLeaderboardGetTypesRequestComplete, OnLeaderboardGetTypesRequestFail, mustShowLoadingOverlay: true, isStartup: false);
    }

    /// <summary>
    /// The callback carries no list; the kinds are read from the leaderboard service once it
    /// reports success.
    /// </summary>
    public void OnLeaderboardGetTypesRequestComplete() => InstantiateLeaderboardTypes(Manager.GetleaderboardTypesList());

    public void OnLeaderboardGetTypesRequestFail() => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);

    /// <summary>
    /// The kinds in the order of their tabs; with the supporters' tab on, it takes the monthly tab's place, and the first kind
    /// named as the monthly one goes.
    /// </summary>
    public static List<LeaderboardType> TabbedLeaderboardTypes(IEnumerable<LeaderboardType> leaderboardTypes, bool supporterTabActive)
    {
        var sorted = SortLeaderboardTypesList(leaderboardTypes);
        // The match is on the displayed name and not on the enum value. If no kind carries it,
        // FindIndex gives -1 and the list stays whole.
        if (supporterTabActive && sorted.FindIndex(kind => kind.GetName() == LeaderboardStaticTexts.Monthly) is >= 0 and var monthly)
            sorted.RemoveAt(monthly);
        return sorted;
    }

    public void InstantiateLeaderboardTypes(List<LeaderboardType> leaderboardTypes)
    {
        // Without a page the supporters' tab counts as off, and the monthly kind keeps its tab.
        var sorted = TabbedLeaderboardTypes(leaderboardTypes, leaderboardTabsManager?.supporterTabActive == true);
        // Earlier views are destroyed before the lists are cleared, since the lists are what leads
        // to them; clearing first would leave the old tabs on screen.
        foreach (var tab in leaderboardTabsList)
        {
            Log.Info($"destroying {tab}");
            tab.Node.Destroy();
        }

        foreach (var content in leaderboardTypeTabs)
            content.Node.Destroy();
        (LeaderboardTypeToContentDict as IDictionary<LeaderboardType, LeaderboardContentPerTypeController>).Clear();
        leaderboardTypeTabs.Clear();
        leaderboardTabsList.Clear();

        // Tab, content and map entry are made together for each kind, so a lookup by the tab's
        // kind finds its content.
        foreach (var (kind, at) in sorted.Select((kind, at) => (kind, at)))
        {
            var tab = new LeaderboardTabController();
            leaderboardTabParent.Add(tab.Node);
            // At its kind's place: the supporters' tab, made while the kinds were on their way, stays after them.
            tab.Node.SiblingIndex = at;
            // A tap thus comes back to GetLeaderboardData with this same kind object, as the
            // reference lookup requires.
            tab.SetLeaderboardType(kind, GetLeaderboardData);
            leaderboardTabsList.Add(tab);
            var content = new LeaderboardContentPerTypeController();
            contentParent.Add(content.Node.Fill());
            // Hidden until GetLeaderboardData picks it; otherwise all contents would lie over one
            // another in the stack.
            content.Node.Active = false;
            LeaderboardTypeToContentDict[kind] = content;
            leaderboardTypeTabs.Add(content);
            // The page gets a copy with the same comparer, so clearing the panel's map later does
            // not empty the page's. Without the comparer the copy would fall back to the kinds'
            // own equality.
            leaderboardTabsManager?.LeaderboardTypeToContentDict = new(LeaderboardTypeToContentDict, ReferenceEqualityComparer.Instance);
        }

        // The list is reversed, so the last tab is the shortest period: with all-time, weekly and
        // daily, the daily one opens. With no kinds nothing is asked for.
        if (sorted.Count > 0)
            GetLeaderboardData(sorted[^1]);
    }

    public void GetLeaderboardData(LeaderboardType leaderboardType)
    {
        // The supporters' page shares the stack with the contents, so it is hidden before one of
        // them is shown.
        leaderboardTabsManager?.SupporterTabDisableUI();
        LeaderboardTypeTabEnableUI(leaderboardType);
        leaderboardTimer = leaderboardType.TimeLeft();
        // Done before the request, because a content starts its countdown only if it is active
        // when its answer arrives.
        foreach (var (kind, content) in LeaderboardTypeToContentDict)
            content.Node.Active = ReferenceEquals(kind, leaderboardType);
        Manager.GetLeaderboardRowDataFromServer(leaderboardType, OnLeaderboardGetRowDataRequestComplete, OnLeaderboardGetRowDataRequestFail);
        // Needs no answer, so the button texts are in place while the standings are still on their
        // way.
        LeaderboardTypeToContentDict.GetValueOrDefault(leaderboardType)?.EditInfoBarPerType(leaderboardType);
    }

    public void LeaderboardTypeTabEnableUI(LeaderboardType leaderboardType)
    {
        foreach (var tab in leaderboardTabsList)
        {
            // One tab at most is lit, as the comparison is by reference; a kind without a tab
            // leaves them all unlit.
            if (ReferenceEquals(tab.leaderboardType, leaderboardType))
                tab.LeaderboardEnable();
            else
                tab.LeaderboardDisable();
        }
    }

    /// <summary>Shows the answer that was asked for on its own kind's content, whatever was asked for since.</summary>
    public void OnLeaderboardGetRowDataRequestComplete(LeaderboardType leaderboardType, LeaderboardResponse response)
    {
        // If the tabs were rebuilt while the answer was on its way, its kind is no longer in the
        // map and the answer is dropped.
        if (LeaderboardTypeToContentDict.GetValueOrDefault(leaderboardType) is not { } content)
            return;
        // Setup goes first: the history buttons read the kind it stores, and the own row starts a
        // countdown from the time it stores.
        content.Setup(leaderboardType.TimeLeft(), leaderboardType, GetLeaderboardData);
        content.SetupHistoryButtons();
        content.SetThisPlayerLeaderboardSingleRow(response.thisPlayerLeaderboardSingleRowData);
        content.InstantiateLeaderboardRows(response.leaderboardRowDatas);
        content.HandleBanner(response.leaderBoardBannerData);
    }

    public void OnLeaderboardGetRowDataRequestFail() => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);

    public void OnInformationButtonPressed()
    {
        AudioManager.Play(SoundType.ButtonClick);
        PopupAndStateManagerInstance.OpenPopup<Popup_Message>().Setup(title_leaderboardInformation, message_leaderboardInformation);
    }

    protected override Node Layout() => new Column(Gap.Medium)
    {
        new Row(Gap.Medium)
        {
            new Ribbon(new Heading("رده‌بندی")).Grow(),
            new IconButton(Glyph.Info, OnInformationButtonPressed).Named("LeaderboardInformation"),
        }.FillWidth(),
        leaderboardTabParent.Aligned(Align.Center).FillWidth(),
        contentParent.Grow().FillWidth(),
    }.Fill();
}

/// <summary>One kind's tab.</summary>
/// <summary>
/// Holds the page's tab views and its supporters' tab. The page sets its tabs up itself, so the set-up that takes them
/// changes nothing.
/// </summary>
public sealed class LeaderboardPageHandler
{
    public List<LeaderboardTabController> leaderboardsTabController { get; } = [];

    public SupporterTabView? supporterTab { get; private set; }

    public void Setup(List<LeaderboardTabController> leaderboardsTabController, SupporterTabView? supporterTab)
    {
    }
}

/// <summary>
/// A button that stands for one kind: it keeps the kind object and the callback it was given, and a
/// tap passes that object back. It changes its own look when told to and leaves it to the panel to
/// decide which tab is lit.
/// </summary>
public sealed class LeaderboardTabController : Component
{
    private readonly GameButton background = new(Tone.Quiet, "", null, ButtonSize.Small);
    private Action<LeaderboardType>? getLeaderboardData;

    public LeaderboardType? leaderboardType { get; private set; }

    /// <summary>
    /// The text on the button; empty until a kind is set.
    /// </summary>
    public string Label => background.Text;

    public void SetLeaderboardType(LeaderboardType leaderboardType, Action<LeaderboardType> getLeaderboardData)
    {
        (this.leaderboardType, this.getLeaderboardData) = (leaderboardType, getLeaderboardData);
        background.Text = leaderboardType.GetName();
        // The node is named after the enum value, not the displayed text, so its name does not
        // depend on the wording.
        background.Named($"LeaderboardTab{leaderboardType.name}");
    }

    public void OnLeaderboardTypeClick()
    {
        // A tab without a kind ignores the tap, with neither sound nor event.
        if (leaderboardType is null)
            return;
        AudioManager.Play(SoundType.ButtonClick);
        // The visit is announced before the callback runs, so it is reported even if the request
        // for standings then fails.
        ServiceLocator.Find<EventManager>().Propagate(new VisitLeaderboardType($"{leaderboardType.name}"), this);
        getLeaderboardData?.Invoke(leaderboardType);
    }

    public void LeaderboardEnable() => background.Tone = Tone.Primary;

    public void LeaderboardDisable() => background.Tone = Tone.Quiet;

    protected override Node Layout()
    {
        background.SetClicked(OnLeaderboardTypeClick);
        // The click handler plays the sound itself, so the button's own is turned off to keep it
        // from sounding twice.
        background.IsSilent = true;
        return background;
    }
}

/// <summary>One kind's standings: the period buttons and countdown, the rows, the player's own row and the banner.</summary>
public sealed class LeaderboardContentPerTypeController : Component
{
    /// <summary>
    /// The starting tones match a view that opens on the running period.
    /// </summary>
    private readonly GameButton thisHistory = new(Tone.Primary, "", null, ButtonSize.Small);
    private readonly GameButton lastHistory = new(Tone.Quiet, "", null, ButtonSize.Small);
    private readonly Caption leaderboardTimerDayText = new(), leaderboardTimerHourText = new(), leaderboardTimerMinutesText = new();
    private readonly Row hourMinuteSeconds = new(Gap.Tiny);
    /// <summary>
    /// Shown for the running period and swapped for historyBar while the ended one is on view.
    /// </summary>
    private readonly Row countdownBar = new(Gap.Small);
    private readonly Caption historyBar = new("نتیجهٔ دورهٔ قبل", Tone.Secondary);
    private readonly Row infoBar = new(Gap.Small);
    /// <summary>
    /// One empty text serves both periods here; switching between them does not change it.
    /// </summary>
    private readonly ListView rows = new("هنوز کسی در این دوره جام نگرفته؛ با یک برد اولین نفر باش.", Glyph.Cup);
    private readonly LeaderboardSingleRowController thisPlayerLeaderboardSingleRow = new() { IsOwnRow = true };
    private readonly Column bannerSlot = new();
    /// <summary>
    /// Leads back to the panel's GetLeaderboardData; null until Setup.
    /// </summary>
    private Action<LeaderboardType>? getLeaderboardDataAction;
    private LeaderboardBanner? _leaderboardBanner;
    /// <summary>
    /// Held so that a fresh answer or a disabled view can end the countdown.
    /// </summary>
    private Routine? countdown;

    public List<LeaderboardSingleRowController> leaderboardContentList { get; private set; } = [];

    /// <summary>The player's own row, under the others.</summary>
    public LeaderboardSingleRowController OwnRow => thisPlayerLeaderboardSingleRow;

    /// <summary>
    /// Shared by Setup, which stores it, and the countdown, which lowers it by a second at a time.
    /// </summary>
    public TimeSpan leaderboardTimer { get; private set; }

    public LeaderboardType? leaderboardType { get; private set; }

    public void Setup(TimeSpan leaderboardtimer, LeaderboardType leaderboardType, Action<LeaderboardType> getLeaderboardDataAction)
    {
        // Read for its effect alone, so that the layout is there before later calls change its
        // parts.
        _ = Node;
        (leaderboardTimer, this.leaderboardType, this.getLeaderboardDataAction) = (leaderboardtimer, leaderboardType, getLeaderboardDataAction);
    }

    /// <summary>
    /// Reads the stored kind, so Setup must have run; with no kind yet, the countdown bar would be
    /// shown as for a kind with an end.
    /// </summary>
    public void SetupHistoryButtons()
    {
        (countdownBar.Active, historyBar.Active) = (leaderboardType?.name != LeaderboardTypeName.Alltime, false);
        (thisHistory.Tone, lastHistory.Tone) = (Tone.Primary, Tone.Quiet);
    }

    public void SetThisPlayerLeaderboardSingleRow(LeaderboardRowData thisPlayerLeaderboardData)
    {
        // Changes the answer's own row in place, so the row set up next already has the current
        // name and avatar.
        UpdatePlayerInfo(thisPlayerLeaderboardData);
        thisPlayerLeaderboardSingleRow.Setup(thisPlayerLeaderboardData);
        // A content hidden by another tab still gets its row but no countdown; choosing its tab
        // again brings a new answer, which starts one.
        if (Node.Active)
        {
            countdown?.Stop();
            countdown = StartRoutine(UpdateLeaderboardTimer());
        }
    }

    /// <summary>The own row shows the name and face that the player has now.</summary>
    public static void UpdatePlayerInfo(LeaderboardRowData thisPlayerLeaderboardData)
    {
        // The length test lets an empty store pass without wiping the name that the data already
        // has.
        if (DataStore.Field<Features.Core.DataManagement.ProfileName>().Text is { Length: > 0 } name && name != thisPlayerLeaderboardData.profileName)
            thisPlayerLeaderboardData.profileName = name;
        if (DataStore.Field<Features.Core.DataManagement.AvatarID>().Text is { Length: > 0 } avatar && avatar != thisPlayerLeaderboardData.avatarId)
            thisPlayerLeaderboardData.avatarId = avatar;
    }

    public void InstantiateLeaderboardRows(List<LeaderboardRowData> leaderboardRowDataList)
    {
        // The controllers are kept in a list beside the view, in the order of the data.
        leaderboardContentList = [.. leaderboardRowDataList.Select(row => new LeaderboardSingleRowController().Setup(row))];
        rows.Show(leaderboardContentList.Select(row => (SceneObject)row.Node));
    }

    public void EditInfoBarPerType(LeaderboardType leaderboardType)
    {
        _ = Node;
        // Weekly, for example, puts the this-week and last-week texts on the two buttons; a name
        // without a case changes nothing.
        switch (leaderboardType.name)
        {
            case LeaderboardTypeName.Weekly:
                Texts(LeaderboardStaticTexts.ThisWeek, LeaderboardStaticTexts.LastWeek);
                break;
            case LeaderboardTypeName.Monthly:
                Texts(LeaderboardStaticTexts.ThisMonth, LeaderboardStaticTexts.LastMonth);
                break;
            case LeaderboardTypeName.Daily:
                Texts(LeaderboardStaticTexts.ThisDay, LeaderboardStaticTexts.LastDay);
                break;
            // Hiding infoBar takes the buttons and both captions with it, as they all sit inside.
            case LeaderboardTypeName.Alltime:
                (hourMinuteSeconds.Active, infoBar.Active, thisHistory.Active, lastHistory.Active) = (false, false, false, false);
                break;
        }

        void Texts(string current, string previous)
        {
            hourMinuteSeconds.Active = true;
            (thisHistory.Text, lastHistory.Text) = (current, previous);
        }
    }

    /// <summary>Made once, with the first active banner's words; later answers leave it as it is.</summary>
    public void HandleBanner(LeaderBoardBannerData leaderBoardBannerData)
    {
        // An inactive banner is passed over; it does not remove one that an earlier answer added.
        if (!leaderBoardBannerData.bannerIsActive)
            return;
        if (_leaderboardBanner is null)
        {
            _leaderboardBanner = new LeaderboardBanner().Setup(leaderBoardBannerData);
            bannerSlot.Add(_leaderboardBanner.Node);
        }
    }

    public IEnumerable<Yield> UpdateLeaderboardTimer()
    {
        // Ends when the time runs out, or when the routine is stopped from outside.
        while (true)
        {
            var timer = leaderboardTimer;
            // The parts of a negative TimeSpan are zero or below, so a period already over ends
            // the routine at once, and the captions keep their last text.
            if (timer.Days <= 0 && timer.Hours <= 0 && timer.Minutes <= 0 && timer.Seconds <= 0)
                yield break;
            // More than 50 days counts as no end in sight. The time is not lowered in this branch;
            // the loop waits a frame and looks again.
            if (timer.Days > 50)
            {
                leaderboardTimerHourText.Text = LeaderboardStaticTexts.GlobalLeaderboardTitle;
                (thisHistory.Active, lastHistory.Active, leaderboardTimerDayText.Active, leaderboardTimerMinutesText.Active) =
                    (false, false, false, false);
                yield return Yield.Frame;
                continue;
            }

            // Lowered first and shown after: 2 hours exactly appears as 01 hours and 59 minutes.
            // Seconds are counted but have no caption.
            leaderboardTimer = timer - TimeSpan.FromSeconds(1);
            leaderboardTimerDayText.Text = $"{Persian.Digits($"{leaderboardTimer.Days:00}")} روز";
            leaderboardTimerHourText.Text = $"{Persian.Digits($"{leaderboardTimer.Hours:00}")} ساعت";
            leaderboardTimerMinutesText.Text = $"{Persian.Digits($"{leaderboardTimer.Minutes:00}")} دقیقه";
            yield return Yield.Seconds(1);
        }
    }

    public void OnLastPeriodClick()
    {
        // The kind is copied into a local, so the request keeps it even if Setup stores another in
        // the meantime.
        if (leaderboardType is not { } kind)
            return;
        (thisHistory.Tone, lastHistory.Tone, countdownBar.Active, historyBar.Active) = (Tone.Quiet, Tone.Primary, false, true);
        ServiceLocator.Find<LeaderboardManager>().GetLeaderboardRowDataHistoryFromServer(
            kind,
            (answered, response) =>
            {
                // Without a callback, Setup is skipped and the kind and time stay as they were;
                // the rows are still filled.
                if (getLeaderboardDataAction is { } action)
                    Setup(answered.TimeLeft(), answered, action);
                SetThisPlayerLeaderboardSingleRow(response.thisPlayerLeaderboardSingleRowData);
                InstantiateLeaderboardRows(response.leaderboardRowDatas);
            },
            () => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this));
    }

    public void OnThisPeriodClick()
    {
        // The callback has the panel choose the kind again, which requests the running period's
        // standings.
        if (leaderboardType is { } kind)
            getLeaderboardDataAction?.Invoke(kind);
        (countdownBar.Active, historyBar.Active, thisHistory.Tone, lastHistory.Tone) =
            (leaderboardType?.name != LeaderboardTypeName.Alltime, false, Tone.Primary, Tone.Quiet);
    }

    protected override void OnDisable()
    {
        // Clearing the field as well means that no stopped routine is held while the view is off.
        countdown?.Stop();
        countdown = null;
        base.OnDisable();
    }

    /// <summary>
    /// Puts the fields' parts together and wires the two period buttons; until it has run, a tap on
    /// them has no handler.
    /// </summary>
    protected override Node Layout()
    {
        thisHistory.SetClicked(OnThisPeriodClick);
        lastHistory.SetClicked(OnLastPeriodClick);
        thisHistory.Named("ThisPeriod");
        lastHistory.Named("LastPeriod");
        hourMinuteSeconds.Add(new Icon(Glyph.Clock, Extent.Tiny, Tone.Quiet));
        hourMinuteSeconds.Add(leaderboardTimerDayText);
        hourMinuteSeconds.Add(leaderboardTimerHourText);
        hourMinuteSeconds.Add(leaderboardTimerMinutesText);
        countdownBar.Add(hourMinuteSeconds);
        infoBar.Add(thisHistory);
        infoBar.Add(lastHistory);
        infoBar.Add(new Spacer(Gap.Small).Grow());
        infoBar.Add(countdownBar);
        infoBar.Add(historyBar);
        // Hidden from the start, as the previous period is shown only after a tap.
        historyBar.Active = false;
        return new Column(Gap.Small)
        {
            infoBar.FillWidth(),
            bannerSlot.FillWidth(),
            rows.Grow().FillWidth(),
            thisPlayerLeaderboardSingleRow.Node.FillWidth(),
        }.Fill();
    }
}
