using Kessik.Client.Content;
using Kessik.Client.Economy.Rewards;
using Kessik.Client.Net.Assets;
using Kessik.Core.Services;
using Kessik.Engine.Localization;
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
        this.Wide(120).Tall(EntryHeight).Holding(new Stack { rewardTypeIcon.At(Anchor.Center), AvatarFrame.At(Anchor.Center) }.Sized(Extent.Medium), amountText);
    }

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

    /// <summary>A reward by its currency: coins and gems with their amount, a sticker pack, or an avatar in its frame.</summary>
    public void SetupNormalReward(PackageItem item)
    {
        AvatarFrame.Active = false;
        var name = item.Currency?.Name ?? "";
        var image = item.Currency?.Image ?? "";
        switch (name.ToLowerInvariant())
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
                    // An animated sticker shows its still picture here, as every sticker does where there is no room to play it.
                    var still = Loader()?.GetAssetOfType<StickerSpriteAsset>(image)?.Sprite;
                    rewardTypeIcon.Symbol = still is null ? stickerDefault : still;
                    amountText.Text = GroupStaticTexts.StickerPackReward;
                }
                else if (name.Contains("avatar", StringComparison.Ordinal))
                {
                    AvatarFrame.Active = true;
                    Avatar.Sprite = Loader()?.GetAssetOfType<AvatarAsset>(name)?.Sprite;
                    amountText.Text = GroupStaticTexts.AvatarReward;
                }

                break;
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
        (rewardTypeIcon.Symbol, amountText.Text, Name) = (icon, text, name);
        AvatarFrame.Active = false;
    }
}
