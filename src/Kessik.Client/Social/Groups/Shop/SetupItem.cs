using System.Globalization;
using Kessik.Client.Content;
using Kessik.Client.Ports;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSetupItem : FacadeAbstract<FacadeSetupItem>
{
    public SetupItem_GroupShopAvatarService GroupShopAvatar => Kept<SetupItem_GroupShopAvatarService>();
    public SetupItem_GroupShopBannerService GroupShopBanner => Kept<SetupItem_GroupShopBannerService>();
    public SetupItem_GroupShopVIPService GroupShopVIP => Kept<SetupItem_GroupShopVIPService>();
    public SetupItem_GroupShopStickerService GroupShopSticker => Kept<SetupItem_GroupShopStickerService>();
}

/// <summary>Shows an item's state: bought or not, free, locked below its level, with its picture and price.</summary>
public sealed class SetupItemComponent : ComponentAbstract<Identifiers.SetupItem, SetupItemComponent, GroupShopItemDto, SetupItemFields>
{
    public override Type IocType() => typeof(IOC_Social);
}

/// <summary>The widgets of one item that its set-up fills.</summary>
public sealed class SetupItemFields
{
    public required Image ItemImage { get; init; }

    public required ButtonText ItemStateText { get; init; }

    /// <summary>The buy button's colour once the group owns the item, and before.</summary>
    public Tone BlueColor { get; init; } = Tone.Primary;

    public Tone GreenColor { get; init; } = Tone.Confirm;

    public required Node Lock { get; init; }

    public required GameButton BuyButton { get; init; }

    public required Caption MinimumLevelText { get; init; }

    public required Icon CurrencyImage { get; init; }
}

/// <summary>What the item set-ups share: ownership by kind and id, the price's colour, and the lock below the item's level.</summary>
public abstract class SetupItemAbstract : ServiceAbstract<Empty, Empty, GroupShopItemDto, SetupItemFields>
{
    public virtual GroupShopItemTypes ItemType() => GroupShopItemTypes.Avatar;

    protected override void Operation()
    {
        var owned = dto.Inventory.FirstOrDefault(entry => entry.Type.Type == (int)ItemType() && entry.Type.Id == dto.Id);
        dto.PurchaseState = owned is not null ? PurchaseState.AlreadyPurchased : PurchaseState.NotPurchasedYet;
        if (dto.PurchaseState == PurchaseState.NotPurchasedYet)
        {
            baseFields.CurrencyImage.Active = dto.Price != 0;
            baseFields.BuyButton.Tone = baseFields.GreenColor;
        }
        else
        {
            baseFields.CurrencyImage.Active = false;
            baseFields.BuyButton.Tone = baseFields.BlueColor;
        }

        dto.ItemSelectableState = dto.CurrentLevel >= dto.UnlockLevel ? ItemSelectableState.Unlocked : ItemSelectableState.Locked;
        baseFields.MinimumLevelText.Text = Persian.Digits(string.Format(CultureInfo.InvariantCulture, GroupStaticTexts.MinimumLevelForUnlock, dto.UnlockLevel));
        baseFields.Lock.Active = dto.ItemSelectableState == ItemSelectableState.Locked;
        baseFields.BuyButton.Interactable = dto.ItemSelectableState == ItemSelectableState.Unlocked;
    }

    protected override void HandleException(Exception exception) => GroupShopToasts.Error();
}

/// <summary>Avatars and banners add their picture and the text of their button.</summary>
public abstract class PicturedItemSetup : SetupItemAbstract
{
    protected abstract Sprite? Picture(string imageId);

    protected override void Operation()
    {
        base.Operation();
        if (int.TryParse(dto.ImageId, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            baseFields.ItemImage.Sprite = Picture(dto.ImageId);
        baseFields.ItemStateText.Text = dto.PurchaseState switch
        {
            PurchaseState.NotPurchasedYet => dto.Price == 0 ? GroupStaticTexts.Free : Persian.Digits($"{dto.Price}"),
            PurchaseState.AlreadyPurchased => GroupStaticTexts.Choose,
            _ => baseFields.ItemStateText.Text,
        };
    }
}

public sealed class SetupItem_GroupShopAvatarService : PicturedItemSetup
{
    public override GroupShopItemTypes ItemType() => GroupShopItemTypes.Avatar;

    protected override Sprite? Picture(string imageId) => ShippedGroupArt.Avatar(imageId);
}

public sealed class SetupItem_GroupShopBannerService : PicturedItemSetup
{
    public override GroupShopItemTypes ItemType() => GroupShopItemTypes.Banner;

    protected override Sprite? Picture(string imageId) => ShippedGroupArt.Banner(imageId);
}

/// <summary>Stickers are not sold in the group shop yet: their tab holds no item to set up.</summary>
public sealed class SetupItem_GroupShopStickerService : SetupItemAbstract
{
    public override GroupShopItemTypes ItemType() => GroupShopItemTypes.Sticker;

    protected override void Operation() { }
}

/// <summary>The group offer is not sold yet: its tab holds no item to set up.</summary>
public sealed class SetupItem_GroupShopVIPService : SetupItemAbstract
{
    public override GroupShopItemTypes ItemType() => GroupShopItemTypes.Vip;

    protected override void Operation() { }
}

/// <summary>The text of a button, as a field that a service writes.</summary>
public sealed class ButtonText(GameButton button)
{
    public string Text
    {
        get => button.Text;
        set => button.Text = value;
    }
}
