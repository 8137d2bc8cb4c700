using Features.LayerThree.Group;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>The roadmap's widgets, and the level rows gathered so far.</summary>
public sealed class Roadmap_GroupFields
{
    public Roadmap_GroupFields()
    {
        // The strips stand from the bottom up; the track runs behind their markers, which come first in each strip.
        ScrollView = new ScrollView(new Stack
        {
            new Row(Gap.Medium) { new Stack { levelBar.At(Anchor.Bottom) }.Wide(RoadmapLevelItem.Side).FillHeight(), new Stack().Grow() }.Fill(),
            rewardItemContainer.FillWidth(),
        }.FillWidth());
        levelsItemContainer.Active = false;
    }

    public Template<RoadmapItem> rewardItem { get; } = new(() => new RoadmapItem(), "RoadmapItem");

    public Template<RoadmapLevelItem> levelItem { get; } = new(() => new RoadmapLevelItem(), "RoadmapLevelItem");

    /// <summary>The moving head of the progress bar: the track's bead.</summary>
    public Node loadingBar => levelBar;

    /// <summary>Not used.</summary>
    public Node levelsItemContainer { get; } = new Column();

    public Column rewardItemContainer { get; } = new(Gap.Medium);

    public LevelTrack levelBar { get; } = new() { Active = false };

    public LevelTrack progressBar => levelBar;

    /// <summary>Not used.</summary>
    public float itemHeight { get; set; } = RoadmapItem.StripHeight;

    public ScrollView ScrollView { get; }

    /// <summary>Asks for a scroll position, from 0 at the bottom to 1 at the top.</summary>
    public Action<float>? OnResetScrollToDow { get; set; }

    public List<GroupChunckResponse> Results { get; } = [];

    /// <summary>The next level page to fetch.</summary>
    public int Page { get; set; } = 1;
}
