using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// What the chat data needs of an open chat view: which conversation it shows, and how to show a contact's new name and
/// face in its title. A chat view registers itself in <see cref="OpenChatViews"/> while it is in the scene.
/// </summary>
public interface IChatViewState
{
    Identifiers.ChatView identifier { get; }

    /// <summary>The id of the contact or group that the view shows, in decimal; none while it shows nothing.</summary>
    string? ChatId { get; }

    /// <summary>Whether the view holds a conversation at all.</summary>
    bool HasChat { get; }

    void UpdateRoomName(string name, string? profileTheme);

    void UpdateRoomAvatar(string avatar);
}

/// <summary>The chat views in the scene, in the order they came.</summary>
public static class OpenChatViews
{
    private static readonly List<IChatViewState> views = [];

    public static IReadOnlyList<IChatViewState> All => views;

    public static void Add(IChatViewState view)
    {
        if (!views.Contains(view))
            views.Add(view);
    }

    public static void Remove(IChatViewState view) => views.Remove(view);

    /// <summary>The first view of a kind, or none.</summary>
    public static IChatViewState? First(Identifiers.ChatView kind) => views.FirstOrDefault(view => view.identifier == kind);

    /// <summary>Whether any view is bound to a kind of chat.</summary>
    public static bool AnyBound => views.Any(view => view.identifier != Identifiers.ChatView.Null);

    /// <summary>The conversation of the open private chat view; its chat view binds it.</summary>
    public static Func<ChatCache?> PrivateChatModel { get; set; } = () => null;

    /// <summary>The conversation of the open group chat view; its chat view binds it.</summary>
    public static Func<GroupCache?> GroupChatModel { get; set; } = () => null;

    public static void Clear()
    {
        views.Clear();
        (PrivateChatModel, GroupChatModel) = (() => null, () => null);
    }
}
