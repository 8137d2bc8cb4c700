using Features.Core.DataManagement;
using Features.Global.MicroEvents;
using Kessik.Client.Content.Stickers;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Match.HostRun.Assets;

/// <summary>
/// The player's stickers, to throw one onto their seat. The last one thrown moves to the front, so that a player's favourites
/// come first.
/// </summary>
public sealed class Popup_Sticker() : BasePopup(ClosedBy.Player | ClosedBy.Force)
{
    /// <summary>Two rows show at first; the rest behind the extend button.</summary>
    public const int ShownAtFirst = 8;

    private const int Columns = 4;
    private const float Cell = StickerItemPresenter.Side, Spacing = Gap.Small;

    private readonly Node content = new() { Mask = Mask.Rectangle };
    private readonly Grid stickerContainer = new(new(Cell, Cell), Spacing, Columns);

    private Action<string>? sendSticker;
    private Action? closeStickerPopup;

    public GameButton extendButton { get; } = new GameButton(Tone.Quiet, "همهٔ استیکرها", size: ButtonSize.Small)
    {
        Icon = Glyph.ChevronDown,
    };

    public List<StickerAsset> stickerAssets { get; private set; } = [];

    public List<string> stickerIds { get; private set; } = [];

    public Popup_Sticker Setup(Action<string>? sendSticker, Action? closeStickerPopup)
    {
        (this.sendSticker, this.closeStickerPopup) = (sendSticker, closeStickerPopup);
        var container = ServiceLocator.FindOrNull<InventoryContainer>()?.StickerContainer ?? new InventoryStickerContainer();
        stickerAssets = [.. container.GetStickers().Where(sticker => sticker.IsOwned)];
        stickerIds = stickerAssets.ConvertAll(sticker => sticker.AssetId);
        foreach (var sticker in stickerAssets)
        {
            StickerItemPresenter item = sticker.GetSuitableType() == StickerType.Spine
                ? new StickerSpineItemPresenter()
                : new StickerSpriteItemPresenter();
            stickerContainer.Add(item.Node);
            item.Setup(sticker, OnSendSticker);
        }

        if (stickerAssets.Count == 0)
        {
            OnClose(false);
            return this;
        }

        extendButton.Active = stickerAssets.Count > ShownAtFirst;
        content.SizeDelta = new(GridWidth, GridHeight(Math.Min(stickerAssets.Count, ShownAtFirst)));
        (Visible, Node.Scale) = (true, Vector2.One);
        return this;
    }

    public void OnSendSticker(string uniqueId)
    {
        sendSticker?.Invoke(uniqueId);
        var bus = ServiceLocator.Find<EventManager>();
        bus.Propagate(new OnUseSticker(), this);
        bus.Propagate(new OnSendSticker(), this);
        OnClose(true);
        closeStickerPopup?.Invoke();
        MoveToFront(uniqueId);
    }

    public void OnClose(bool withAnimation)
    {
        if (withAnimation)
            Close();
        else
            GeneralPurposePopupAndStateManager.Instance.ClosePopup(this, -1);
    }

    /// <summary>Opens the rest of the grid.</summary>
    public void OnExtendPopup()
    {
        var (initHeight, curPos) = (content.SizeDelta.Y, content.AnchoredPosition.Y);
        var newHeight = GridHeight(stickerAssets.Count) + 60;
        var newPos = (newHeight * 0.5f) + 75;
        Log.Info($"initHeight : {initHeight}, newHeight : {newHeight}, curPos : {curPos}, newPos : {newPos}");
        content.ResizeTo(new(content.SizeDelta.X, newHeight), 0.5f).Eased(Ease.OutCubic);
        extendButton.ScaleTo(0, 0.3f).OnComplete(() => extendButton.Active = false);
    }

    protected override Node Layout()
    {
        extendButton.SetClicked(OnExtendPopup);
        return new DialogFrame("استیکرها", () => OnClose(true), Tone.Secondary)
        {
            content.Holding(stickerContainer.At(Anchor.Top, Anchor.Top)),
            extendButton,
        };
    }

    private static float GridWidth => (Columns * Cell) + ((Columns - 1) * Spacing);

    private static float GridHeight(int count)
    {
        var rows = (count + Columns - 1) / Columns;
        return (rows * Cell) + (Math.Max(0, rows - 1) * Spacing);
    }

    /// <summary>
    /// The stored list is the order in which the panels show the player's stickers. The sticker is found there by its id: an
    /// owned sticker whose art is missing is not shown, so its place in the popup is not its place in the list.
    /// </summary>
    private static void MoveToFront(string uniqueId)
    {
        var field = DataStore.Field<StickerInventory>();
        var index = field.value.IndexOf(uniqueId);
        if (index > 0)
            field.MoveItemOfIndexToFront(index);
    }
}
