using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>The chat views of the scene's live components that still exist, in the order they came.</summary>
public static class OpenChatViews
{
    public static IReadOnlyList<CreateChatViewComponent> All => Objects_Meta.CreateChatView.FindAll(view => view.IsAlive());

    /// <summary>The first view of a kind, or none.</summary>
    public static CreateChatViewComponent? First(Identifiers.ChatView kind) => All.FirstOrDefault(view => view.identifier == kind);

    /// <summary>Whether any view is bound to a kind of chat.</summary>
    public static bool AnyBound => All.Any(view => view.identifier != Identifiers.ChatView.Null);

    /// <summary>The conversation of the open private chat view; its chat view binds it.</summary>
    public static Func<ChatCache?> PrivateChatModel { get; set; } = () => null;

    /// <summary>The conversation of the open group chat view; its chat view binds it.</summary>
    public static Func<GroupCache?> GroupChatModel { get; set; } = () => null;

    public static void Clear() => (PrivateChatModel, GroupChatModel) = (() => null, () => null);
}
