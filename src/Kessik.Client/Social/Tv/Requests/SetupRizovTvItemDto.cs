namespace Kessik.Client.Social.Tv;

/// <summary>The copy of a match handed to one list item.</summary>
public sealed class SetupRizovTvItemDto : RizovTvItemDto;
