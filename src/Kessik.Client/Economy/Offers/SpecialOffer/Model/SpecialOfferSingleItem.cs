/*
 * Draws one kind of offer content in a slot of fixed size. Setup picks the back, fills itemsHolder
 * by item type and writes the count; Place centres each non-currency cell and then lowers it. A
 * single cell is brought to the middle, while several are handed to Carousel, which moves them
 * through one at a time. A second Setup would add to the holder and the lists instead of replacing
 * them, so the popup makes a new instance for each slot.
 */
using Kessik.Client.Economy.Rewards;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Offers;

/// <summary>
/// One kind of the offer's content on a card of its own: its picture and its count. Several avatars, stickers or pictures take
/// turns, rising into view one after another.
/// </summary>
public sealed class SpecialOfferSingleItem : Stack
{
    /// <summary>
    /// Each begins with a space because Setup appends it straight to the digits.
    /// </summary>
    public const string stickerText = " استیکر", avatarText = " آواتار", decorativeText = " آیتم تزئینی", tableItemText = " آیتم رومیزی";
    /// <summary>
    /// The masked holder is 300 - 96 = 204 high and so reaches 102 from its middle. A 150-high
    /// picture moved by Travel has its near edge at 200 - 75 = 125, outside the mask. Changing one
    /// of these sizes means checking that sum again.
    /// </summary>
    public const float SlotWidth = 200, SlotHeight = 300, Travel = 200, PictureSide = 150;

    private readonly Card blueBackArt = new(Tone.Secondary);
    private readonly Card goldBackArt = new(Tone.Primary);
    private readonly Symbol coinArt = Emblem.Coin, gemArt = Emblem.Gem;

    public SpecialOfferSingleItem()
    {
        this.Sized(SlotWidth, SlotHeight).Holding(
            background.Fill().Holding(blueBackArt.Fill(), goldBackArt.Fill().Hidden()),
            new Column(Gap.Tiny) { itemsHolder.Sized(SlotWidth - 24, SlotHeight - 96).Masked(Kessik.Engine.Drawing.Mask.Rounded(Corner.Small)), count }.Padded(Gap.Small));
    }

    public Stack background { get; } = new();

    /// <summary>The picture of a coin or gem slot's currency.</summary>
    public Template<Icon> currencyItem { get; init; } = new(() => new Icon(null, PictureSide));

    public Subheading count { get; } = new("", Tone.Plain);

    public Stack itemsHolder { get; } = new();

    public List<Node> stickers { get; } = [];

    public List<Node> avatars { get; } = [];

    public List<SpecialOfferRemoteImageItem> remoteImages { get; } = [];

    public SpecialOfferSingleItemData? singleItemData { get; private set; }

    /// <summary>
    /// A new list on each read, so Carousel walks a snapshot and does not see children added later.
    /// </summary>
    public IReadOnlyList<Node> Cells => [.. itemsHolder.Children];

    public void Setup(SpecialOfferSingleItemData data)
    {
        singleItemData = data;
        goldBackArt.Active = data.itemType == SpecialOfferItemType.Coin;
        blueBackArt.Active = !goldBackArt.Active;
        // No ids are treated as an empty list, which leaves the slot with a count and no cells.
        var ids = data.nonCurrencyIds ?? [];
        switch (data.itemType)
        {
            case SpecialOfferItemType.Gem or SpecialOfferItemType.Coin:
                var currency = currencyItem.Instantiate();
                currency.Symbol = data.itemType == SpecialOfferItemType.Coin ? coinArt : gemArt;
                itemsHolder.Add(currency);
                count.Text = Persian.Digits(data.count);
                break;
            case SpecialOfferItemType.Sticker:
                foreach (var id in ids)
                {
                    // A sticker without a picture gets no cell; the count comes from data.count,
                    // not from the cells made.
                    if (RewardPictures.Sticker(id, PictureSide) is { } sticker)
                        stickers.Add(Place(sticker, -Travel));
                }

                count.Text = Persian.Digits(data.count) + stickerText;
                break;
            case SpecialOfferItemType.Avatar:
                foreach (var id in ids)
                    avatars.Add(Place(RewardPictures.Avatar(id, PictureSide), -170));
                count.Text = Persian.Digits(data.count) + avatarText;
                break;
            case SpecialOfferItemType.Decorative or SpecialOfferItemType.TableItem:
                foreach (var url in ids)
                {
                    var cell = new SpecialOfferRemoteImageItem();
                    Place(cell, -170);
                    // The emblem shows until the picture has come, and stays if it does not.
                    cell.Setup(url, data.itemType == SpecialOfferItemType.Decorative ? Emblem.Star : Emblem.Tea);
                    remoteImages.Add(cell);
                }

                count.Text = Persian.Digits(data.count) + (data.itemType == SpecialOfferItemType.Decorative ? decorativeText : tableItemText);
                break;
            default:
                // Leaves before the cells are looked at, so the slot keeps only its back.
                return;
        }

        var cells = Cells;
        // Place left a lone cell below the middle, and with no carousel to lift it, it has to be
        // moved here.
        if (cells.Count == 1)
            cells[0].AnchoredPosition = Vector2.Zero;
        else if (cells.Count > 1)
            StartRoutine(Carousel(cells));
    }

    private Node Place(Node cell, float y)
    {
        itemsHolder.Add(cell.At(Anchor.Center, Anchor.Center, 0, 0).Floating());
        cell.AnchoredPosition = new(0, y);
        return cell;
    }

    /// <summary>
    /// Runs until it finds a cell gone at the start of that cell's turn. A turn takes 5.2 + 0.4 =
    /// 5.6 seconds, the 0.4 second rise included, so three cells come round every 16.8 seconds. The
    /// list must not be empty, as the loop would then spin without yielding; Setup starts it only
    /// for two cells or more.
    /// </summary>
    private static IEnumerable<Yield> Carousel(IReadOnlyList<Node> cells)
    {
        while (true)
        {
            foreach (var cell in cells)
            {
                if (!cell.IsAlive())
                    yield break;
                cell.AnchoredPosition = new(0, -Travel);
                cell.MoveTo(Vector2.Zero, 0.4f);
                yield return Yield.Seconds(5.2);
                // Ends the rise and sets the exact middle, so that the way out starts from there
                // whatever the tween's last step was.
                cell.KillTweens();
                cell.AnchoredPosition = Vector2.Zero;
                cell.MoveTo(new(0, Travel), 0.4f);
                yield return Yield.Seconds(0.4);

                // The move may still have its last step to take in this frame; it must not carry the cell back up.
                cell.KillTweens();
                cell.AnchoredPosition = new(0, -Travel);
            }
        }
    }
}
