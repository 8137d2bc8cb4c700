/*
 * Pairs a marker's level with the group's, both as ID minus one.
 */
namespace Kessik.Client.Social.Groups.Roadmap;

public sealed class RoadmapLevelItemDto
{
    public int CurrentLevel { get; set; }

    public int GroupLevel { get; set; }
}
