using Kessik.Client.Social.Chat;

namespace Kessik.Client.Social.Groups;

/// <summary>Opens the sticker chooser of the open group chat.</summary>
public sealed class GroupBtn_OpenStickersService : GroupBtnService<GroupBtn_OpenStickersFields>
{
    protected override void Operation() => PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_ChoseSticker>();
}
