namespace Kessik.Client.Social.Tv;

/// <summary>The copy of a player handed to one player slot.</summary>
public sealed class SetupPlayerDto : PlayerInfo;
