namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>The holder of the unfinished levels panel, which asks nothing of the frames.</summary>
public sealed class ShowLevelsPanel_GroupFields;
