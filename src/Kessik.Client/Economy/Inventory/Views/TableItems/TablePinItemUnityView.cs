/*
 * Draws both kinds of table slot with one view, Render choosing which parts are on. The day label
 * comes from the node's place in its row, so the view must be in the row before Render and be
 * rendered again whenever its place changes. Presses go out through OnAddRequested and
 * OnRemoveRequested, and the slot does not change its own model in answer.
 */
using Kessik.Client.Ui.Widgets;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// A table slot: the item that stands on the table on one day of a match, with a button that takes it away; or, as the
/// plus slot after the last, the toggle that asks for another.
/// </summary>
public sealed class TablePinItemUnityView : Component, ItemView<TableItemViewData>, SpawnedView
{
    public const float Side = 200;

    private readonly ItemPicture itemImageAsset = new(Side * 0.6f);
    private readonly Icon addImageAsset = new(Glyph.Plus, Extent.Large, Tone.Primary);
    private readonly Caption label = new Caption(tone: Tone.Plain).Lines(1);

    public TablePinItemUnityView()
    {
        addToggle = new Toggle { Name = "AddToggle" };
        removeButton = new RoundButton(Glyph.Close, Tone.Danger, side: Extent.Touch) { Name = "RemoveButton" };
    }

    public TableItemViewData? Model { get; private set; }

    public Toggle addToggle { get; }

    public RoundButton removeButton { get; }

    public ItemCountdownView countdown { get; } = new();

    public float EntryDelay { get; set; }

    public string Label => label.Text;

    /// <summary>
    /// Place 0 has a name of its own and later places are numbered: place 3 gives "روز" followed by
    /// a Persian 3.
    /// </summary>
    public static string DayLabel(int position) =>
        position == 0 ? "ناآگاهی" : string.Format("روز {0}", Persian.Digits(position.ToString()));

    public void Render(TableItemViewData viewData)
    {
        Model = viewData;
        countdown.Begin(viewData.Expiry);
        label.Text = DayLabel(Node.SiblingIndex);
        // The plus slot returns early with the plus and toggle on and the item picture and remove
        // button off; an item's slot has the reverse.
        if (viewData.IsPlusSlot)
        {
            (itemImageAsset.Active, addImageAsset.Active, addToggle.Active, removeButton.Active) = (false, true, true, false);
            return;
        }

        (addImageAsset.Active, addToggle.Active, removeButton.Active) = (false, false, true);
        if (ItemPicture.SpriteOf(viewData.Visual) is { } sprite)
        {
            itemImageAsset.ShowSprite(sprite);
            // Switched on again in case this view last showed the plus slot.
            itemImageAsset.Active = true;
        }
    }

    public void OnAddRequested(Action<bool> action) => addToggle.Changed += action;

    public void OnRemoveRequested(Action action) => removeButton.Clicked += action;

    /// <summary>
    /// Switches the toggle off without raising Changed, so neither the add handlers nor the press
    /// animation run.
    /// </summary>
    public void DisableToggle() => addToggle.SetWithoutNotify(false);

    protected override Node Layout() => new Stack
    {
        TileFace.Empty(),
        addToggle.Fill().Holding(new Pane(Coat.Gold, 0.12f, Corner.Medium) { GoldEdge = 3 }.Fill()),
        new Column(Gap.Tiny) { new Stack { itemImageAsset, addImageAsset.Hidden() }.Sized(Side * 0.6f), label }.Floating(),
        // Astride the corner, so that the item it takes away stays in sight.
        removeButton.At(Anchor.TopLeft, Anchor.Center, Gap.Small, -Gap.Small).Floating(),
        countdown.Node.At(Anchor.Top, 0, 0).Floating(),
    }.Sized(Side);

    protected override void Awake()
    {
        countdown.ItemRoot = Node;
        addToggle.Mark = new Pane(Coat.Gold, 0.3f, Corner.Medium) { GoldEdge = 6 }.Fill();
        // Subscribed to the same event as the add handlers, so switching on and switching off both
        // animate.
        addToggle.Changed += Press;
    }

    protected override void OnEnable() => SpawnedView.Enter(Node, EntryDelay);

    private void Press(bool _)
    {
        // A quick second press would otherwise start from a half-shrunk toggle with two animations
        // pulling at its scale.
        addToggle.KillTweens();
        addToggle.Scale = Vector2.One;
        // Shrinks to 85 percent in 0.08 seconds, then springs back over 0.4.
        new Sequence(addToggle)
            .Append(addToggle.ScaleTo(new Vector2(0.85f), 0.08f).Eased(Ease.InQuad))
            .Append(addToggle.ScaleTo(Vector2.One, 0.4f).Eased(Ease.OutElastic))
            .InRealTime();
    }
}
