namespace Kessik.Client.Social.Groups;

/// <summary>What every group button could share; nothing fills it but a caller that wants the show and hide actions.</summary>
public sealed class GroupBtnFields
{
    public Func<SceneObject, Task>? Destroy { get; set; }

    public Func<Template, Node, Task<Node?>>? Instantiate { get; set; }

    public Action? OnShown { get; set; }

    public Action? OnHidden { get; set; }
}
