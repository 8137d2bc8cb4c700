namespace Kessik.Client.Social.Clans.JoinRequests;

/// <summary>
/// Counts the pages of the clan list that shows either the suggestions or a search's results. Both ask for their first page
/// themselves and reset the count to 2, so that the first scroll to the end asks for the second.
/// </summary>
public sealed class SearchAndSuggestedSectionPaginationController : Component
{
    private bool searched;

    public PageLoader? suggestedPresenter { get; set; }

    public PageLoader? searchPresenter { get; set; }

    public int pageNumber { get; private set; } = 1;

    public bool IsSearched => searched;

    public void ResetPageNumber() => pageNumber = 2;

    public void SetSearchedState(bool isSearched) => searched = isSearched;

    /// <summary>Asks the list now shown for the current page; the count moves on even when that list is missing.</summary>
    public void LoadMorePages()
    {
        (searched ? searchPresenter : suggestedPresenter)?.LoadPage(pageNumber);
        pageNumber++;
    }
}
