using Kessik.Client.Content.Rewards;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>One entry of a strip: a reward of coins, gems, a sticker pack or an avatar, or one of the level's perks.</summary>
public sealed class RoadmapPackageItem : Column
{
    public const float EntryHeight = 128;

    public const string DiscountName = "Discount", NicknameName = "Nickname", SearchableName = "Searchable",
        HiddenMemberName = "HiddenMember", AdditionalMemberName = "AdditionalMember";

    public static readonly IReadOnlySet<string> PerkNames =
        new HashSet<string> { DiscountName, NicknameName, SearchableName, HiddenMemberName, AdditionalMemberName };

    public RoadmapPackageItem() : base(Gap.Tiny)
    {
        Name = "RoadmapPackageItem";
        AvatarFrame = new Stack { Avatar.Fill() }.Sized(Extent.Medium).Hidden();
        iconPlace = new Stack { rewardTypeIcon.At(Anchor.Center), AvatarFrame.At(Anchor.Center) }.Sized(Extent.Medium);
        this.Wide(120).Tall(EntryHeight).Holding(iconPlace, amountText);
    }

    private readonly Stack iconPlace;

    public Icon rewardTypeIcon { get; } = new(Emblem.Gift, Extent.Medium);

    public Node AvatarFrame { get; }

    public Image Avatar { get; } = new(mode: ImageMode.Fit);

    public Caption amountText { get; } = new();

    public Symbol coinSprite { get; init; } = Emblem.Coin;

    public Symbol gemSprite { get; init; } = Emblem.Gem;

    public Symbol isSearchableSprite { get; init; } = Glyph.Search;

    public Symbol nicknameRewardSprite { get; init; } = Glyph.Tag;

    public Symbol additionalMemberSprite { get; init; } = Glyph.AddFriend;

    public Symbol hiddenMemberSprite { get; init; } = Glyph.EyeOff;

    public Symbol discountSprite { get; init; } = Emblem.Ticket;

    public Symbol stickerDefault { get; init; } = Glyph.Sticker;

    /// <summary>The sticker views of a strip's sticker pack: the animated one for an animated sticker, the still one otherwise.</summary>
    public Template<Node> stickerSpine { get; } = new(() => new RigView(), "StickerSpine");

    public Template<Node> stickerSprite { get; } = new(() => new Image(mode: ImageMode.Fit), "StickerSprite");

    /// <summary>The player's stickers that an animated sticker pack is shown with, each marked as one that the pack holds.</summary>
    public List<StickerAsset> stickerAssets { get; } = [];

    /// <summary>The entry's own name, which its object takes.</summary>
    public string? name { get; private set; }

    /// <summary>A reward by its currency: coins and gems with their amount, a sticker pack, or an avatar in its frame.</summary>
    public void SetupNormalReward(PackageItem item)
    {
        AvatarFrame.Active = false;
        var currency = item.Currency?.Name ?? "";
        var name = currency.ToLowerInvariant();
        var image = item.Currency?.Image ?? "";
        switch (name)
        {
            case "coin":
                (rewardTypeIcon.Symbol, amountText.Text) = (coinSprite, Persian.Digits(item.Amount));
                break;
            case "gem":
                (rewardTypeIcon.Symbol, amountText.Text) = (gemSprite, Persian.Digits(item.Amount));
                break;
            default:
                if (name.Contains("sticker", StringComparison.Ordinal) || image.Contains("sticker", StringComparison.OrdinalIgnoreCase))
                {
                    Symbol? icon = null;
                    if (image.Contains("spine", StringComparison.OrdinalIgnoreCase))
                        ShowAnimatedStickers(image);
                    else if (Loader()?.GetAssetOfType<StickerSpriteAsset>(image)?.Sprite is { } still)
                        icon = still;
                    rewardTypeIcon.Symbol = icon ?? stickerDefault;
                    amountText.Text = GroupStaticTexts.StickerPackReward;
                }
                else if (name.Contains("avatar", StringComparison.Ordinal))
                {
                    AvatarFrame.Active = true;
                    Avatar.Sprite = Loader()?.GetAssetOfType<AvatarAsset>(currency)?.Sprite;
                    amountText.Text = GroupStaticTexts.AvatarReward;
                }

                break;
        }

        this.name = Name;
    }

    /// <summary>
    /// An animated pack shows the player's stickers that it names, each in its own view at half size over the reward's place,
    /// whose icon then steps aside. The stickers are copies, marked as the pack's, so the player's own inventory is untouched.
    /// </summary>
    private void ShowAnimatedStickers(string image)
    {
        stickerAssets.Clear();
        stickerAssets.AddRange((ServiceLocator.FindOrNull<InventoryContainer>()?.StickerContainer ?? new InventoryStickerContainer()).GetStickers());
        foreach (var sticker in stickerAssets.ToList())
        {
            if (!sticker.AssetId.ToLowerInvariant().Replace(" ", "", StringComparison.Ordinal).Contains(image, StringComparison.Ordinal))
                continue;
            var owned = Chat.SetupChooseSticker_GroupService.Copy(sticker);
            owned.IsOwned = true;
            stickerAssets[stickerAssets.IndexOf(sticker)] = owned;
            var view = (sticker.GetSuitableType() == StickerType.Spine ? stickerSpine : stickerSprite).Instantiate(iconPlace);
            switch (owned)
            {
                case StickerSpineAsset spine when view is RigView rig:
                    rig.Rig = spine.SkeletonDataAsset;
                    if (spine.StartingAnimation is { } clip && rig.DurationOf(clip) is not null)
                        rig.Play(clip, loop: true);
                    break;
                case StickerSpriteAsset still when view is Image picture:
                    picture.Sprite = still.Sprite;
                    break;
            }

            view.Sized(Extent.Medium).At(Anchor.Center);
            view.Scale = new(0.5f);
            rewardTypeIcon.Opacity = 0;
        }
    }

    public void SetupDiscount() => Perk(discountSprite, GroupStaticTexts.DiscountOptionReward, DiscountName);

    public void SetupNickname() => Perk(nicknameRewardSprite, GroupStaticTexts.NicknameOptionReward, NicknameName);

    public void SetupSearchable() => Perk(isSearchableSprite, GroupStaticTexts.SearchableOptionReward, SearchableName);

    public void SetupHiddenMember() => Perk(hiddenMemberSprite, GroupStaticTexts.HiddenMemberOptionReward, HiddenMemberName);

    public void SetupAdditionalMember(PackageItem item) =>
        Perk(additionalMemberSprite, " +" + Persian.Digits(item.AdditionalMemberReward), AdditionalMemberName);

    private static AssetLoader? Loader() => ServiceLocator.FindOrNull<AssetManagerService>()?.GetLoader(AssetSources.Local);

    private void Perk(Symbol icon, string text, string name)
    {
        (rewardTypeIcon.Symbol, amountText.Text, Name, this.name) = (icon, text, name, name);
        AvatarFrame.Active = false;
    }
}
