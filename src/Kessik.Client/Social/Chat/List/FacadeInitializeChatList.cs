using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>Hands out the chat list runs: <c>Social</c> for private conversations, <c>Group</c> for groups.</summary>
public sealed class FacadeInitializeChatList : FacadeAbstract<FacadeInitializeChatList>
{
    public IService Social => Kept<InitializeChatList_SocialService>();
    public IService Group => Kept<InitializeChatList_GroupService>();
}
