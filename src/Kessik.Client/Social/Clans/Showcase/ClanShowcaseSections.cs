using Kessik.Client.Social.Clans.Detail;
using Kessik.Client.Social.Clans.JoinRequests;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.Showcase;

/// <summary>A piece of a clan screen that holds clan presenters.</summary>
public abstract class BaseClanPresenter : Component;

/// <summary>The templates and placements of a clan shown in a list: a row, or the line of a released tag.</summary>
public static class ClanShowcaseTemplates
{
    /// <summary>The presenters of a clan's row, at the sizes a row shows them.</summary>
    public static ClanPresenterRepository Row => field ??= new(
        ClanPresenterConfigImplementation.Of<ClanAvatarPresenter, ClanCosmeticsData>(Template.Of<ClanAvatarPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanIdPresenter, ClanIdentificationData>(Template.Of<ClanIdPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanNamePresenter, ClanNameData>(Template.Of<ClanNamePresenter>()),
        ClanPresenterConfigImplementation.Of<ClanMainPageNamePresenter, ClanNameData>(Template.Of<ClanMainPageNamePresenter>()),
        ClanPresenterConfigImplementation.Of<ClanMemberAdditionPolicyPresenter, ClanMemberAdditionPolicyData>(
            Template.Of<ClanMemberAdditionPolicyPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanMembersCountPresenter, ClanMembersData>(Template.Of<ClanMembersCountPresenter>()),
        ClanPresenterConfigImplementation.Of<ClanTagPresenter, ClanTagData>(Template.Of<ClanTagPresenter>()));

    public static Template<ClanRowItemPresenter> RowItem => field ??= new(() => new ClanRowItemPresenter(), "ClanRowItem");
}

/// <summary>
/// One clan in the suggestions or the search's results: its shield, name, tag, how full it is and who may join. A tap
/// opens the clan's details.
/// </summary>
public sealed class ClanRowItemPresenter : BaseClanPresenter
{
    private readonly Node avatarSlot = new Stack().Sized(Extent.Large), nameSlot = new Stack(), tagSlot = new Stack();
    private readonly Node countSlot = new Stack(), policySlot = new Stack();
    private OtherClanDetailPresenter? _otherClanDetailPresenter;
    // Kept from the set-up with the row's attributes.
    private ClanPresenterBuilder? _clanPresenterBuilder;
    private List<ClanAttributeData> _clanAttributesData = [];

    public ClanRowItemPresenter()
    {
        _clanPresentersTransformContainer = new(
            ClanPresenterTransformInfoImplementation.Of<ClanAvatarPresenter>(avatarSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanNamePresenter>(nameSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanTagPresenter>(tagSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanMembersCountPresenter>(countSlot),
            ClanPresenterTransformInfoImplementation.Of<ClanMemberAdditionPolicyPresenter>(policySlot));
    }

    public ClanPresenterRepository clanPresenterRepository { get; init; } = ClanShowcaseTemplates.Row;

    public ClanPresentersTransformContainerImplementation _clanPresentersTransformContainer { get; }

    public Button button { get; } = new KitButton();

    /// <summary>The numeric id of the clan this row shows, or none before it is set up.</summary>
    public int? ClanId => _clanAttributesData.OfType<ClanIdentificationData>().FirstOrDefault()?.GetId();

    public void Setup(
        List<ClanAttributeData> clanAttributesData, ClanPresenterBuilder clanPresenterBuilder,
        OtherClanDetailPresenter? otherClanDetailPresenter)
    {
        (_clanAttributesData, _clanPresenterBuilder, _otherClanDetailPresenter) =
            (clanAttributesData, clanPresenterBuilder, otherClanDetailPresenter);
        clanPresenterBuilder.SetClanPresenterRepository(clanPresenterRepository);
        clanPresenterBuilder.SetClanAttributesData(clanAttributesData);
        clanPresenterBuilder.SetClanPresentersTransformContainer(_clanPresentersTransformContainer);
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanAvatarPresenter));
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanMembersCountPresenter));
        if (clanAttributesData.Any(attribute => attribute.GetType() == typeof(ClanTagData)))
            clanPresenterBuilder.BuildPresenterOfType(typeof(ClanTagPresenter));
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanMemberAdditionPolicyPresenter));
        clanPresenterBuilder.BuildPresenterOfType(typeof(ClanNamePresenter));
        button.SetClicked(() =>
        {
            if (ClanId is { } id)
                _otherClanDetailPresenter?.Setup(id);
        });
        RebuildLayout();
    }

    /// <summary>Lays the row out at once, so that its right-to-left pieces take their widths in this frame.</summary>
    public void RebuildLayout() => Node.RebuildLayout();

    protected override Node Layout()
    {
        var row = new ListRow(avatarSlot, "", new Column(Gap.Tiny)
        {
            new Row(Gap.Small) { nameSlot, tagSlot },
            new Row(Gap.Medium) { countSlot, policySlot },
        }.Aligned(Align.Start));
        button.Add(row);
        return button.FillWidth();
    }

    protected override void Awake() => Node.Attach(_clanPresentersTransformContainer);
}

/// <summary>The search bar of the clan list: a clan's name, and the button that looks for it.</summary>
public sealed class SearchPresentation : Component
{
    public const string Placeholder = "نام اتحاد را بنویس";
    public const string SearchText = "جستجو";

    public TextField Field { get; } = new(Placeholder, Glyph.Search);

    public TextInput clanIdText => Field.Input;

    public GameButton searchButton { get; } = new(Tone.Secondary, SearchText, size: ButtonSize.Small) { Icon = Glyph.Search };

    protected override Node Layout()
    {
        Field.Input.CharacterLimit = ClanShowcaseTexts.SearchLongest;
        return new Row(Gap.Small) { Field.Grow(), searchButton }.FillWidth();
    }
}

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

/// <summary>The clans that the server suggests to a player without one, a page at a time as the player scrolls.</summary>
public sealed class SuggestedClansPresenter : Component, SuggestedClanDataPropagatorSecondaryPort, PageLoader
{
    private readonly ListView list = new(ClanShowcaseTexts.NoSuggestion, Glyph.Group);
    // Made afresh at each set-up and kept; each row gets a builder of its own.
    private ClanPresenterBuilder _clanPresenterBuilder = new ClanPresenterBuilderImplementation();

    public SuggestedClansPresenter()
    {
        suggestedClansScrollView = list.Scroll.Attach(new LoadObjectsScrollView { isEndLessFromDown = true });
    }

    public Template<ClanRowItemPresenter> presenterPrefab { get; init; } = ClanShowcaseTemplates.RowItem;

    public Node presentersContainer => list.Scroll.Content;

    public ListView Rows => list;

    public LoadObjectsScrollView suggestedClansScrollView { get; }

    public OtherClanDetailPresenter? otherClanDetailPresenter { get; set; }

    public SearchAndSuggestedSectionPaginationController? searchAndSuggestedSectionPaginationController { get; set; }

    public void Setup()
    {
        suggestedClansScrollView.SetScrollEndReachedAction(() => searchAndSuggestedSectionPaginationController?.LoadMorePages());
        searchAndSuggestedSectionPaginationController?.ResetPageNumber();
        searchAndSuggestedSectionPaginationController?.SetSearchedState(false);
        _clanPresenterBuilder = new ClanPresenterBuilderImplementation();
        for (var index = presentersContainer.Children.Count - 1; index >= 0; index--)
            presentersContainer.Children[index].DestroyNow();
        list.ShowLoading();
        LoadSuggestedClansPage(1);
    }

    public void LoadPage(int pageNumber) => LoadSuggestedClansPage(pageNumber);

    public void LoadSuggestedClansPage(int pageNumber) =>
        ServiceLocator.FindOrNull<ClanDataSetuperService>()?.RetrieveDataSetuper<SuggestedClanDataSetupper>()?.Setup(pageNumber);

    public void Propagate(List<ClanData>? clans, int? nextPageNumber)
    {
        suggestedClansScrollView.SetCanLoadMore(nextPageNumber is not null);
        suggestedClansScrollView.FinishLoading();
        if (clans is null)
        {
            if (presentersContainer.Children.Count == 0)
                list.ShowFailed(() => LoadSuggestedClansPage(1));
            return;
        }
        foreach (var clan in clans)
            presenterPrefab.Instantiate(presentersContainer)
                .Setup(clan.GetClanAttributes(), new ClanPresenterBuilderImplementation(), otherClanDetailPresenter);
        if (presentersContainer.Children.Count > 0)
            list.ShowContent();
        else
            list.ShowEmpty();
    }

    protected override Node Layout() => list.Fill();

    protected override void Awake() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<SuggestedClansDataPropagator>()?.Register(this);

    protected override void OnDestroy() =>
        ServiceLocator.FindOrNull<ClanDataPropagatorService>()?.RetrieveDataPropagator<SuggestedClansDataPropagator>()?.UnRegister(this);
}

/// <summary>Where the suggested clans' rows go; it does nothing of its own.</summary>
public sealed class SuggestedClanPresentation(Node presentersContainer)
{
    public Node presentersContainer { get; } = presentersContainer;
}

public static class ClanShowcaseTexts
{
    /// <summary>The server reads no more of a search than this.</summary>
    public const int SearchLongest = 30;

    public const string Suggestions = "اتحادهای پیشنهادی";
    public const string Results = "نتیجهٔ جستجو";
    public const string BackToSuggestions = "پیشنهادها";
    public const string NoSuggestion = "فعلاً اتحادی برای پیشنهاد نیست.\nخودت یکی بساز!";
    public const string NoResult = "اتحادی با این نام پیدا نشد.";
}
