/*
 * Runs the picking of table items and reports the outcome to two handlers. Toggling the plus slot
 * calls OnAddToggled, which shows the tip and makes the listed items choosable. Using an item
 * reaches OnUse, which ends the picking and passes the model to pinFillHandler; a slot's remove
 * button passes its model to unpinHandler. Neither path creates or destroys a view here: that is
 * done through CreateItem, SetPlusSlotVisible, ClearAll and their kin. The plus slot is held apart
 * from activePinViews, so steps that cover the whole row handle it separately.
 */
using Kessik.Client.Ui.Toasts;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// The table items: a slot for each day of a match, and a plus slot after them. Tapping the plus slot lets the player pick
/// an item for the next day; each slot's button takes its item away again.
/// </summary>
public sealed class TableItemPageUnityView()
    : InventoryPageUnityView<TableItemViewData, TableItemUnityView, TablePinItemUnityView>(TablePinItemUnityView.Side, 4),
        PinAssignable<TableItemViewData>
{
    private Action<TableItemViewData>? unpinHandler, pinFillHandler;

    public Banner selectTipText { get; } = new()
    {
        new Icon(Glyph.Hand, Extent.Small, Tone.Primary),
        new Paragraph("یکی از وسایل پایین را برای این روز انتخاب کن.").Lines(2),
    };

    public Caption commingSoon { get; } = new("هنوز وسیله‌ای برای روی میز نداری.");

    public TablePinItemUnityView? plusSlotView { get; private set; }

    public float evenDelay { get; init; }

    public float oddDelay { get; init; } = 1;

    /// <summary>
    /// The tip doubles as the record of picking, so whatever ends the picking must also switch it
    /// off.
    /// </summary>
    public bool IsPicking => selectTipText.Active;

    public void Unpinned(Action<TableItemViewData> handler) => unpinHandler = handler;

    public void PinFilled(Action<TableItemViewData> handler) => pinFillHandler = handler;

    public override void Show()
    {
        base.Show();
        StartRoutine(RebuildLayout());
    }

    /// <summary>
    /// Ends any picking before the page goes, so that it does not come back with swaying items or a
    /// pressed plus slot.
    /// </summary>
    public override void Hide()
    {
        DeselectAll();
        dimOverlay.HideInstant();
        foreach (var item in activeItemViews)
            item.EditMode(false, 0);
        // The plus slot may be null here, hence the null check in the loop.
        foreach (var pin in activePinViews.Append(plusSlotView))
            pin?.DisableToggle();
        selectTipText.Active = false;
        base.Hide();
    }

    public override ItemView<TableItemViewData> CreateItem()
    {
        var item = base.CreateItem();
        commingSoon.Active = false;
        return item;
    }

    /// <summary>
    /// Can be repeated without harm: showing keeps an existing plus slot, and hiding a missing one
    /// does nothing.
    /// </summary>
    public void SetPlusSlotVisible(bool state)
    {
        if (!state)
        {
            plusSlotView?.Node.Destroy();
            plusSlotView = null;
            return;
        }

        if (plusSlotView is not null)
            return;
        plusSlotView = Instantiate(Template.Of<TablePinItemUnityView>(), pinContent);
        plusSlotView.Node.Name = "PlusSlot";
        // Rendered after it has joined the row, because the day label comes from its place there.
        plusSlotView.Render(TableItemViewData.PlusSlot);
        plusSlotView.OnAddRequested(OnAddToggled);
    }

    public void ClearAll()
    {
        // The plus slot whose toggle asked for an item goes with the rest, and so does the asking.
        selectTipText.Active = false;
        DestroyViews(detach: true);
        if (plusSlotView is not null)
        {
            // Detached first, so the row stops counting it at once and slots created next get the
            // right day labels.
            plusSlotView.Node.SetParent(null);
            plusSlotView.Node.Destroy();
            plusSlotView = null;
        }
    }

    protected override Node Layout() => new Node
    {
        scrollRect.Fill().Holding(
            Section("روزهای بازی", pinContent),
            Section("وسایل میز", new Stack { itemContent, dimOverlay.Node }),
            commingSoon),
        selectTipText.At(Anchor.Bottom, 0, Gap.Large).Floating(),
    }.Fill();

    protected override void Awake() => selectTipText.Active = false;

    protected override void OnPinCreated(TablePinItemUnityView pin)
    {
        // The pin's model is read when the button is pressed, so the handler gets the value
        // rendered last.
        pin.OnRemoveRequested(() => OnRemove(pin));
        if (plusSlotView is not null)
        {
            // The new pin was added behind the plus slot. Moving the plus slot to the end and
            // rendering it again renews its label: after two pins, at places 0 and 1, it reads day
            // 2.
            plusSlotView.Node.SiblingIndex = int.MaxValue;
            plusSlotView.Render(plusSlotView.Model ?? TableItemViewData.PlusSlot);
        }
    }

    protected override void OnUse(TableItemViewData? model)
    {
        if (model is null)
            return;
        foreach (var item in activeItemViews)
            item.EditMode(false, 0);
        selectTipText.Active = false;
        // Reset without notifying, so OnAddToggled does not run; that is why the items and the tip
        // are put back by hand above.
        plusSlotView?.DisableToggle();
        pinFillHandler?.Invoke(model);
        dimOverlay.HideInstant();
    }

    private void OnAddToggled(bool on)
    {
        // With nothing to pick, the toggle springs back silently and picking never starts.
        if (activeItemViews.Count == 0)
        {
            Toast.Show(ToastKey.NoTableItems, 3);
            plusSlotView?.DisableToggle();
            return;
        }

        if (on)
            selectTipText.PopIn();
        else
            selectTipText.Active = false;
        foreach (var (index, item) in activeItemViews.Index())
        {
            // With the default delays, items 0, 2 and 4 start swaying at once and items 1 and 3 a
            // second later.
            if (on)
                item.EditMode(true, index % 2 == 0 ? evenDelay : oddDelay);
            else
                item.EditMode(false, 0);
        }

        if (!on)
            dimOverlay.FadeOut();
    }

    private void OnRemove(TablePinItemUnityView pin)
    {
        if (pin.Model is not { } model)
            return;
        unpinHandler?.Invoke(model);
        dimOverlay.HideInstant();
    }
}
