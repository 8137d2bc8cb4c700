/*
 * Puts the older supporters' tab and list on the page and keeps the list filled from
 * SupporterManager. Setup starts a routine that waits, replaces any earlier tab and list, and then
 * requests the rows; a tap on the tab or the list's reload button makes the same request. A
 * successful answer sets up the list and starts its rows, while a failed one raises an event and
 * leaves the list as it was.
 */
using Kessik.Client.Social.Leaderboards;
using Kessik.Client.Social.Supporters.Views;
using Kessik.Client.Ui.Messages;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Supporters.OlderList;

/// <summary>
/// The older supporters' tab on the leaderboard page: it puts its tab button among the kinds' and its list beneath, and loads
/// the list when set up and when its tab is chosen. The page shows the newer supporters' page instead, so nothing sets it up.
/// </summary>
public sealed class SupporterPanelController : Component
{
    public const double BuildPause = 0.5;

    public Template<SupporterTabUnityView>? supporterTabPrefab { get; set; } = Template.Of<SupporterTabUnityView>();

    public Node? supporterTabParent { get; set; }

    public LeaderboardTabsManager? leaderboardTabsManager { get; set; }

    public Template<SupporterTabContentController>? supporterTabContent { get; set; } = Template.Of<SupporterTabContentController>();

    public SupporterTabContentController? supporterContent { get; private set; }

    public SupporterTabUnityView? supporterTab { get; private set; }

    public (SupporterTabUnityView Tab, SupporterTabContentController Content)? supporterContentLink { get; private set; }

    private static SupporterManager Manager => ServiceLocator.Find<SupporterManager>();

    public void Setup() => StartRoutine(BuildTab());

    public void GetSupporterData()
    {
        SupporterTabEnableUI();
        Manager.GetSupportersRowDataFromServer(OnSupporterGetRowDataRequestComplete, OnSupporterGetRowDataRequestFail);
        leaderboardTabsManager?.LeaderboardTypeTabDisableAllUI();
    }

    public void SupporterTabEnableUI()
    {
        supporterTab?.EnableTab();
        supporterContent?.Node.Active = true;
    }

    public void OnSupporterGetRowDataRequestComplete()
    {
        // A rebuild may have destroyed the list while the request was under way, so an answer with
        // no live list is dropped.
        if (supporterContent is not { } content || !content.Node.IsAlive())
            return;
        // Gives the list its header and reload action before the rows start; null records count as
        // none and clear the list.
        content.Setup(GetSupporterData);
        content.StartRows(Manager.GetSupportersShownRowData().supporterRowDatas ?? []);
    }

    public void OnSupporterGetRowDataRequestFail() => ServiceLocator.Find<EventManager>().Propagate(new CouldntGetDataFromServerEvent(), this);

    protected override Node Layout() => new Stack().Fill().Named("OlderSupporterPanel");

    private IEnumerable<Yield> BuildTab()
    {
        yield return Yield.Seconds(BuildPause);
        supporterTab?.Node.Destroy();
        supporterContent?.Node.Destroy();
        (supporterTab, supporterContent, supporterContentLink) = (null, null, null);
        // The old pair has been destroyed by now, so a null template leaves neither tab nor list.
        if (supporterTabPrefab is null || supporterTabContent is null)
            yield break;
        var tab = supporterTabPrefab.Instantiate(supporterTabParent ?? Node);
        tab.SetOnTabAction(GetSupporterData);
        var content = supporterTabContent.Instantiate(Node);
        (supporterTab, supporterContent, supporterContentLink) = (tab, content, (tab, content));
        // Comes after the fields are set, since showing the tab and taking the answer both go
        // through them.
        GetSupporterData();
        yield return Yield.Seconds(BuildPause);
    }
}
