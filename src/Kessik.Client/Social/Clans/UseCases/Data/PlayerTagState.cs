namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>Whether the player hides his clan's tag from others.</summary>
public sealed record PlayerTagState(bool IsHidden);
