/*
 * Carries out a confirmed menu question for the open private chat. Execute first stores ChatId and
 * chatItemModel, which the two removal methods depend on, then shows the overlay and picks a path
 * by the popup's identifier. RemoveFriend leads into RemoveHistory when it succeeds, so
 * unfriending also deletes the conversation.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Net;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// Does what the question asked: unfriends and then clears the conversation, or only clears it. Whatever the server says,
/// the loading overlay goes, and a failure is told.
/// </summary>
public sealed class ChatMenuPopup_OkBtn
{
    /// <summary>
    /// The server's code for a friendship that does not exist; RemoveFriend treats it as already
    /// done and goes on to clear the history.
    /// </summary>
    public const string FriendshipNotFound = "friendship_not_found";
    public const string Failed = "کار انجام نشد. دوباره تلاش کن.";

    private readonly ChatMenuPopupAbstract popup;

    public ChatMenuPopup_OkBtn(ChatMenuPopupAbstract popup)
    {
        this.popup = popup;
        Button = new GameButton(Tone.Danger, "بله", Execute, ButtonSize.Small);
    }

    public GameButton Button { get; }

    public SocialServerManager? socialServerManager => ServiceLocator.FindOrNull<SocialServerManager>();

    public ChatManager? chatManager => ServiceLocator.FindOrNull<SocialManager>()?.chatManager;

    /// <summary>The open private chat's conversation, as its row in the list holds it.</summary>
    public ChatCache? chatItemModel { get; private set; }

    /// <summary>
    /// Refreshed on each Execute; null when no private chat is open, which RemoveFriend turns into
    /// a failure because it does not parse.
    /// </summary>
    public string? ChatId { get; private set; }

    public void Execute()
    {
        AudioManager.Play(SoundType.ButtonClick);
        ChatId = CreateChatViewComponent.Open(Identifiers.ChatView.Social)?.baseFields.Id;
        // The list row's model is preferred; the manager's list serves when no row shows this
        // chat.
        chatItemModel = Objects_Meta.ChatRoomItemViews.FirstOrDefault(row => row.chatmodel?.id == ChatId)?.chatmodel
            ?? chatManager?.ChatLists.FirstOrDefault(chat => chat.id == ChatId);
        LoadingOverlay.Show();
        if (popup.identifier == Identifiers.Identidier_MenuItem.RemoveFriend)
            RemoveFriend();
        else
            RemoveHistory();
    }

    public void RemoveFriend()
    {
        // The server call takes a numeric id, so the string must parse first.
        if (socialServerManager is not { } server || !int.TryParse(ChatId, out var friend))
        {
            Fail();
            return;
        }

        server.Unfriend(RemoveHistory, failure =>
        {
            if (ErrorBody.ParseOrNull(failure).Text("code") == FriendshipNotFound)
                RemoveHistory();
            else
                Fail();
        }, friend);
    }

    public void RemoveHistory()
    {
        // The popup closes only here, so a failed unfriend leaves the question open for another
        // try.
        popup.Close(null, 0.1f);
        if (chatItemModel is not { } cache || socialServerManager is not { } server || !int.TryParse(cache.id, out var contact))
        {
            LoadingOverlay.Hide();
            return;
        }

        // The local list and the open view change only after the server confirms, so a failed
        // delete leaves both as they were.
        server.DeleteConversation(_ =>
        {
            chatManager?.ChatLists.Remove(cache);
            chatManager?.UpdateChatListCache();
            CreateChatViewComponent.Open(Identifiers.ChatView.Social)?.Node.Destroy();
            LoadingOverlay.Hide();
        }, _ =>
        {
            Log.Error("DeleteConversation Failed");
            Fail();
        }, contact);
    }

    private static void Fail()
    {
        LoadingOverlay.Hide();
        Toast.Show(Failed);
    }
}
