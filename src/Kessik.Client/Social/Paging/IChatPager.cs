using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Paging;

/// <summary>
/// What a chat view reads and hands over of the pager on its list, which brings the older lines: whether a page is on its
/// way, whether paging is armed, the request sent last (which a trim of the view forgets), and the pager's own steps.
/// </summary>
public interface IChatPager
{
    /// <summary>A page is on its way, or this pager asks no more.</summary>
    bool ShowPreviousChunk { get; }

    /// <summary>The first check that passed has armed the pager.</summary>
    bool LoadCompleted { get; }

    /// <summary>The last request sent; a request equal to it is not sent again.</summary>
    object? OldRequest { get; set; }

    /// <summary>When the last check passed the throttle, in seconds of the game's clock.</summary>
    double OlderItemRequestTimeout { get; }

    /// <summary>Hands the pager the list it runs on, unless it has one, without running it.</summary>
    void Bind(ExecuteDto list);

    bool CanLoadOlderItems();

    bool SameRequest(object? old, object? next);

    void OnsuccessGetItems(object page);

    void OnFail(string error);
}
