using Kessik.Client.Social.Chat;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Paging;

/// <summary>What every pager is run with: the list that scrolls, and how to add an item to it.</summary>
public sealed class PaginateFields
{
    /// <summary>The newest line that a pager placed at the bottom.</summary>
    public SocketChatMessageModel? LastMessage { get; set; }

    /// <summary>Starts a routine on the paging component; the component binds it when it starts.</summary>
    public Action<IEnumerable<Yield>>? StartRoutine { get; set; }

    /// <summary>Makes an item from its template under a parent; the component binds it when it starts.</summary>
    public Func<Template, Node, Task<SceneObject?>>? Instantiate { get; set; }

    public required ScrollView scrollRect { get; init; }

    public required Node itemsParent { get; init; }

    /// <summary>The item of a match TV list, or the line of a private or group chat.</summary>
    public required Template itemTemplate { get; init; }
}
