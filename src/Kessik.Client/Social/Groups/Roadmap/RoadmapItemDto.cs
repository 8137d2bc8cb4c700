using Kessik.Client.Content.Rewards;

namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>What a level strip shows: its level as a position, its rewards, and the group's own level as a position.</summary>
public sealed class RoadmapItemDto
{
    public int CurrentLevel { get; set; }

    public List<PackageItem> PackageItems { get; set; } = [];

    public int GroupLevel { get; set; }
}
