namespace Kessik.Client.Social.Groups.Members;

/// <summary>The member a promotion names; the promotion reads the selected row instead, so nothing fills this.</summary>
public sealed record MenuItemBtn_PromoteFields(int groupId, int playerId);
