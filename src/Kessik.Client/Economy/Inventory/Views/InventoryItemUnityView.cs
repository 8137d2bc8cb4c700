/*
 * Draws one owned item as a toggle with two stacked looks, a use button and a countdown, and
 * reports the player's actions through two events. Render keeps the model and hands it to the
 * subclass to draw, while Layout takes the subclass's pictures and Awake puts the view in its
 * unchosen state. A change of the toggle runs OnToggle, which swaps the looks and then raises
 * SelectionChanged. The use button and Use share OnUse, which raises UseRequested with the last
 * rendered model.
 */
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// An owned item in a page's list: chosen with its toggle, then applied with its use button. A lent one shows its countdown
/// while it is not chosen.
/// </summary>
public abstract class InventoryItemUnityView<T> : Component, ItemView<T>, SpawnedView where T : class, PinnableViewData
{
    public const float Side = 220;

    private readonly GameButton useButton;

    protected InventoryItemUnityView(string useText = "استفاده")
    {
        useButton = new GameButton(Tone.Confirm, useText, OnUse, ButtonSize.Small).Named("UseButton");
        countdown = new ItemCountdownView();
    }

    public event Action<T?>? UseRequested;

    public event Action<InventoryItemUnityView<T>, bool>? SelectionChanged;

    public T? Model { get; private set; }

    public Toggle toggle { get; } = new() { Name = "ItemToggle" };

    public ItemCountdownView countdown { get; }

    public float EntryDelay { get; set; }

    public bool IsSelected => toggle.IsOn;

    protected Node selectedState { get; } = new() { Name = "Selected" };

    protected Node deselectedState { get; } = new() { Name = "Deselected" };

    protected CanvasGroupFader selectedFader { get; } = new();

    protected CanvasGroupFader deselectedFader { get; } = new();

    public void Render(T viewData)
    {
        Model = viewData;
        Draw(viewData);
    }

    /// <summary>Ends the choice without telling anyone, and looks as it did before.</summary>
    public virtual void ResetVisuals()
    {
        // The silent change skips OnToggle, so the parts that OnToggle would switch are set by
        // hand below, at once and without fades.
        toggle.SetWithoutNotify(false);
        selectedFader.HideInstant();
        deselectedFader.ShowInstant();
        useButton.Active = false;
        Node.DrawOrder = null;
        countdown.SetVisible(countdown.isActive);
    }

    public void Use() => OnUse();

    protected abstract void Draw(T viewData);

    /// <summary>The item's pictures: <paramref name="selected"/> goes on the chosen look, the other on the plain one.</summary>
    protected abstract (Node Deselected, Node Selected) Pictures();

    /// <summary>Whether the use button first ends the choice.</summary>
    protected virtual bool ResetsOnUse => true;

    protected virtual void OnSelected(bool selected) { }

    protected override Node Layout()
    {
        var (deselected, selected) = Pictures();
        toggle.Sized(Side).Holding(
            deselectedState.Fill().With(deselectedFader).Holding(
                TileFace.Resting(), deselected),
            selectedState.Fill().With(selectedFader).Holding(
                TileFace.Chosen(),
                selected));
        return new Stack
        {
            toggle,
            countdown.Node.At(Anchor.Bottom, 0, Gap.Tiny).Floating(),
            useButton.At(Anchor.Bottom, 0, -Gap.Small).Floating().Hidden(),
        }.Sized(Side, Side + Gap.Large);
    }

    protected override void Awake()
    {
        countdown.ItemRoot = Node;
        toggle.Changed += OnToggle;
        selectedFader.HideInstant();
        deselectedFader.ShowInstant();
        useButton.Active = false;
    }

    /// <summary>
    /// The delay is read here, so it has to be set before the view is enabled; the page sets it in
    /// the object initializer.
    /// </summary>
    protected override void OnEnable() => SpawnedView.Enter(Node, EntryDelay);

    protected override void OnDestroy()
    {
        toggle.Changed -= OnToggle;
        UseRequested = null;
        SelectionChanged = null;
    }

    private void OnToggle(bool on)
    {
        if (on)
        {
            countdown.SetVisible(false);
            deselectedFader.FadeOut();
            selectedFader.FadeIn();
            useButton.PopIn();
        }
        else
        {
            countdown.SetVisible(countdown.isActive);
            deselectedFader.FadeIn();
            selectedFader.FadeOut();
            useButton.Active = false;
        }

        Node.DrawOrder = on ? AboveOverlay() : null;
        // The subclass hook runs before the event, so listeners find the item fully switched.
        OnSelected(on);
        SelectionChanged?.Invoke(this, on);
    }

    // The chosen item stays bright above the page's dim overlay.
    private DrawOrder AboveOverlay()
    {
        // The nearest ancestor with a draw order decides: an Order of 3 there gives 4 here, with
        // its other values kept. Starting at the parent keeps the item's own order out of the
        // search.
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.DrawOrder is { } order)
                return order with { Order = order.Order + 1 };
        }

        return new DrawOrder(0, 1);
    }

    private void OnUse()
    {
        // Resetting comes first, so a UseRequested handler finds the item already unchosen, with
        // no SelectionChanged raised by the reset. The model passed on is null if Render has not
        // run.
        if (ResetsOnUse)
            ResetVisuals();
        UseRequested?.Invoke(Model);
    }
}
