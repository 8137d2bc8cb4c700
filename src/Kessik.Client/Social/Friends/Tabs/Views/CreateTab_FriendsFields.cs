namespace Kessik.Client.Social.Friends;

/// <summary>The parts of the friends tab, which the groups tab extends.</summary>
public class CreateTab_FriendsFields
{
    /// <summary>Shown when fetching a list failed.</summary>
    public required Node errorMessage { get; init; }

    public Node? friendMenuSetup { get; init; }

    public Node? friendTabItems { get; init; }

    /// <summary>The row template.</summary>
    public required Template<SetupSocialTabItemComponent> friendsTabItem { get; init; }

    /// <summary>The section header template.</summary>
    public required Template<SetupSocialPartComponent> part { get; init; }

    /// <summary>The list's content; its first child stays at every build.</summary>
    public required Node parentofItems { get; init; }

    public Tone[]? stateColor { get; init; }

    public required CustomScrollRect frinedsScrollRect { get; init; }

    public SocialPageController? socialPageController { get; set; }

    /// <summary>Takes the friends each build fetched: the social page keeps the chat caches' names with it.</summary>
    public Action<List<SocialUsersDataStructure>>? UpdateCache { get; set; }

    /// <summary>Run at the end of every build, besides the caller's own.</summary>
    public Action<bool>? CreateFriendTabEnded { get; set; }

    public Func<SceneObject, Task> Destroy { get; set; } = _ => Task.CompletedTask;

    public Func<Template, Node, Task<SceneObject?>> Instantiate { get; set; } = (_, _) => Task.FromResult<SceneObject?>(null);
}
