namespace Kessik.Client.Social.Clans.JoinRequests;

/// <summary>Something that shows a paged list and can be asked for one of its pages.</summary>
public interface PageLoader
{
    void LoadPage(int pageNumber);
}
