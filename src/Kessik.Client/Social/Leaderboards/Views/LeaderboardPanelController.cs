/*
 * Builds one tab and one content view for each leaderboard kind and keeps a single kind in view at
 * a time. GetLeaderboardTypes asks the manager for the kinds; its success callback rebuilds the
 * tabs and opens the last one. Opening a kind lights its tab, shows its content and requests its
 * rows, and the answer fills that content through a dictionary keyed by the kind's instance.
 * Failed requests raise an event and leave the page standing. The tabs manager should be set
 * before the kinds arrive, as the rebuild reads and updates it.
 */
using Features.LayerOne.Sound;
using Features.LayerThree.MessagePopUp;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Ui.Messages;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;
using static Features.LayerThree.MessagePopUp.MessagePopupTitleAndContentContainer;
using static Kessik.Client.Ui.Popups.PrimitiveGameManager;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>The tabs of the kinds and their contents.</summary>
public sealed class LeaderboardPanelController : Component
{
    /// <summary>
    /// Shared with the supporters' tab, so a rebuild destroys the listed tabs one by one and never
    /// empties the whole row.
    /// </summary>
    private readonly Row leaderboardTabParent = new(Gap.Small);
    private readonly Stack contentParent = new();

    /// <summary>
    /// May be null: the supporters' tab then counts as off and the monthly kind keeps its tab.
    /// </summary>
    public LeaderboardTabsManager? leaderboardTabsManager { get; set; }

    /// <summary>The row of tabs, where the supporters' tab goes too.</summary>
    public Row TabRow => leaderboardTabParent;

    /// <summary>Where each kind's content is shown, and the supporters' page.</summary>
    public Stack ContentParent => contentParent;

    /// <summary>
    /// Runs parallel to leaderboardTypeTabs: the same index in both belongs to the same kind.
    /// </summary>
    public List<LeaderboardTabController> leaderboardTabsList { get; } = [];

    public List<LeaderboardContentPerTypeController> leaderboardTypeTabs { get; } = [];

    /// <summary>
    /// Keys match by instance, so a lookup needs the very object the tab was built from, not an
    /// equal one.
    /// </summary>
    public Dictionary<LeaderboardType, LeaderboardContentPerTypeController> LeaderboardTypeToContentDict { get; } =
        new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Time left for the kind last opened, taken at that moment; it does not count down here.
    /// </summary>
    public TimeSpan leaderboardTimer { get; private set; }

    private static LeaderboardManager Manager => ServiceLocator.Find<LeaderboardManager>();

    /// <summary>Daily, weekly, monthly, all-time, then the rest, reversed: the all-time tab comes first.</summary>
    public static List<LeaderboardType> SortLeaderboardTypesList(IEnumerable<LeaderboardType> leaderboardTypes)
    {
        LeaderboardTypeName[] order =
            [LeaderboardTypeName.Daily, LeaderboardTypeName.Weekly, LeaderboardTypeName.Monthly, LeaderboardTypeName.Alltime, LeaderboardTypeName.None];
        // A name missing from the order ranks 5, past None, and so lands in front once reversed.
        // Daily, Alltime, Weekly rank 0, 3, 1, sort to Daily, Weekly, Alltime and come out as
        // Alltime, Weekly, Daily.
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
    /// The callback carries no list, so the kinds are read back from the manager.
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
        // Matches the text of GetName(), not the enum that sorting uses. Without a match FindIndex
        // gives -1 and the list stays whole.
        if (supporterTabActive && sorted.FindIndex(kind => kind.GetName() == LeaderboardStaticTexts.Monthly) is >= 0 and var monthly)
            sorted.RemoveAt(monthly);
        return sorted;
    }

    public void InstantiateLeaderboardTypes(List<LeaderboardType> leaderboardTypes)
    {
        var sorted = TabbedLeaderboardTypes(leaderboardTypes, leaderboardTabsManager?.supporterTabActive == true);
        // Nodes are destroyed before the lists are cleared, since the lists are what leads to
        // them.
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

        foreach (var (kind, at) in sorted.Select((kind, at) => (kind, at)))
        {
            var tab = new LeaderboardTabController();
            leaderboardTabParent.Add(tab.Node);
            // At its kind's place: the supporters' tab, made while the kinds were on their way, stays after them.
            tab.Node.SiblingIndex = at;
            tab.SetLeaderboardType(kind, GetLeaderboardData);
            leaderboardTabsList.Add(tab);
            var content = new LeaderboardContentPerTypeController();
            contentParent.Add(content.Node.Fill());
            // Hidden until GetLeaderboardData picks the kind to show.
            content.Node.Active = false;
            LeaderboardTypeToContentDict[kind] = content;
            leaderboardTypeTabs.Add(content);
            // The manager gets a new dictionary on each pass, the last one holding all the kinds.
            // The comparer is passed again because copying entries does not carry it over.
            leaderboardTabsManager?.LeaderboardTypeToContentDict = new(LeaderboardTypeToContentDict, ReferenceEqualityComparer.Instance);
        }

        // The last tab opens first: Daily, when the server sent it. The check keeps [^1] from
        // throwing on an empty list.
        if (sorted.Count > 0)
            GetLeaderboardData(sorted[^1]);
    }

    /// <summary>
    /// Serves the first opening, and is handed to tabs and contents as their callback.
    /// </summary>
    public void GetLeaderboardData(LeaderboardType leaderboardType)
    {
        leaderboardTabsManager?.SupporterTabDisableUI();
        LeaderboardTypeTabEnableUI(leaderboardType);
        leaderboardTimer = leaderboardType.TimeLeft();
        foreach (var (kind, content) in LeaderboardTypeToContentDict)
            content.Node.Active = ReferenceEquals(kind, leaderboardType);
        Manager.GetLeaderboardRowDataFromServer(leaderboardType, OnLeaderboardGetRowDataRequestComplete, OnLeaderboardGetRowDataRequestFail);
        // Drawn from the kind itself, so the info bar does not depend on the rows' answer.
        LeaderboardTypeToContentDict.GetValueOrDefault(leaderboardType)?.EditInfoBarPerType(leaderboardType);
    }

    public void LeaderboardTypeTabEnableUI(LeaderboardType leaderboardType)
    {
        foreach (var tab in leaderboardTabsList)
        {
            if (ReferenceEquals(tab.leaderboardType, leaderboardType))
                tab.LeaderboardEnable();
            else
                tab.LeaderboardDisable();
        }
    }

    /// <summary>Shows the answer that was asked for on its own kind's content, whatever was asked for since.</summary>
    public void OnLeaderboardGetRowDataRequestComplete(LeaderboardType leaderboardType, LeaderboardResponse response)
    {
        // An answer for an instance no longer in the dictionary, as after a rebuild with new
        // kinds, is dropped. Visibility is left alone: if Weekly is opened while Daily loads,
        // Daily's rows fill its hidden content.
        if (LeaderboardTypeToContentDict.GetValueOrDefault(leaderboardType) is not { } content)
            return;
        // Time left is asked of the kind again, since leaderboardTimer may by now belong to
        // another kind.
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

    /// <summary>
    /// Both containers exist from construction, so tabs and contents can be added to them whether
    /// or not the layout has been made.
    /// </summary>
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
