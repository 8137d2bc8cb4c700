/*
 * Shows a ring of pictures on a strip, contentPanel, which moves only along X. A long enough
 * swipe, NextPage, PreviousPage and the auto-scroll routine all go through Move, which slides the
 * strip by one slot width; when the slide completes, one callback changes centerDataIndex, gives
 * the slots new pictures and returns the strip to panelRestX. isTweening refuses a second move
 * during a slide, and a drag stops the routine until it ends. Slot width and resting place come
 * from the node's size, so Start lays the node out before it calls InitializeCarousel.
 */
using Kessik.Client.Ports.GameModes;
using Kessik.Engine.Drawing;
using Kessik.Engine.Input;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.LiveOps.Events;

/// <summary>
/// The event page's banners, one at a time: a swipe moves to the next or the previous, which wraps round at both ends, they
/// turn by themselves every few seconds, and a dot stands for each. Three picture slots serve however many banners there are,
/// the middle one in view; after each move the slots take the shifted banners and the strip jumps back.
/// </summary>
public sealed class LiveOpsBannerCarouselView : Component, CarouselView, IDragHandler
{
    private readonly List<Node> slots = [];
    private readonly List<Image> slotImages = [];
    private Tween? snapTween;
    private Routine? autoScrollRoutine;
    private bool isDragging;
    private float dragStartPanelX, dragStartPointerX;

    public Node? contentPanel { get; init; }

    public float dragThreshold { get; init; } = 50;

    public float snapDuration { get; init; } = 0.3f;

    public bool autoScroll { get; private set; } = true;

    public float autoScrollInterval { get; private set; } = 5;

    public Node? dotContainer { get; init; }

    /// <summary>One page dot; one that is not drawn is not listed.</summary>
    public Template<Node>? dotTemplate { get; init; }

    public Color activeDotColor { get; init; } = new(1, 1, 1, 1);

    public Color inactiveDotColor { get; init; } = new(1, 1, 1, 0.5f);

    public List<Sprite> carouselImages { get; } = [];

    /// <summary>
    /// Index in carouselImages of the banner in the middle slot. During a slide it still names the
    /// old banner, and changes once the slide completes.
    /// </summary>
    public int centerDataIndex { get; private set; }

    public float slotWidth { get; private set; }

    /// <summary>
    /// The X at which the middle slot is in view: with slots 700 wide at 0, 700 and 1400 it is
    /// -700, and with a single slot it is 0.
    /// </summary>
    public float panelRestX { get; private set; }

    public bool isTweening { get; private set; }

    public List<Graphic> dots { get; } = [];

    public IReadOnlyList<Image> SlotImages => slotImages;

    public bool IsAutoScrolling => autoScrollRoutine is not null;

    /// <summary>
    /// C#'s % keeps the sign of the left operand, so a step back from the first of 3 banners gives
    /// -1 % 3 = -1, then (-1 + 3) % 3 = 2, the last one. b must not be 0.
    /// </summary>
    public static int Mod(int a, int b) => ((a % b) + b) % b;

    public void AddViewAsset(ViewAsset? viewAsset)
    {
        if (viewAsset is not SpriteViewAsset spriteViewAsset)
            return;
        if (spriteViewAsset.GetViewAsset() is not { } sprite)
        {
            Log.Warning("[Carousel] Sprite is null.");
            return;
        }

        carouselImages.Add(sprite);
        // One banner needs one slot and two need three, so the first two additions rebuild the
        // strip. Later ones keep the slots and the banner in view, and refresh only the pictures
        // and dots.
        if (carouselImages.Count <= 2)
        {
            InitializeCarousel();
        }
        else
        {
            AssignSprites();
            RebuildDots();
        }

        if (autoScroll && carouselImages.Count >= 2)
            StartAutoScroll();
    }

    public void NextPage() => GoNext();

    public void PreviousPage() => GoPrevious();

    /// <summary>
    /// Jumps without a slide. The index wraps, so with 4 banners page 5 is page 1 and page -1 is
    /// page 3.
    /// </summary>
    public void GoToPage(int pageIndex)
    {
        if (carouselImages.Count < 2)
            return;
        var target = Mod(pageIndex, carouselImages.Count);
        if (target == centerDataIndex)
            return;
        centerDataIndex = target;
        AssignSprites();
        SetPanelX(panelRestX);
        ColourDots();
    }

    public void EnableAutoScroll(bool enable)
    {
        autoScroll = enable;
        if (enable && carouselImages.Count > 1)
            StartAutoScroll();
        else
            StopAutoScroll();
    }

    public void SetAutoScrollInterval(float interval)
    {
        autoScrollInterval = interval;
        if (autoScroll && carouselImages.Count > 1)
            StartAutoScroll();
    }

    public void StartAutoScroll()
    {
        // Stopping first keeps it to one routine, and a repeated call starts the wait again from
        // zero.
        StopAutoScroll();
        if (carouselImages.Count > 1)
            autoScrollRoutine = StartRoutine(AutoScroll());
    }

    public void StopAutoScroll()
    {
        autoScrollRoutine?.Stop();
        autoScrollRoutine = null;
    }

    /// <summary>Builds the slots and dots again from the banners, the first in view.</summary>
    public void InitializeCarousel()
    {
        if (contentPanel is null)
        {
            Log.Error("[Carousel] contentPanel not assigned!");
            return;
        }

        slotWidth = Node.Size.X;
        // Without added banners, the pictures already laid in the panel become the banners; they
        // must be collected before DestroyChildren removes them.
        if (carouselImages.Count == 0)
            carouselImages.AddRange(contentPanel.Children.OfType<Image>().Select(image => image.Sprite).OfType<Sprite>());
        contentPanel.DestroyChildren();
        slots.Clear();
        slotImages.Clear();
        if (carouselImages.Count == 0)
            return;
        var count = carouselImages.Count == 1 ? 1 : 3;
        for (var i = 0; i < count; i++)
        {
            var image = new Image(mode: ImageMode.Cover) { BlocksInput = false };
            var slot = new Node { image.Fill() }.Named($"Slot_{i}");
            slot.Pivot = Anchor.Center;
            slot.Size = new(slotWidth, Node.Size.Y);
            slot.AnchoredPosition = new(count == 1 ? 0 : i * slotWidth, 0);
            contentPanel.Add(slot);
            slots.Add(slot);
            slotImages.Add(image);
        }

        panelRestX = count == 1 ? 0 : -slotWidth;
        centerDataIndex = 0;
        AssignSprites();
        SetPanelX(panelRestX);
        RebuildDots();
    }

    bool IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        // An upright drag belongs to the page's list, which scrolls.
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        // A tie counts as sideways, which BeginDrag relies on: its press and position are the same
        // point.
        if (carouselImages.Count < 2 || moved.Y > moved.X)
            return false;
        if (isTweening)
        {
            // The move that was under way does not happen: the banner stays the one it was.
            snapTween?.Kill();
            // The panel goes back to rest before its X is recorded below, so the drag measures
            // from there. isTweening is cleared by hand because otherwise only a completed slide
            // clears it, and Move would refuse later swipes.
            SetPanelX(panelRestX);
            AssignSprites();
            isTweening = false;
        }

        isDragging = true;
        (dragStartPointerX, dragStartPanelX) = (pointer.Position.X, contentPanel?.AnchoredPosition.X ?? 0);
        StopAutoScroll();
        return true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (isDragging && carouselImages.Count > 1)
            SetPanelX(dragStartPanelX + (pointer.Position.X - dragStartPointerX));
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => EndDrag(pointer.Position.X - dragStartPointerX);

    /// <summary>Ends a drag that moved the pointer by <paramref name="distance"/>, as the pointer's release does.</summary>
    public void EndDrag(float distance)
    {
        if (!isDragging)
            return;
        isDragging = false;
        if (carouselImages.Count < 2)
            return;
        // Pulling the strip left brings in the next banner. With a threshold of 50, -60 moves on,
        // 60 moves back, and exactly 50 either way returns to rest.
        if (distance < -dragThreshold)
        {
            GoNext();
        }
        else if (distance > dragThreshold)
        {
            GoPrevious();
        }
        else
        {
            snapTween?.Kill();
            snapTween = Snap(panelRestX);
        }

        if (autoScroll)
            StartAutoScroll();
    }

    /// <summary>Begins a drag at the pointer's place, as a press that moves does.</summary>
    public bool BeginDrag(float pointerX) =>
        ((IDragHandler)this).OnDragBegin(new PointerEvent { Position = new(pointerX, 0), PressPosition = new(pointerX, 0) });

    protected override Node Layout()
    {
        var node = new Stack { BlocksInput = true };
        node.Mask = Mask.Rectangle;
        if (contentPanel is not null)
            node.Add(contentPanel.Fill());
        if (dotContainer is not null)
            node.Add(dotContainer.At(Anchor.Bottom, Anchor.Bottom, 0, Gap.Small).Floating());
        return node.Named("LiveOpsBannerCarousel");
    }

    protected override void Start()
    {
        CheckSurroundings();
        Node.RebuildLayout();
        InitializeCarousel();
        if (autoScroll && carouselImages.Count >= 2)
            StartAutoScroll();
    }

    protected override void OnDestroy()
    {
        snapTween?.Kill();
        StopAutoScroll();
    }

    private void GoNext() => Move(+1);

    private void GoPrevious() => Move(-1);

    private void Move(int direction)
    {
        if (isTweening || carouselImages.Count < 2)
            return;
        isTweening = true;
        snapTween?.Kill();
        // The target is counted from panelRestX and not from where a drag left the strip, so it
        // lands on a whole slot: at width 700, next goes to -1400 and previous to 0.
        snapTween = Snap(panelRestX - (direction * slotWidth)).OnComplete(() =>
        {
            // The middle slot takes the picture that has just slid into view, and the strip jumps
            // to that slot at once, so the swap does not show.
            centerDataIndex = Mod(centerDataIndex + direction, carouselImages.Count);
            AssignSprites();
            SetPanelX(panelRestX);
            ColourDots();
            isTweening = false;
        });
    }

    private Tween<float> Snap(float to) =>
        Tween.Run(contentPanel?.AnchoredPosition.X ?? 0, to, snapDuration, SetPanelX, this).Eased(Ease.OutCubic).InRealTime();

    private void SetPanelX(float x)
    {
        if (contentPanel is not null)
            contentPanel.AnchoredPosition = contentPanel.AnchoredPosition with { X = x };
    }

    private void AssignSprites()
    {
        var n = carouselImages.Count;
        if (n == 0 || slotImages.Count == 0)
            return;
        if (slotImages.Count == 1)
        {
            slotImages[0].Sprite = carouselImages[0];
            return;
        }

        // The slots take the previous, present and next banner: for 3 banners with index 0 they
        // are 2, 0, 1. With 2 banners the same one stands on both sides: 1, 0, 1.
        for (var i = 0; i < 3; i++)
            slotImages[i].Sprite = carouselImages[Mod(centerDataIndex + i - 1, n)];
    }

    private void RebuildDots()
    {
        if (dotContainer is null || dotTemplate is null)
            return;
        dotContainer.DestroyChildren();
        dots.Clear();
        foreach (var _ in carouselImages)
        {
            if (dotTemplate.Instantiate(dotContainer) is Graphic dot)
                dots.Add(dot);
        }

        ColourDots();
    }

    private void ColourDots()
    {
        for (var i = 0; i < dots.Count; i++)
            dots[i].Color = i == centerDataIndex ? activeDotColor : inactiveDotColor;
    }

    private IEnumerable<Yield> AutoScroll()
    {
        while (true)
        {
            // The wait comes first, so a banner stays a full interval before the first turn. A
            // turn that meets a slide or a drag is skipped, not put off.
            yield return Yield.Seconds(autoScrollInterval);
            if (!isDragging && !isTweening)
                GoNext();
        }
    }

    // Diagnostics only: the carousel goes on whatever they find.
    private void CheckSurroundings()
    {
        if (!Node.BlocksInput)
            Log.Error("[Carousel] The carousel takes no touches, so no drag reaches it.");
    }
}
