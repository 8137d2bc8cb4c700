/*
 * Takes the player from someone's card to a private chat, as a chain of callbacks. Execute asks
 * the server for the friends list, OnFriends checks the card's player against it and gets to the
 * social page, OpenChat runs once that page is reached, and CreateTheChat and ShowTheChat find or
 * make the conversation and build its view. The loading overlay shown in Execute stays up across
 * these steps, so an exit from the chain has to hide it. The dto must be filled before the press,
 * since later steps read PlayerId from it.
 */
using Features.LayerOne.Sound;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Social.Socket;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Client.Ui.Navigation;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Chat;

/// <summary>
/// The private chat button of another player's card. A friend's chat opens on the social page, which the button goes to
/// first; a player who is not a friend is told so.
/// </summary>
public sealed class BtnPrivateChat : Component
{
    public const string Label = "گفت‌وگو";

    private GameButton? button;

    public BtnPrivateChatDto dto { get; set; } = new();

    public ChatCache? chatModel { get; private set; }

    /// <summary>The social page's item of the bottom bar, which the button presses to go there.</summary>
    public NavigationItemPresenter? navigationItemPresenter { get; private set; }

    /// <summary>
    /// Built on first use and then kept, so Layout and outside callers get the same button.
    /// </summary>
    public GameButton Button => button ??= new GameButton(Tone.Secondary, Label, Execute, ButtonSize.Small) { Icon = Glyph.Chat };

    private static SocketIOManager? socketIOManager => ServiceLocator.FindOrNull<SocketIOManager>();

    private static ToastController? toast => ServiceLocator.FindOrNull<ToastController>();

    public void Execute()
    {
        var server = ServiceLocator.FindOrNull<SocialServerManager>();
        // These checks come before the overlay is shown, so this early return has nothing to hide.
        if (socketIOManager?.Connected != true || ServiceLocator.FindOrNull<SocialManager>() is null || server is null)
        {
            toast?.FireToast(ToastKey.ServerConnectionError, 5, TriggerPlace.Instantly);
            return;
        }

        AudioManager.Play(SoundType.OpenPopup);
        LoadingOverlay.Show();
        server.GetFriendsFromServer(OnFriends, () =>
        {
            LoadingOverlay.Hide();
            toast?.FireToast(ToastKey.ServerCommunicationError, 3, TriggerPlace.Instantly);
        });
    }

    protected override Node Layout() => Button;

    private void OnFriends(List<SocialUsersDataStructure> friends)
    {
        // The numeric ID is formatted to compare with the string PlayerId: 42 matches "42", and a
        // null PlayerId matches no friend.
        if (!friends.Any(friend => $"{friend.profile.ID}" == dto.PlayerId))
        {
            LoadingOverlay.Hide();
            toast?.FireToast(ToastKey.NotFriends, 3, TriggerPlace.Instantly);
            Objects_Meta.CreateTab.FirstOrDefault(tab => tab.identifier == Identifiers.CreateTab.Friends)
                ?.Execute(new CreateTabDto());
            dto.CloseProfilePopup?.Invoke(null, 0);
            return;
        }

        var pages = Stage.Find<PagesHolderAndNavigator>();
        // With no page change ahead, nothing would call OnNavigatePage, so the chat is opened
        // directly.
        if (pages is null || PagesHolderAndNavigator.currentPageIndex == (int)GamePages.SOCIAL)
        {
            OpenChat();
            return;
        }

        // Set before navigating, so the callback is in place whichever of the two routes below
        // changes the page.
        PagesHolderAndNavigator.OnNavigatePage = OpenChat;
        navigationItemPresenter ??= Objects_Meta.NavigationItemPresenters
            .FirstOrDefault(item => item.IsAlive() && item.refrencePage == GamePages.SOCIAL);
        // The item may be kept from an earlier press, so it is checked again; a missing or dead
        // one falls back to direct navigation.
        if (navigationItemPresenter is { } social && social.IsAlive())
            social.OnNavItemPressed();
        else
            pages.NavigateToPage(GamePages.SOCIAL);
    }

    private void OpenChat()
    {
        // The callback is static and meant for one navigation; left set, a later page change could
        // open this chat again.
        PagesHolderAndNavigator.OnNavigatePage = null;
        AudioManager.Play(SoundType.OpenPopup);
        ChatRepair.Open(dto.PlayerId, CreateTheChat);
    }

    private void CreateTheChat()
    {
        // An open group chat is left first, with its profile popup closed before the view goes
        // back.
        if (CreateChatViewComponent.Open(Identifiers.ChatView.Group) is { } groupView)
        {
            var popups = Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance;
            if (popups.GetPopup<Groups.Profile.Popup_GroupProfile>() is { } groupProfile)
                popups.ClosePopup(groupProfile, 0.1f);
            groupView.OnBack();
        }
        var manager = ServiceLocator.FindOrNull<SocialManager>()?.chatManager;
        var id = dto.PlayerId ?? "";
        chatModel = manager?.ChatLists.FirstOrDefault(chat => chat.id == id);
        if (chatModel is null)
        {
            // The same instance goes into the manager's list and to the view, so both work on one
            // conversation.
            chatModel = new ChatCache(id, dto.OpponnentProfileName, null, dto.Avatar, null, dto.OpponnentProfileTheme);
            manager?.ChatLists.Add(chatModel);
            manager?.UpdateChatListCache();
        }

        ChatRepair.Refix(id, LoadingOverlay.Hide, _ => ShowTheChat());
    }

    private void ShowTheChat()
    {
        CreateChatViewComponent.Open(Identifiers.ChatView.Social)?.OnBack();
        var list = Stage.Find<ChatListView>();
        // Without a list view on the stage, the chat is placed under the stage root.
        var parent = list?.ChatViewParent() ?? Stage.Root;
        var view = CreateChatViewComponent.PrivateTemplate.Instantiate(parent);
        view.Execute(new CreateChatViewDto { Chat = chatModel, BlackDivider = list?.blackDivider });
        LoadingOverlay.Hide();
        dto.CloseProfilePopup?.Invoke(null, 0);
    }
}
