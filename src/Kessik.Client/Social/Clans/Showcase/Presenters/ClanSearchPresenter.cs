using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>
/// Finds clans by name. Results come a page at a time as the player scrolls; a new search starts from the first page and
/// drops whatever an earlier one still brings.
/// </summary>
public sealed class ClanSearchPresenter : Component, SearchedClansDataPropagatorSecondaryPort, PageLoader
{
    private readonly ListView list = new(ClanShowcaseTexts.NoResult, Glyph.Search);
    // Made afresh at each set-up and kept; each row gets a builder of its own.
    private ClanPresenterBuilder _clanPresenterBuilder = new ClanPresenterBuilderImplementation();
    private string _searchQuery = "";
    private int searchGeneration, askedGeneration;
    private bool asking;
    private int? waitingPage;

    public ClanSearchPresenter()
    {
        searchedClansScrollView = list.Scroll.Attach(new LoadObjectsScrollView { isEndLessFromDown = true });
    }

    public Template<ClanRowItemPresenter> clanRowItemPresenterPrefab { get; init; } = ClanShowcaseTemplates.RowItem;

    public SearchPresentation searchPresentation { get; init; } = new();

    public Node searchedClanContainer => list.Scroll.Content;

    public ListView Results => list;

    public OtherClanDetailPresenter? otherClanDetailPresenter { get; set; }

    public SearchAndSuggestedSectionPaginationController? searchAndSuggestedSectionPaginationController { get; set; }

    public LoadObjectsScrollView searchedClansScrollView { get; }

    public string SearchQuery => _searchQuery;

    /// <summary>Raised when a search is sent, so that the page shows its results in place of the suggestions.</summary>
    public event Action? Searched;

    public void Setup()
    {
        _clanPresenterBuilder = new ClanPresenterBuilderImplementation();
        _searchQuery = "";
        searchPresentation.searchButton.SetClicked(() => SearchClan(searchPresentation.clanIdText.Text));
        searchPresentation.Field.Submitted -= SearchClan;
        searchPresentation.Field.Submitted += SearchClan;
    }

    public void SearchClan(string query)
    {
        if (string.IsNullOrEmpty(query))
        {
            ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.ClanIdEmpty, 3, TriggerPlace.Instantly);
            return;
        }
        searchAndSuggestedSectionPaginationController?.ResetPageNumber();
        _searchQuery = query;
        searchAndSuggestedSectionPaginationController?.SetSearchedState(true);
        for (var index = searchedClanContainer.Children.Count - 1; index >= 0; index--)
            searchedClanContainer.Children[index].DestroyNow();
        list.ShowLoading();
        searchGeneration++;
        waitingPage = null;
        Searched?.Invoke();
        LoadSearchClanData(1);
    }

    public void LoadPage(int pageNumber) => LoadSearchClanData(pageNumber);

    /// <summary>
    /// Asks for a page of the current search. One page is asked at a time: what a new search asks while an older one is
    /// still out waits for it, so that every answer is known to belong to the search that asked.
    /// </summary>
    public void LoadSearchClanData(int pageNumber)
    {
        if (asking)
        {
            waitingPage = pageNumber;
            return;
        }
        if (ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<SearchedClanDataSetupper>() is not { } setupper)
            return;
        (asking, askedGeneration) = (true, searchGeneration);
        setupper.Setup(_searchQuery, pageNumber);
    }

    public void PropagateData(List<ClanData>? clans, int? nextPageNumber)
    {
        asking = false;
        if (askedGeneration != searchGeneration)
        {
            if (waitingPage is { } page)
            {
                waitingPage = null;
                LoadSearchClanData(page);
            }
            return;
        }
        searchedClansScrollView.SetCanLoadMore(nextPageNumber is not null);
        searchedClansScrollView.FinishLoading();
        if (clans is null)
        {
            if (searchedClanContainer.Children.Count == 0)
                list.ShowFailed(() => LoadSearchClanData(1));
            return;
        }
        if (clans.Count == 0)
        {
            ServiceLocator.FindOrNull<ToastController>()?.FireToast(ToastKey.ClanNotFound, 3, TriggerPlace.Instantly);
            if (searchedClanContainer.Children.Count == 0)
                list.ShowEmpty();
            return;
        }
        foreach (var clan in clans)
        {
            var row = clanRowItemPresenterPrefab.Instantiate(searchedClanContainer);
            row.Setup(clan.GetClanAttributes(), new ClanPresenterBuilderImplementation(), otherClanDetailPresenter);
        }
        list.ShowContent();
    }

    protected override Node Layout() => list.Fill();

    protected override void Awake()
    {
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<SearchedClansDataPropagator>()?.Register(this);
        searchedClansScrollView.SetScrollEndReachedAction(() => searchAndSuggestedSectionPaginationController?.LoadMorePages());
        Setup();
    }

    protected override void OnDestroy()
    {
        searchPresentation.Field.Submitted -= SearchClan;
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<SearchedClansDataPropagator>()?.UnRegister(this);
    }
}
