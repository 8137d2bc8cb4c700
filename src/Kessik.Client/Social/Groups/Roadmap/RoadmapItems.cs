using Kessik.Client.Content;
using Kessik.Client.Content.Rewards;
using Kessik.Client.Net.Assets;
using Kessik.Client.Player.Inventory;
using Kessik.Client.Ports;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>What a level strip shows: its level as a position, its rewards, and the group's own level as a position.</summary>
public sealed class RoadmapItemDto
{
    public int CurrentLevel { get; set; }

    public List<PackageItem> PackageItems { get; set; } = [];

    public int GroupLevel { get; set; }
}

public sealed class RoadmapLevelItemDto
{
    public int CurrentLevel { get; set; }

    public int GroupLevel { get; set; }
}

/// <summary>Holders without fields, as the kit's families have them.</summary>
public sealed class RoadmapItemFields;

public sealed class RoadmapLevelItemFields;

/// <summary>
/// One level above the first: its title, whether the group has reached it, and an entry for each reward and perk. The marker
/// of the level sits at its start.
/// </summary>
public sealed class RoadmapItem : Row
{
    /// <summary>Up to this many entries fit without scrolling.</summary>
    public const int FittingEntries = 3;

    public const float StripHeight = 250;

    private readonly ScrollView strip = new(Axis.Horizontal, Gap.Small);

    public RoadmapItem() : base(Gap.Medium)
    {
        Name = "RoadmapItem";
        MarkerSlot = new Stack().Wide(RoadmapLevelItem.Side).Tall(StripHeight);
        var card = new Card(Tone.Plain)
        {
            new Row(Gap.Small) { levelText.AtStart(), rewardDoneIcon, rewardNotDoneIcon },
            strip.FillWidth().Tall(RoadmapPackageItem.EntryHeight),
        }.Grow().Tall(StripHeight);
        this.FillWidth().Tall(StripHeight).Holding(MarkerSlot, card);
    }

    /// <summary>Where the level's marker is put.</summary>
    public Node MarkerSlot { get; }

    public Subheading levelText { get; } = new();

    public Icon rewardDoneIcon { get; } = new(Glyph.Success, Extent.Small, Tone.Confirm);

    public Icon rewardNotDoneIcon { get; } = new(Glyph.Lock, Extent.Small, Tone.Quiet);

    public Node rewardsContainer => strip.Content;

    public Template<RoadmapPackageItem> entry { get; } = new(() => new RoadmapPackageItem(), "RoadmapPackageItem");

    /// <summary>Whether the strip scrolls its entries; it does only when they do not fit.</summary>
    public bool Scrolls => strip.Interactable;

    public void Setup(RoadmapItemDto dto)
    {
        levelText.Text = " جوایز سطح " + Persian.Digits(dto.CurrentLevel);
        rewardDoneIcon.Active = rewardNotDoneIcon.Active = false;
        (dto.GroupLevel < dto.CurrentLevel ? rewardNotDoneIcon : rewardDoneIcon).Active = true;
        foreach (var item in dto.PackageItems)
        {
            Entry(item.Currency?.Name ?? "").SetupNormalReward(item);
            if (item.Discount > 0)
                Entry(RoadmapPackageItem.DiscountName).SetupDiscount();
            if (item.HasNickname)
                Entry(RoadmapPackageItem.NicknameName).SetupNickname();
            if (item.HasSearchable)
                Entry(RoadmapPackageItem.SearchableName).SetupSearchable();
            if (item.HasHiddenMember)
                Entry(RoadmapPackageItem.HiddenMemberName).SetupHiddenMember();
            if (item.AdditionalMemberReward >= 1)
                Entry(RoadmapPackageItem.AdditionalMemberName).SetupAdditionalMember(item);
        }

        // A perk that several items carry shows once.
        var entries = rewardsContainer.Children.ToList();
        HashSet<string> seen = [];
        var removed = 0;
        foreach (var shown in entries.Where(shown => RoadmapPackageItem.PerkNames.Contains(shown.Name)))
        {
            if (seen.Add(shown.Name!))
                continue;
            shown.DestroyNow();
            removed++;
        }

        strip.Interactable = entries.Count - removed > FittingEntries;
    }

    private RoadmapPackageItem Entry(string name)
    {
        var made = entry.Instantiate(rewardsContainer);
        made.Name = name;
        return made;
    }
}

/// <summary>The marker of one level: its number in the group avatar's frame of that level, and where the group stands.</summary>
public sealed class RoadmapLevelItem : Stack
{
    public const float Side = 150;

    public RoadmapLevelItem()
    {
        Name = "RoadmapLevelItem";
        this.Sized(Side).Holding(
            avatarFrame.Fill(),
            currentLevel.At(Anchor.Center),
            previousLevelIcon.At(Anchor.Center),
            currentLevelIcon.At(Anchor.Bottom),
            nextLevelIcon.At(Anchor.Bottom));
    }

    public Heading currentLevel { get; } = new();

    public Icon previousLevelIcon { get; } = new(Glyph.Check, Extent.Medium, Tone.Confirm);

    public Icon currentLevelIcon { get; } = new(Emblem.Star, Extent.Small);

    public Icon nextLevelIcon { get; } = new(Glyph.Lock, Extent.Small, Tone.Quiet);

    public Image avatarFrame { get; } = new(mode: ImageMode.Fit);

    public void Setup(RoadmapLevelItemDto dto)
    {
        currentLevel.Text = Persian.Digits(dto.CurrentLevel);
        previousLevelIcon.Active = currentLevelIcon.Active = nextLevelIcon.Active = false;
        var working = dto.GroupLevel + 1;
        if (dto.CurrentLevel < working)
        {
            previousLevelIcon.Active = true;
            currentLevel.Active = false;
        }
        else if (dto.CurrentLevel == working)
            currentLevelIcon.Active = true;
        else
            nextLevelIcon.Active = true;
        avatarFrame.Sprite = ShippedGroupArt.Frame(Persian.Digits(dto.CurrentLevel)) ?? ShippedGroupArt.Frame($"{dto.CurrentLevel}");
    }
}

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
