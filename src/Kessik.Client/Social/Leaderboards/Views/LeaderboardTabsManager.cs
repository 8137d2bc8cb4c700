using Features.Global.MicroEvents;
using Kessik.Client.Player.Activation;
using Kessik.Client.Ports.Leaderboards;
using Kessik.Client.Social.Supporters.Presenters;
using Kessik.Client.Ui.Navigation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Leaderboards;

/// <summary>The leaderboard page: a tab for each kind that the server offers, and the standings of the chosen one.</summary>
public sealed class LeaderboardTabsManager : SinglePageController
{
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
        supporterTabActive ??= ServiceLocator.FindOrNull<AdvanceSupporterActivationService>()?.IsActive() == true;
        SetupLeaderboardTabs();
        if (supporterTabActive == true)
            SetupSupporterTab();
    }

    /// <summary>Once per page: the supporters' page deselects the kinds' tabs whenever it selects its own.</summary>
    public void SetupSupporterTab()
    {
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
            if (supportersPageController?.GetSupporterTab() is { } tab && supportersPageController.GetSupportersPageView() is { } page)
            {
                tab.DisableTab();
                page.SetActive(false);
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    public void SetupLeaderboardTabs()
    {
        if (leaderboardPanelController.leaderboardTabsList.Count == 0)
            leaderboardPanelController.GetLeaderboardTypes();
    }

    /// <summary>Every kind's tab unchosen and every content hidden.</summary>
    public void LeaderboardTypeTabDisableAllUI()
    {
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
        LeaderboardTypeToContentDict = [];
    }

    protected override Node Layout()
    {
        leaderboardPanelController.leaderboardTabsManager = this;
        supportersPageController = new SupportersPageController
        {
            supporterTabViewPlacementNode = leaderboardPanelController.TabRow,
            supportersPageViewPlacementNode = leaderboardPanelController.ContentParent,
        };
        return new Column(Gap.Medium) { leaderboardPanelController.Node.Grow(), supportersPageController.Node.Hidden() }
            .Padded(new Insets(TopBar.UsualHeight + Gap.Small, Gap.Large, NavigationController.BarHeight + NavigationController.ArchRise + Gap.Small, Gap.Large)).Fill();
    }
}
