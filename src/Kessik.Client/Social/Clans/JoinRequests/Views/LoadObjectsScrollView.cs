using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Clans.JoinRequests;

/// <summary>
/// Sits on a clan list's scroll view and says when the player has scrolled near the end that grows, once per load: the list
/// clears <see cref="FinishLoading"/> when its page has come, and forbids more once the server has said there is no next page.
/// </summary>
public sealed class LoadObjectsScrollView : Component
{
    /// <summary>How near the growing end, as a share of the whole, the view must come before the next page is asked for.</summary>
    public const float Nearness = 0.25f;

    private Action? onEndReached;
    private bool isLoading;
    private bool canLoadMore = true;

    /// <summary>The list grows at its top, as older lines come above.</summary>
    public bool isEndLessFromUp { get; init; }

    /// <summary>The list grows at its bottom.</summary>
    public bool isEndLessFromDown { get; init; }

    public ScrollView? scrollRect { get; private set; }

    public bool IsLoading => isLoading;

    public bool CanLoadMore => canLoadMore;

    public void SetScrollEndReachedAction(Action? onEndReached) => this.onEndReached = onEndReached;

    public void SetCanLoadMore(bool canLoadMore) => this.canLoadMore = canLoadMore;

    public void FinishLoading() => isLoading = false;

    /// <summary>
    /// What the view does at each movement. <paramref name="positionFromEnd"/> is 1 at the top and 0 at the bottom, as
    /// <see cref="ScrollView.PositionFromEnd"/> is.
    /// </summary>
    public void OnScrolled(float positionFromEnd)
    {
        if (!canLoadMore || isLoading || !IsNearGrowingEnd(positionFromEnd))
            return;
        isLoading = true;
        onEndReached?.Invoke();
    }

    protected override void Awake()
    {
        scrollRect = Node as ScrollView ?? Node.FindAbove<ScrollView>();
        scrollRect?.Scrolled += Moved;
    }

    protected override void OnDestroy()
    {
        if (scrollRect.IsAlive())
            scrollRect.Scrolled -= Moved;
    }

    private void Moved(float _) => OnScrolled(scrollRect!.PositionFromEnd);

    private bool IsNearGrowingEnd(float positionFromEnd) =>
        isEndLessFromDown ? positionFromEnd <= Nearness : isEndLessFromUp && positionFromEnd >= 1 - Nearness;
}
