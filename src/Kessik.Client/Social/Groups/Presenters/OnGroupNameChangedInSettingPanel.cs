using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups;

/// <summary>The name typed in the rename popup, for the settings popup.</summary>
public sealed record OnGroupNameChangedInSettingPanel(string editedName) : GameEvent;
