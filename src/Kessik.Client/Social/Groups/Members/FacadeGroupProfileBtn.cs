/*
 * Gives access to the two button services of the group profile, each obtained through Kept by its
 * type.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Members;

public sealed class FacadeGroupProfileBtn : FacadeAbstract<FacadeGroupProfileBtn>
{
    public GroupProfileBtn_NicknameService Nickname => Kept<GroupProfileBtn_NicknameService>();
    public GroupProfileBtn_ShopService Shop => Kept<GroupProfileBtn_ShopService>();
}
