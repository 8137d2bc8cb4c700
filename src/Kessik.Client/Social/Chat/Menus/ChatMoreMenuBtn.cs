using Features.LayerOne.Sound;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>The more button of a private chat's bar: it opens the chat's more menu, with the cover that closes it.</summary>
public sealed class ChatMoreMenuBtn : Component
{
    /// <summary>The more menu's cover; set when the chat view is built.</summary>
    public Node? moreMenuBack { get; set; }

    public void Execute()
    {
        AudioManager.Play(SoundType.OpenPopup);
        var view = CreateChatViewComponent.Open(Identifiers.ChatView.Social) ?? Node.FindAbove<CreateChatViewComponent>();
        var moreMenu = view?.baseFields.moreMenu;
        moreMenu?.Active = true;
        moreMenu?.Find<ChatMoreMenu>(includeInactive: true)?.Show();
        moreMenuBack?.Active = true;
    }
}
