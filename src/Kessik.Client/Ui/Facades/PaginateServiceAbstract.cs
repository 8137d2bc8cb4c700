using Kessik.Engine.Widgets;

namespace Kessik.Client.Ui.Facades;

/// <summary>What every pager is run with: the list that scrolls, and how to add an item to it.</summary>
public sealed class PaginateFields
{
    public required ScrollView scrollRect { get; init; }
    public required Node itemsParent { get; init; }
    public required Template itemTemplate { get; init; }
    public required Func<Template, Node, Task<SceneObject?>> create { get; init; }
}

/// <summary>
/// The base of the pagers that load a list's next page as it is scrolled to its end. A load needs the list's own condition,
/// the view at its end, and 2 seconds since the last allowed attempt; the first allowed report only arms the pager, and only
/// one page is asked for at a time.
/// </summary>
public abstract class PaginateServiceAbstract<TFields> : ServiceAbstract<TFields, Empty, Empty, PaginateFields>
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    private bool? loadMoreCondition;
    private bool isArmed;
    private double lastAttemptTime = double.NegativeInfinity;

    protected bool isRequesting { get; set; }

    /// <summary>The address of the page last asked for.</summary>
    protected string? lastRequest { get; set; }

    /// <summary>The address about to be asked for.</summary>
    protected string? nextRequest { get; set; }

    /// <summary>Whether the list has more than its first page; once true, it is not asked again.</summary>
    protected abstract bool LoadMoreCondition();

    /// <summary>The address to load next, or none.</summary>
    protected abstract string? NextAddress();

    /// <summary>Whether the address must not be asked for.</summary>
    protected abstract bool IsRefused(string? address);

    protected abstract void Request(string address);

    protected override void Operation()
    {
        if (loadMoreCondition != true)
            loadMoreCondition = LoadMoreCondition();
        if (loadMoreCondition != true || !baseFields.scrollRect.IsAtEnd || Clock.Time - lastAttemptTime <= Interval.TotalSeconds)
            return;
        lastAttemptTime = Clock.Time;
        if (!isArmed)
        {
            isArmed = true;
            return;
        }

        if (isRequesting)
            return;
        isRequesting = true;
        nextRequest = NextAddress();
        if (IsRefused(nextRequest))
        {
            isRequesting = false;
            return;
        }

        lastRequest = nextRequest;
        Request(nextRequest!);
    }

    protected override void HandleException(Exception exception) =>
        Log.Warning($"A page could not be loaded: {exception.Message}");
}
