namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>Holders without fields, as the kit's families have them.</summary>
public sealed class RoadmapItemFields;

public sealed class RoadmapLevelItemFields;
