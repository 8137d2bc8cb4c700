using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Chat;

/// <summary>The chat views' services: each opened view gets a fresh one, dropped when the view goes.</summary>
public sealed class FacadeCreateChatView : FacadeAbstract<FacadeCreateChatView>
{
    public CreateChatView_SocialService Social => Kept<CreateChatView_SocialService>();

    public CreateChatView_GroupService Group => Kept<CreateChatView_GroupService>();
}
