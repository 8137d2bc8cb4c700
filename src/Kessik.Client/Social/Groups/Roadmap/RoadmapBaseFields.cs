/*
 * Carries callbacks from RoadmapComponent to Roadmap_GroupService, which instantiates templates
 * itself while Instantiate is null.
 */
namespace Kessik.Client.Social.Groups.Roadmap;

/// <summary>What the component gives its service.</summary>
public sealed class RoadmapBaseFields
{
    public Func<SceneObject, Task>? Destroy { get; set; }

    public Func<Template, Node, Task<Node?>>? Instantiate { get; set; }

    public Action? OnEnabled { get; set; }

    public Action? OnDisabled { get; set; }
}
