/*
 * Carries the list and row template that Popup_GroupMatch supplies, and the two delegates that
 * SetupGroupMatchComponent.SetActionsGroup adds.
 */
namespace Kessik.Client.Social.Groups.Matches;

public sealed class SetupGroupMatch_GroupFields
{
    public required Template<GroupMatchRowItem> GroupMatchRowItem { get; init; }

    public required ListView content { get; init; }

    public Func<SceneObject, Task>? Destroy { get; set; }

    public Func<Template, Node?, Task<GroupMatchRowItem?>>? Instantiate { get; set; }
}
