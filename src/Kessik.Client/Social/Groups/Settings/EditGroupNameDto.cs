namespace Kessik.Client.Social.Groups.Settings;

/// <summary>A typed group name; the rename travels with the settings' update instead.</summary>
public sealed record EditGroupNameDto(string EditedName);
