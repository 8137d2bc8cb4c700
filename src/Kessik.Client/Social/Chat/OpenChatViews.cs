using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// What the chat data needs of an open chat view: which conversation it shows, and how to show a contact's new name and
/// face in its title. A chat view enters the scene's live components when it is made.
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

/// <summary>The chat views of the scene's live components that still exist, in the order they came.</summary>
public static class OpenChatViews
{
    public static IReadOnlyList<IChatViewState> All => Objects_Meta.CreateChatView.FindAll(view => view.IsAlive());

    /// <summary>The first view of a kind, or none.</summary>
    public static IChatViewState? First(Identifiers.ChatView kind) => All.FirstOrDefault(view => view.identifier == kind);

    /// <summary>Whether any view is bound to a kind of chat.</summary>
    public static bool AnyBound => All.Any(view => view.identifier != Identifiers.ChatView.Null);

    /// <summary>The conversation of the open private chat view; its chat view binds it.</summary>
    public static Func<ChatCache?> PrivateChatModel { get; set; } = () => null;

    /// <summary>The conversation of the open group chat view; its chat view binds it.</summary>
    public static Func<GroupCache?> GroupChatModel { get; set; } = () => null;

    public static void Clear() => (PrivateChatModel, GroupChatModel) = (() => null, () => null);
}
