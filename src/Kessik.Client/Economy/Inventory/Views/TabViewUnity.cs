/*
 * Draws one tab button and animates it between two looks. Render, Select and Deselect all go
 * through ApplyState, which replaces the running animation with one towards the new look. Layout
 * and Awake start the button in the deselected look, so the first change moves from there. Taps
 * reach the bound handlers through the private Clicked event until the view is destroyed.
 */
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>A tab button of the inventory: its icon and label, growing and lighting up when it is the chosen one.</summary>
public sealed class TabViewUnity : Component, TabView
{
    private readonly Image iconImage = new(mode: ImageMode.Fit);
    private readonly Caption labelText = new Caption(tone: Tone.Plain).Lines(1);
    private Tween? sequence;

    /// <summary>
    /// Clicked is read at the moment of the tap, so handlers bound after construction run too.
    /// </summary>
    public TabViewUnity() => button = new KitButton(() => Clicked?.Invoke()) { Name = "Tab" };

    private event Action? Clicked;

    public KitButton button { get; }

    public Node layout => Node;

    public Node iconRoot { get; } = new() { Name = "Icon" };

    public Node labelGroup { get; } = new();

    public Node frameGroup { get; } = new();

    public Node selectedFrameGroup { get; } = new();

    public TabVisualState deselectedState { get; init; } =
        new(new Vector2(210, 150), new Vector2(0, 18), new Vector2(72), 0, 0.75f, 1, 0);

    public TabVisualState selectedState { get; init; } =
        new(new Vector2(250, 170), new Vector2(0, 24), new Vector2(96), 1, 1, 0, 1);

    public float duration { get; init; } = 0.25f;

    public Ease ease { get; init; } = Ease.OutCubic;

    public string Label => labelText.Text;

    public bool IsSelected { get; private set; }

    /// <summary>
    /// Adds to the handlers instead of replacing them: binding two actions runs both on one tap.
    /// Null adds nothing.
    /// </summary>
    public void Bind(Action? clicked)
    {
        if (clicked is not null)
            Clicked += clicked;
    }

    public void Select() => ApplyState(selectedState);

    public void Deselect() => ApplyState(deselectedState);

    public void Render(TabViewData viewData)
    {
        if (!this.IsAlive())
            return;
        iconImage.Sprite = viewData.Icon;
        labelText.Text = viewData.Label;
        ApplyState(viewData.Selected ? selectedState : deselectedState);
    }

    public void Show() => this.IfAlive()?.Node.Active = true;

    public void Hide() => this.IfAlive()?.Node.Active = false;

    /// <summary>
    /// Heads for the given look from wherever the button stands now, so a change halfway through
    /// does not jump.
    /// </summary>
    public void ApplyState(TabVisualState state)
    {
        if (!this.IsAlive())
            return;
        // Records compare by value, so a separate state with the same numbers as selectedState
        // also counts as selected.
        IsSelected = state == selectedState;
        // The old sequence must end before the new one is stored, because its OnKill clears the
        // same field.
        sequence?.Kill();
        sequence = new Sequence(Node)
            .Join(Tween.To(() => layout.Size, size => layout.Size = size, state.tabSize, duration).Eased(ease))
            .Join(iconRoot.MoveTo(state.iconAnchoredPosition, duration).Eased(ease))
            .Join(iconRoot.ResizeTo(state.iconSize, duration).Eased(ease))
            .Join(labelGroup.FadeTo(state.labelAlpha, duration).Eased(ease))
            .Join(frameGroup.FadeTo(state.frameAlpha, duration).Eased(ease))
            .Join(selectedFrameGroup.FadeTo(state.selectedFrameAlpha, 0.1f).Eased(ease))
            .InRealTime().OnComplete(() => sequence = null).OnKill(() => sequence = null);
    }

    protected override Node Layout() => button.Sized(deselectedState.tabSize.X, deselectedState.tabSize.Y).Holding(
        frameGroup.Fill().Holding(TileFace.Resting()),
        selectedFrameGroup.Fill().Holding(
            TileFace.Chosen()),
        iconRoot.Sized(deselectedState.iconSize.X).Holding(iconImage.Fill()),
        labelGroup.At(Anchor.Bottom, 0, Gap.Small + 20).Floating().Holding(labelText));

    protected override void Awake()
    {
        // These groups lie over the button, so they let taps through to it.
        foreach (var group in new[] { labelGroup, frameGroup, selectedFrameGroup })
            (group.Interactable, group.BlocksInput) = (false, false);
        (selectedFrameGroup.Opacity, labelGroup.Opacity) = (0, deselectedState.labelAlpha);
        iconRoot.AnchoredPosition = deselectedState.iconAnchoredPosition;
    }

    /// <summary>
    /// Ends the animation, which would go on resizing a destroyed node, and lets go of the
    /// handlers.
    /// </summary>
    protected override void OnDestroy()
    {
        sequence?.Kill();
        Clicked = null;
    }
}
