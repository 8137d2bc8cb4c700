using Kessik.Client.Player.Activation;
using Kessik.Client.Ports;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Presentation;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Ui.Navigation;

/// <summary>The bottom bar. It opens the home page when it wakes, and answers the events that ask for a page.</summary>
public sealed class NavigationController : Component, EventListener
{
    /// <summary>What a page leaves free at its bottom. The selected item's arch rises a little above it.</summary>
    public const float BarHeight = 192;

    /// <summary>How far the selected tab's arch rises above the bar: a page's dialog keeps clear of it.</summary>
    public const float ArchRise = 64;

    private readonly PagesHolderAndNavigator pageHolderRefrence;
    private readonly Row bar = new() { LeftToRight = true };
    private int currentlySelectedNavItemId;
    private bool clanDataRequestInFlight;

    public NavigationController(PagesHolderAndNavigator pageHolderRefrence)
    {
        this.pageHolderRefrence = pageHolderRefrence;
        var menuPages = Enum.GetValues<GamePages>().Where(page => !page.IsMatchMaking);
        navItems = [.. menuPages.Select(page => new NavigationItemPresenter(this, page))];
    }

    /// <summary>By <see cref="GamePages"/>. The groups' item is never shown: the menu leads to that page.</summary>
    public IReadOnlyList<NavigationItemPresenter> navItems { get; }

    public object? Object_Meta { get; set; }

    private static EventManager Bus => ServiceLocator.Find<EventManager>();

    public void NavigateToPage(GamePages page, SectionType? targetSectionType = null)
    {
        if (!IsPageActive(page))
            return;
        navItems.ElementAtOrDefault(currentlySelectedNavItemId)?.MakeThisItemDeactive();
        currentlySelectedNavItemId = (int)page;
        navItems.ElementAtOrDefault(currentlySelectedNavItemId)?.MakeThisItemActive();
        pageHolderRefrence.NavigateToPage(page, targetSectionType);
        if (page == GamePages.CLAN)
            RequestClanData();
        Bus.Propagate(new PageChangedEvent(page), this);
    }

    public void OnNavItemPressed(GamePages page)
    {
        if ((int)page != currentlySelectedNavItemId)
            NavigateToPage(page);
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        switch (evt)
        {
            case ChangePageEvent(var index) when IsPageActive((GamePages)index):
                pageHolderRefrence.ProcessCurrentPageThenNavigateToPageOfIndex(index, !((GamePages)index).IsMatchMaking);
                // However the clan tab is reached, it shows the clan as the server has it now.
                if ((GamePages)index == GamePages.CLAN)
                    RequestClanData();
                break;
            case GoToShopEvent(var section):
                NavigateToPage(GamePages.SHOP, section);
                break;
            case GoToLeaderboardEvent:
                NavigateToPage(GamePages.LEADERBOARD);
                break;
            case GoToGroupPageEvent:
                NavigateToPage(GamePages.GROUP);
                break;
            case GoToHomeEvent or ReturnToHomeEvent:
                NavigateToPage(GamePages.HOME);
                break;
        }
    }

    protected override Node Layout() =>
        new Node { new Pane(Coat.Ink).Fill(), bar.Fill().Holding(navItems) }.DockBottom().Tall(BarHeight).Solid();

    protected override void Awake()
    {
        NavigateToPage(GamePages.HOME);
        foreach (var item in navItems)
            item.Node.Active = IsOnBar(item.refrencePage);
        Bus.Register(this);
        FitToStage();
        Stage.Resized += FitToStage;
    }

    protected override void OnDestroy()
    {
        Stage.Resized -= FitToStage;
        ServiceLocator.FindOrNull<EventManager>()?.UnRegister(this);
    }

    /// <summary>The clan page shows what this load finds; a second one never starts while one runs.</summary>
    private void RequestClanData()
    {
        if (clanDataRequestInFlight || !ServiceLocator.Find<ClanActivationService>().IsActive()
            || ServiceLocator.FindOrNull<ClanDataLoader>() is not { } loader)
            return;
        clanDataRequestInFlight = true;
        LoadingOverlay.Show();
        loader.SendClanDataRequest(Done, Done);

        void Done()
        {
            clanDataRequestInFlight = false;
            LoadingOverlay.Hide();
        }
    }

    private static bool IsPageActive(GamePages page) => ServiceLocator.Find<FeatureActivationService>().IsPageActive(page);

    private static bool IsOnBar(GamePages page) => IsPageActive(page) && page switch
    {
        GamePages.CLAN => ServiceLocator.Find<ClanActivationService>().IsActive(),
        _ => page != GamePages.GROUP,
    };

    private void FitToStage() => bar.SizeDelta = bar.SizeDelta with { X = PresenterUtility.CalcPresenterScale(0, -260).width };
}
