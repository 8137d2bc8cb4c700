using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Main;

/// <summary>The clan's history, newest first; older lines come as the player scrolls down.</summary>
public sealed class ClanActionPresenter : Component, PageLoader, ClanActionsHistoryDataPropagatorSecondaryPort
{
    private readonly ListView list = new(ClanMainPageTexts.NoHistory, Glyph.Clock);
    private readonly ClanActionMessageStrategyFactory strategies = new();
    private int pagesOnTheirWay;
    private int outdatedPages;
    private bool stale, restart;

    public ClanActionPresenter()
    {
        clanActionsHistoryScrollView = list.Scroll.Attach(new LoadObjectsScrollView { isEndLessFromDown = true });
        paginationLoadingController = new PaginationLoadingController { pageLoader = this };
    }

    public Template<ClanActionPresentation> clanActionPresentationPrefab { get; init; } = Template.Of<ClanActionPresentation>();

    public Node clanActionsContainer => list.Scroll.Content;

    public LoadObjectsScrollView clanActionsHistoryScrollView { get; }

    public PaginationLoadingController paginationLoadingController { get; }

    public ListView Lines => list;

    /// <summary>
    /// Starts the history again from its newest page. Pages asked for before are still answered, in the order they were
    /// asked; their answers are let go, so that a history set up twice in quick succession, as news of the clan can, shows
    /// each line once.
    /// </summary>
    public void Setup()
    {
        paginationLoadingController.ResetPageNumber();
        clanActionsHistoryScrollView.SetScrollEndReachedAction(paginationLoadingController.LoadNextPage);
        clanActionsContainer.DestroyChildren();
        list.ShowLoading();
        outdatedPages = pagesOnTheirWay;
        LoadPage(1);
    }

    /// <summary>
    /// News of the clan: a reader at the newest lines sees the history start again from its newest page at once; one who has
    /// scrolled down to older lines keeps his place, and the history starts again once he is back at the top.
    /// </summary>
    public void Refresh()
    {
        if (restart || clanActionsContainer.Children.Count == 0 || list.Scroll.IsAtStart)
        {
            (restart, stale) = (false, false);
            Setup();
        }
        else
            stale = true;
    }

    /// <summary>The player has no clan now: whatever clan he has next, its history starts from its newest page.</summary>
    public void Forget() => (restart, stale) = (true, false);

    public void LoadPage(int pageNumber)
    {
        if (ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<ClanActionsHistoryDataSetupper>() is not { } setupper)
            return;
        pagesOnTheirWay++;
        setupper.Setup(pageNumber);
    }

    public void PropagateData(List<ClanAction>? clanActions, int? nextPageNumber)
    {
        if (pagesOnTheirWay > 0)
            pagesOnTheirWay--;
        if (outdatedPages > 0)
        {
            outdatedPages--;
            return;
        }

        clanActionsHistoryScrollView.SetCanLoadMore(nextPageNumber is not null);
        clanActionsHistoryScrollView.FinishLoading();
        if (clanActions is null)
        {
            if (clanActionsContainer.Children.Count == 0)
                list.ShowFailed(() => LoadPage(1));
            return;
        }
        foreach (var action in clanActions)
        {
            string line;
            try
            {
                line = strategies.GetStrategy(action).CreateMessage(action).message;
            }
            catch (NotSupportedException error)
            {
                Log.Error(error.Message);
                continue;
            }
            clanActionPresentationPrefab.Instantiate(clanActionsContainer).Setup(line);
        }
        if (clanActionsContainer.Children.Count > 0)
            list.ShowContent();
        else
            list.ShowEmpty();
    }

    protected override Node Layout() => list.Fill();

    protected override void Update()
    {
        base.Update();
        if (stale && list.Scroll.IsAtStart && !list.Scroll.IsMoving)
            Refresh();
    }

    protected override void Awake() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanActionsHistoryDataPropagator>()?.Register(this);

    protected override void OnDestroy() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<ClanActionsHistoryDataPropagator>()?.UnRegister(this);
}
