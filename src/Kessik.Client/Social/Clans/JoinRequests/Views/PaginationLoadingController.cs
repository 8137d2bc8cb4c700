namespace Kessik.Client.Social.Clans.JoinRequests;

/// <summary>
/// Counts the pages of a list whose first page comes with something else (the join requests, the clan's history): the first
/// scroll to the end asks for page 2.
/// </summary>
public sealed class PaginationLoadingController : Component
{
    public PageLoader? pageLoader { get; set; }

    public int pageNumber { get; private set; } = 1;

    public void ResetPageNumber() => pageNumber = 1;

    public void LoadNextPage()
    {
        pageNumber++;
        pageLoader?.LoadPage(pageNumber);
    }
}
