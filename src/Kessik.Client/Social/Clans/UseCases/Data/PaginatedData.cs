namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>One page of a list. The next page's number is the "page" value of <see cref="NextPage"/>.</summary>
// The previous page's link comes with the page and is not read: pages are only ever walked forwards.
#pragma warning disable CS9113
public sealed class PaginatedData<T>(string? previousPage, string? nextPage, List<T> data)
#pragma warning restore CS9113
{
    public string? NextPage { get; } = nextPage;

    public List<T> Data { get; } = data;
}
