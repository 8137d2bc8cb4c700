using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups;

public sealed class GroupBtn_EditNameSettingFields
{
    /// <summary>The settings popup's name label.</summary>
    public required Label Name { get; init; }
}
