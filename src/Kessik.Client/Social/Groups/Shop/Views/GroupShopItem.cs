/*
 * Builds one shop cell and wires three components to the same widgets. Setup fills in price, lock
 * and level, Select runs the choice or purchase, and Guard enables the buy button by role and
 * level. A press on the cell goes to Guard, which explains a refusal, while a press on the buy
 * button goes to Select. The constructor creates all three, and Layout attaches them to the node.
 */
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>
/// One item of a panel: its picture, its lock and level, and its button, which chooses the item or buys it first. Its set-up,
/// its choice and the guard of its button sit on it.
/// </summary>
public sealed class GroupShopItem : Component
{
    public GroupShopItem(ShopPackageType kind)
    {
        Kind = kind;
        // Any kind other than Avatar is built as a banner, with the banner's size, identifiers and
        // outline.
        var avatar = kind == ShopPackageType.Avatar;
        ItemImage = avatar ? new Image().Sized(140) : new Image().Sized(190, 70);
        // Select is assigned further down, so the lambda reads it at the press, not now; Guard
        // below works the same way.
        BuyButton = new GameButton(Tone.Confirm, "", () => Select!.Execute(), ButtonSize.Small);
        Button = new KitButton(() => Guard!.Press());
        // Setup and Select share this wrapper, so both write the same button's text and the later
        // write shows.
        var text = new ButtonText(BuyButton);
        Setup = new SetupItemComponent
        {
            identifier = avatar ? Identifiers.SetupItem.GroupShopAvatar : Identifiers.SetupItem.GroupShopBanner,
            baseFields = new()
            {
                ItemImage = ItemImage,
                ItemStateText = text,
                Lock = Lock,
                BuyButton = BuyButton,
                MinimumLevelText = MinimumLevelText,
                CurrencyImage = CurrencyImage,
            },
        };
        // Exactly one of the two holders is set, and it must match the identifier's kind.
        Select = new SelectItemComponent
        {
            identifier = avatar ? Identifiers.SelectItem.GroupAvatarInShop : Identifiers.SelectItem.GroupBannerInShop,
            baseFields = new() { SelectionMark = SelectionMark, SelectButton = BuyButton },
            selectItem_GroupAvatarInShopFields = avatar ? new() { buttonText = text } : null,
            selectItem_GroupBannerInShopFields = avatar ? null : new() { buttonText = text, outline = card },
        };
        // Guard reads the levels from Setup's record, so it must be given this item's own Setup.
        Guard = new GroupShopItemButton { Button = Button, BuyButton = BuyButton, _setupItemComponent = Setup };
    }

    public ShopPackageType Kind { get; }

    public SetupItemComponent Setup { get; }

    public SelectItemComponent Select { get; }

    public GroupShopItemButton Guard { get; }

    public KitButton Button { get; }

    public GameButton BuyButton { get; }

    public Image ItemImage { get; }

    public Node Lock { get; } = new Icon(Glyph.Lock, Extent.Small, Tone.Danger);

    public Caption MinimumLevelText { get; } = new(tone: Tone.Quiet);

    public Icon CurrencyImage { get; } = new(Emblem.Gem, Extent.Small);

    public Icon SelectionMark { get; } = new Icon(Glyph.Check, Extent.Small, Tone.Confirm).Hidden<Icon>();

    public string ItemStateText => BuyButton.Text;

    /// <summary>
    /// Field initializers run before the constructor's body, so the card already exists when the
    /// banner holder takes it as its outline.
    /// </summary>
    private readonly Card card = new(Tone.Primary);

    protected override Node Layout()
    {
        var node = Button.Holding(card.Holding(
            new Stack { ItemImage, SelectionMark.At(Anchor.TopRight, Anchor.Center, -8, 8).Floating() },
            new Row(Gap.Tiny) { Lock, MinimumLevelText },
            new Row(Gap.Tiny) { CurrencyImage, BuyButton }).Fill().With(each => each.Vertical = Align.Center));
        node.Attach(Setup);
        node.Attach(Select);
        node.Attach(Guard);
        return node;
    }
}
