using Kessik.Client.Social.Chat;

namespace Kessik.Client.Social.Groups;

/// <summary>The group chat's two buttons: its sticker button and its chat box.</summary>
public sealed partial class FacadeGroupBtn
{
    private GroupBtn_OpenStickersService? openChoeseStickers;

    public GroupBtn_OpenStickersService OpenChoseStickers => Kept(ref openChoeseStickers);
}

/// <summary>Opens the sticker chooser of the open group chat.</summary>
public sealed class GroupBtn_OpenStickersService : GroupBtnService<GroupBtn_OpenStickersFields>
{
    protected override void Operation() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ChoseSticker>();
}
