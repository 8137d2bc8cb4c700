/*
 * Adds an edit mode to the list's item view, in which the item sways and its toggle accepts taps.
 * The page turns it on for the time of a pick; Awake leaves it off. The toggle's Interactable flag
 * is the only record of the mode.
 */
namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>A table item in the list. It can be chosen only while the page asks for one, and then it sways.</summary>
public sealed class TableItemUnityView : InventoryItemUnityView<TableItemViewData>
{
    private readonly ItemPicture itemImageAsset = new(Side * 0.7f), selectedItemImageAsset = new(Side * 0.78f);
    private Tween? idleAnimation;

    public TableItemUnityView() : base("بگذار")
    {
    }

    public bool IsInEditMode => toggle.Interactable;

    protected override bool ResetsOnUse => false;

    public void EditMode(bool editIsOn, float delay)
    {
        // Killing the sway leaves the node at whatever angle it had reached, so the rotation is
        // set back to zero.
        idleAnimation?.Kill();
        idleAnimation = null;
        Node.Rotation = 0;
        toggle.Interactable = editIsOn;
        if (editIsOn)
        {
            idleAnimation = SwayTween.Start(Node, delay);
            return;
        }

        // Leaving the mode also clears the item's chosen look.
        ResetVisuals();
    }

    protected override void Draw(TableItemViewData viewData)
    {
        countdown.Begin(viewData.Expiry, viewData.Timer);
        if (ItemPicture.SpriteOf(viewData.Visual) is { } sprite)
        {
            itemImageAsset.ShowSprite(sprite);
            selectedItemImageAsset.ShowSprite(sprite);
        }
    }

    protected override (Node Deselected, Node Selected) Pictures() => (itemImageAsset, selectedItemImageAsset);

    protected override void Awake()
    {
        base.Awake();
        toggle.Interactable = false;
    }
}
