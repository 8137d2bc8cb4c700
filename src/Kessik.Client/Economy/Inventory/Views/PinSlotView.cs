using Kessik.Client.Ui.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// A place of the pinned row on the coupon and sticker pages. While an item is dragged it sways, and it lights up when the
/// item comes near and glows when letting go would put the item there.
/// </summary>
public abstract class PinSlotView<T> : Component, ItemView<T>, SpawnedView where T : class, PinnableViewData
{
    public const float Side = 200;

    private readonly Pane slotBackground = new(Coat.Gold, 0.3f, Corner.Medium);
    private readonly Pane lightFrame = new(Coat.Gold, 0, Corner.Medium) { GoldEdge = 4 };
    private readonly Glow glowFrame = new(Side * 1.5f, Tone.Primary);
    private Tween? idleAnimation, glowAnimation;

    protected PinSlotView() => countdown = new ItemCountdownView();

    public T? Model { get; private set; }

    public ItemCountdownView countdown { get; }

    internal Icon pinMark { get; } = new(Glyph.Pin, Extent.Tiny, Tone.Primary);

    public float EntryDelay { get; set; }

    public PinHighlight Highlight { get; private set; }

    public bool IsInEditMode => idleAnimation is not null;

    public void Render(T viewData)
    {
        Model = viewData;
        Draw(viewData);
        PlacePinMark();
    }

    public void EditMode(bool editIsOn, float delay)
    {
        idleAnimation?.Kill();
        (idleAnimation, Node.Rotation) = (null, 0);
        if (editIsOn)
            idleAnimation = SwayTween.Start(Node, delay);
    }

    public void HighlightNear() => SetHighlight(PinHighlight.Near);

    public void HighlightFull() => SetHighlight(PinHighlight.Full);

    public void HighlightOff() => SetHighlight(PinHighlight.Off);

    protected abstract void Draw(T viewData);

    protected abstract Node Content();

    /// <summary>How the item itself answers the highlight.</summary>
    protected virtual void OnHighlight(PinHighlight highlight) { }

    protected override Node Layout() => new Stack
    {
        glowFrame.Floating(),
        TileFace.Empty(),
        slotBackground.Fill(),
        Content(),
        lightFrame.Fill(),
        pinMark.At(Anchor.TopRight, -Gap.Tiny, -Gap.Tiny).Floating(),
        countdown.Node.At(Anchor.Top, Anchor.Center).Floating(),
    }.Sized(Side);

    // A lent item's banner sits astride the top edge, so the pin's mark steps down below it.
    private void PlacePinMark() =>
        pinMark.At(Anchor.TopRight, -Gap.Tiny, countdown.isActive ? -(Extent.Small / 2 + Gap.Tiny) : -Gap.Tiny);

    protected override void Awake()
    {
        countdown.ItemRoot = Node;
        SetHighlight(PinHighlight.Off);
    }

    protected override void OnEnable() => SpawnedView.Enter(Node, EntryDelay);

    private void SetHighlight(PinHighlight highlight)
    {
        Highlight = highlight;
        glowAnimation?.Kill();
        glowAnimation = null;
        (slotBackground.Active, lightFrame.Active, glowFrame.Active) =
            (highlight != PinHighlight.Off, highlight != PinHighlight.Off, highlight == PinHighlight.Full);
        if (highlight == PinHighlight.Full)
            glowAnimation = glowFrame.Pulse(1.12f, 0.4f).InRealTime();
        OnHighlight(highlight);
    }
}
