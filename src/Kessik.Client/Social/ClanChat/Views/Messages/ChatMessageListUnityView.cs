using Brindlemoor.Features.Chat.FrameworksAndDrivers.Pooling;
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;
using Brindlemoor.Features.Chat.InterfaceAdapters;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Views;

/// <summary>
/// The clan chat's scrolling list. It is told only what changed of the lines it shows, and changes just that: views come
/// from pools by kind and side, a page put in above leaves the line being read where it was, and it says when the
/// reader reaches the top or leaves the bottom. A touched line opens the tooltip with what that line allows.
/// </summary>
public sealed class ChatMessageListUnityView : Component, ChatTimelineListOutputPort
{
    private readonly List<ChatMessageItemUnityViewBase> orderedItems = [];
    private readonly Dictionary<string, ChatMessageItemUnityViewBase> itemsById = [];
    private ChatMessageItemViewPool? itemPool;
    private ChatStickerRenderer? stickerRenderer;
    private Routine? scrollAnimation;
    private Routine? warmUp;
    private Node? scrollToBottomButtonRectTransform;
    private Vector2 scrollToBottomButtonRestingAnchoredPosition;
    private Tween? scrollToBottomButtonVisibilityTween;
    private bool isScrollToBottomButtonVisible;
    private int inactivePageReserve = 30;
    private bool wasAtBottom = true;
    private bool isBottomDueOnShow;
    private bool wasInTopZone;
    private float lastScrollNormalizedPosition = -1;

    // Moves that the list makes itself never count as the reader reaching the top.
    private int ownMoves;

    // Nor those that keep the reader's place as the way he moves.
    private int placeKeepingMoves;

    public ChatMessageListUnityView()
    {
        scrollRect = new ScrollView(gap: Gap.Small, padding: new Insets(Gap.Medium, 0));
        content = scrollRect.Content;
        chatMessageToolTip = new ChatMessageToolTip();
        var button = new RoundButton(Glyph.ChevronDown, Tone.Primary);
        scrollToBottomButton = button;
        scrollToBottomButtonRoot = button;
    }

    public ScrollView? scrollRect { get; init; }

    public Node? content { get; init; }

    public ChatMessageToolTip? chatMessageToolTip { get; init; }

    public Template<ChatTextMessageItemUnityView> myTextMessagePrefab { get; init; } = ChatMessageTemplates.MyText;

    public Template<ChatTextMessageItemUnityView> otherTextMessagePrefab { get; init; } = ChatMessageTemplates.OtherText;

    public Template<ChatStickerMessageItemUnityView> myStickerMessagePrefab { get; init; } = ChatMessageTemplates.MySticker;

    public Template<ChatStickerMessageItemUnityView> otherStickerMessagePrefab { get; init; } = ChatMessageTemplates.OtherSticker;

    public Template<ChatClanEventItemUnityView> clanEventPrefab { get; init; } = ChatMessageTemplates.ClanEvent;

    public Node? scrollToBottomButtonRoot { get; init; }

    public Button? scrollToBottomButton { get; init; }

    public float scrollToBottomButtonHiddenSlideDistance { get; init; } = 24;

    public float scrollToBottomButtonVisibilityDuration { get; init; } = 0.2f;

    public int prewarmPerType { get; init; } = 4;

    public float bottomThreshold { get; init; } = 0.01f;

    public float topThreshold { get; init; } = 0.98f;

    public float scrollToBottomDurationSeconds { get; init; } = 0.2f;

    public event Action? ScrolledToTop;

    public event Action<bool>? AtBottomChanged;

    public event Action? ScrollToBottomClicked;

    public event Action<string>? ReportClicked;

    public event Action<string>? EditClicked;

    public event Action<string>? DeleteClicked;

    public event Action<string>? CopyClicked;

    public event Action<int>? AvatarClicked;

    public event Action<ChatViewportMovement>? ScrollMovementChanged;

    /// <summary>The shown lines, top to bottom.</summary>
    public IReadOnlyList<ChatMessageItemUnityViewBase> OrderedItems => orderedItems;

    public ChatMessageItemViewPool? ItemPool => itemPool;

    public int InactivePageReserve => inactivePageReserve;

    public bool IsScrollToBottomButtonVisible => isScrollToBottomButtonVisible;

    public bool IsAtBottom => scrollRect is null || !ContentTallerThanViewport || scrollRect.PositionFromEnd <= bottomThreshold;

    public bool ContentTallerThanViewport => content is not null && scrollRect is not null && content.Height > scrollRect.Height + 1;

    public bool IsAnimatingScrollToBottom => scrollAnimation is { IsRunning: true };

    public void Setup(ChatStickerRenderer? renderer) => stickerRenderer = renderer;

    public void ConfigurePageSize(int pageSize) => inactivePageReserve = pageSize < 2 ? 1 : pageSize;

    public void ApplyDelta(ChatTimelineListDelta? delta, ChatViewportRetention viewportRetention)
    {
        if (delta is null)
            return;
        // A glide to the newest lines goes on over the change: stopped, it would leave the list stranded half-way.
        var headingDown = IsAnimatingScrollToBottom;
        StopScrollAnimation();
        var excluded = new HashSet<string>(delta.RemovedViewIds, StringComparer.Ordinal);
        foreach (var item in delta.UpdatedItems)
        {
            if (itemsById.TryGetValue(item.ViewId, out var shown) && shown.Kind != item.Kind)
                excluded.Add(item.ViewId);
        }

        var anchor = viewportRetention == ChatViewportRetention.PreserveVisibleAnchor && !headingDown ? FindAnchor(excluded) : null;
        foreach (var id in excluded)
        {
            if (!itemsById.TryGetValue(id, out var view))
                continue;
            orderedItems.Remove(view);
            ReleaseItem(view);
        }

        foreach (var item in delta.UpdatedItems)
        {
            if (itemsById.TryGetValue(item.ViewId, out var shown))
                shown.Bind(item);
            else
                TakeAndTrackItem(item);
        }

        foreach (var item in delta.AddedItems)
            TakeAndTrackItem(item);

        orderedItems.Clear();
        for (var index = 0; index < delta.OrderedViewIds.Count; index++)
        {
            if (!itemsById.TryGetValue(delta.OrderedViewIds[index], out var view))
                continue;
            orderedItems.Add(view);
            view.Node.SiblingIndex = index;
        }

        // The list moves itself to keep the reader's place, or as lines leave below it: the way the reader last went, which
        // decides the button to the newest lines, is still the way he went.
        ownMoves++;
        placeKeepingMoves++;
        try
        {
            scrollRect?.RebuildLayout();
            if (anchor is { } kept && scrollRect is not null)
                scrollRect.Offset += ViewportTopOffset(kept.Item) - kept.ViewportTopOffset;
            RefreshScrollState(allowTopEvent: false);
        }
        finally
        {
            ownMoves--;
            placeKeepingMoves--;
        }

        RestartWarmUp();
        if (headingDown)
            ScrollToBottom(animated: true);
    }

    public void ScrollToBottom(bool animated)
    {
        if (scrollRect is null)
            return;
        // Whoever asks counts the list as at the bottom from now on, so a scroll that stops short of it must say so.
        wasAtBottom = true;
        // A list out of sight has nothing to show of the way down, nor a layout to go by: it goes there as it shows.
        if (!Node.ActiveInTree)
        {
            isBottomDueOnShow = true;
            return;
        }

        if (!ContentTallerThanViewport || IsAtBottom || !animated)
        {
            JumpToBottom();
            return;
        }

        StopScrollAnimation();
        scrollAnimation = StartRoutine(AnimateToBottom());
    }

    public void SetScrollToBottomButtonVisible(bool visible)
    {
        if (scrollToBottomButtonRoot is not { } root || visible == isScrollToBottomButtonVisible)
            return;
        isScrollToBottomButtonVisible = visible;
        scrollToBottomButtonRectTransform ??= root;
        scrollToBottomButtonVisibilityTween?.Kill();
        var duration = Math.Max(0, scrollToBottomButtonVisibilityDuration);
        Tween<Vector2>? slide;
        if (visible)
        {
            root.Active = true;
            slide = root.MoveTo(scrollToBottomButtonRestingAnchoredPosition, duration).Eased(Ease.OutCubic);
        }
        else if (!root.Active)
        {
            root.AnchoredPosition = HiddenPosition;
            return;
        }
        else
        {
            slide = root.MoveTo(HiddenPosition, duration).Eased(Ease.InCubic).OnComplete(() =>
            {
                if (!isScrollToBottomButtonVisible)
                    root.Active = false;
            });
        }

        scrollToBottomButtonVisibilityTween = slide;
        slide.OnComplete(() =>
        {
            if (scrollToBottomButtonVisibilityTween == slide)
                scrollToBottomButtonVisibilityTween = null;
        });
    }

    public void SetViewportMovement(ChatViewportMovement movement)
    {
    }

    protected override Node Layout()
    {
        var list = new Node();
        if (scrollRect is not null)
            list.Add(scrollRect.Fill());
        if (scrollToBottomButtonRoot is not null)
            list.Add(scrollToBottomButtonRoot.At(Anchor.BottomLeft, Anchor.Center, Gap.Large + (Extent.Large / 2), Gap.Large + (Extent.Large / 2)));
        if (chatMessageToolTip is not null)
            list.Add(chatMessageToolTip.Node);
        return list.Fill();
    }

    protected override void Awake()
    {
        var poolRoot = new Node { Name = "ChatMessagePool", Active = false };
        poolRoot.SetParent(Node);
        itemPool = new(myTextMessagePrefab, otherTextMessagePrefab, myStickerMessagePrefab, otherStickerMessagePrefab, clanEventPrefab,
            poolRoot, Math.Max(4, prewarmPerType));
        chatMessageToolTip?.chatContentBounds = scrollRect;
        scrollRect?.Scrolled += OnScrolled;
        scrollRect?.DragBegan += OnDragBegan;
        Pointer.Pressed += OnPointerPressed;
        scrollToBottomButton?.Clicked += OnScrollToBottomButtonClicked;
        if (scrollToBottomButtonRoot is { } root)
        {
            scrollToBottomButtonRectTransform = root;
            scrollToBottomButtonRestingAnchoredPosition = root.AnchoredPosition;
            isScrollToBottomButtonVisible = false;
            root.AnchoredPosition = HiddenPosition;
            root.Active = false;
        }

        lastScrollNormalizedPosition = scrollRect?.PositionFromEnd ?? -1;
    }

    protected override void OnEnable()
    {
        if (!isBottomDueOnShow)
            return;
        isBottomDueOnShow = false;
        JumpToBottom();
        // Again once the page that has just shown has been laid out at its size.
        scrollAnimation = StartRoutine(JumpToBottomNextFrame());
    }

    private IEnumerable<Yield> JumpToBottomNextFrame()
    {
        yield return Yield.Frame;
        scrollAnimation = null;
        JumpToBottom();
    }

    protected override void OnDestroy()
    {
        StopScrollAnimation();
        scrollToBottomButtonVisibilityTween?.Kill();
        warmUp?.Stop();
        scrollRect?.Scrolled -= OnScrolled;
        scrollRect?.DragBegan -= OnDragBegan;
        Pointer.Pressed -= OnPointerPressed;
        scrollToBottomButton?.Clicked -= OnScrollToBottomButtonClicked;
    }

    private Vector2 HiddenPosition => scrollToBottomButtonRestingAnchoredPosition - new Vector2(0, scrollToBottomButtonHiddenSlideDistance);

    private void OnScrollToBottomButtonClicked() => ScrollToBottomClicked?.Invoke();

    /// <summary>The reader takes over: a press, a drag or the wheel stops an animated scroll where it is.</summary>
    private void OnPointerPressed(PointerEvent pointer)
    {
        if (IsAnimatingScrollToBottom && Node.ActiveInTree && Node.WorldRect.Contains(pointer.Position))
            StopScrollShort();
    }

    private void OnDragBegan()
    {
        if (IsAnimatingScrollToBottom)
            StopScrollShort();
    }

    /// <summary>
    /// On its way down the list counted as at the bottom; stopped short of it, it says that it is not, and that it was going
    /// down, so that the way on to the newest lines shows.
    /// </summary>
    private void StopScrollShort()
    {
        StopScrollAnimation();
        RefreshScrollState(allowTopEvent: false);
        if (!wasAtBottom)
            ScrollMovementChanged?.Invoke(ChatViewportMovement.Downward);
    }

    private void OnScrolled(float _) => RefreshScrollState(allowTopEvent: ownMoves == 0 && !IsAnimatingScrollToBottom);

    private void RefreshScrollState(bool allowTopEvent)
    {
        // On its way down the list is as good as there: the newest lines are what it is going to.
        var atBottom = IsAtBottom || IsAnimatingScrollToBottom;
        if (atBottom != wasAtBottom)
        {
            wasAtBottom = atBottom;
            AtBottomChanged?.Invoke(atBottom);
        }

        if (scrollRect is null)
            return;
        var position = scrollRect.PositionFromEnd;
        if (placeKeepingMoves == 0)
        {
            var movement = position < lastScrollNormalizedPosition ? ChatViewportMovement.Downward
                : position > lastScrollNormalizedPosition ? ChatViewportMovement.Upward
                : ChatViewportMovement.Stationary;
            ScrollMovementChanged?.Invoke(movement);
        }

        lastScrollNormalizedPosition = position;
        var inTopZone = ContentTallerThanViewport && position >= topThreshold;
        if (inTopZone && allowTopEvent && !wasInTopZone)
            ScrolledToTop?.Invoke();
        wasInTopZone = inTopZone;
    }

    private void JumpToBottom()
    {
        StopScrollAnimation();
        if (scrollRect is null)
            return;
        ownMoves++;
        try
        {
            scrollRect.RebuildLayout();
            scrollRect.PositionFromEnd = 0;
            RefreshScrollState(allowTopEvent: false);
        }
        finally
        {
            ownMoves--;
        }
    }

    private IEnumerable<Yield> AnimateToBottom()
    {
        var duration = Math.Max(0.05f, scrollToBottomDurationSeconds);
        var start = scrollRect!.PositionFromEnd;
        var set = start;
        for (var elapsed = 0f; elapsed < duration;)
        {
            yield return Yield.Frame;

            // The wheel moved the view meanwhile: the reader has taken over.
            if (Math.Abs(scrollRect.PositionFromEnd - set) > 0.0005f && Math.Abs(scrollRect.Offset - scrollRect.Range * (1 - set)) > 1)
                yield break;
            elapsed += (float)Clock.RealDelta;
            var t = Math.Clamp(elapsed / duration, 0, 1);
            var eased = 1 - ((1 - t) * (1 - t));
            set = Math.Clamp(start * (1 - eased), 0, 1);
            ownMoves++;
            try
            {
                scrollRect.PositionFromEnd = set;
                RefreshScrollState(allowTopEvent: false);
            }
            finally
            {
                ownMoves--;
            }
        }

        scrollAnimation = null;
        JumpToBottom();
    }

    private void StopScrollAnimation()
    {
        scrollAnimation?.Stop();
        scrollAnimation = null;
    }

    private VisibleItemAnchor? FindAnchor(HashSet<string> excluded)
    {
        if (scrollRect is null)
            return null;
        var viewport = scrollRect.WorldRect;
        foreach (var view in orderedItems)
        {
            if (view.ViewId is { } id && excluded.Contains(id))
                continue;
            var rect = view.Node.WorldRect;
            if (rect.Max.Y >= viewport.Min.Y && rect.Min.Y <= viewport.Max.Y)
                return new VisibleItemAnchor(view, ViewportTopOffset(view));
        }

        return null;
    }

    private float ViewportTopOffset(ChatMessageItemUnityViewBase view) => scrollRect!.WorldRect.Max.Y - view.Node.WorldRect.Max.Y;

    private ChatMessageItemUnityViewBase TakeItem(ChatTimelineItemPresentation item)
    {
        var view = itemPool!.Get(item.Kind, item.IsMine);
        if (content is not null)
            view.Node.SetParent(content);
        (view as ChatStickerMessageItemUnityView)?.Setup(stickerRenderer);
        view.AvatarClicked += OnItemAvatarClicked;
        view.MessageClicked += OnItemMessageClicked;
        view.Bind(item);
        itemsById[item.ViewId] = view;
        return view;
    }

    private void TakeAndTrackItem(ChatTimelineItemPresentation item) => orderedItems.Add(TakeItem(item));

    private void ReleaseItem(ChatMessageItemUnityViewBase view)
    {
        view.AvatarClicked -= OnItemAvatarClicked;
        view.MessageClicked -= OnItemMessageClicked;
        if (view.ViewId is { } id)
            itemsById.Remove(id);
        itemPool?.Release(view);
    }

    private void OnItemAvatarClicked(int authorId) => AvatarClicked?.Invoke(authorId);

    private void OnItemMessageClicked(ChatTimelineItemPresentation item, float y)
    {
        if (chatMessageToolTip is null)
            return;
        var canCopy = CanCopy(item);
        if (!item.CanReport && !item.CanEdit && !item.CanDelete && !canCopy)
            return;
        var id = item.ServerMessageId ?? "";
        chatMessageToolTip.Setup(
            y,
            item.CanDelete ? () => DeleteClicked?.Invoke(id) : null,
            item.CanEdit ? () => EditClicked?.Invoke(id) : null,
            item.CanReport ? () => ReportClicked?.Invoke(id) : null,
            canCopy ? () => CopyClicked?.Invoke(item.Text) : null);
    }

    /// <summary>Only a text line with words has something to copy.</summary>
    public static bool CanCopy(ChatTimelineItemPresentation item) => item.Kind == ChatTimelineItemKind.Text && !string.IsNullOrEmpty(item.Text);

    /// <summary>Only while the list shows: one out of sight, as on leaving the clan, has no next page coming.</summary>
    private void RestartWarmUp()
    {
        warmUp?.Stop();
        warmUp = Node.ActiveInTree ? StartRoutine(WarmUp()) : null;
    }

    /// <summary>One idle view a frame, for the kind that is shortest of them, until the next page needs no new views.</summary>
    private IEnumerable<Yield> WarmUp()
    {
        var shown = new List<((ChatTimelineItemKind Kind, bool IsMine) Key, int Count)>();
        foreach (var view in orderedItems)
        {
            var key = ChatMessageItemViewPool.NormalizeKey(view.Kind, view.Kind != ChatTimelineItemKind.ClanEvent && view.BoundItem?.IsMine == true);
            var index = shown.FindIndex(entry => entry.Key == key);
            if (index < 0)
                shown.Add((key, 1));
            else
                shown[index] = (key, shown[index].Count + 1);
        }

        if (shown.Count == 0 || itemPool is null)
            yield break;
        while (true)
        {
            if (shown.Sum(entry => itemPool.GetInactiveCount(entry.Key.Kind, entry.Key.IsMine)) >= inactivePageReserve)
                yield break;
            var neediest = shown[0];
            var largest = int.MinValue;
            foreach (var entry in shown)
            {
                var difference = entry.Count - itemPool.GetInactiveCount(entry.Key.Kind, entry.Key.IsMine);
                if (difference > largest)
                    (largest, neediest) = (difference, entry);
            }

            itemPool.WarmOne(neediest.Key.Kind, neediest.Key.IsMine);
            yield return Yield.Frame;
        }
    }

    /// <summary>A shown line, and how far its top is below the top of the view.</summary>
    public readonly record struct VisibleItemAnchor(ChatMessageItemUnityViewBase Item, float ViewportTopOffset);
}
