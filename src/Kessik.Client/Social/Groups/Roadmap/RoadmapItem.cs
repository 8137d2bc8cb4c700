using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Roadmap;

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
        foreach (var shown in entries)
        {
            if (shown.Name is not { } name || !RoadmapPackageItem.PerkNames.Contains(name) || seen.Add(name))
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
