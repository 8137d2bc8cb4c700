/*
 * Opens the group shop's popup when the profile's shop button runs; it takes no input, so every
 * type argument is Empty.
 */
using Kessik.Client.Social.Groups.Shop;
using Kessik.Client.Ui.Facades;
using static Kessik.Client.Social.Groups.GroupScreens;

namespace Kessik.Client.Social.Groups.Members;

/// <summary>Opens the shop of the group on screen.</summary>
public sealed class GroupProfileBtn_ShopService : ServiceAbstract<Empty, Empty, Empty, Empty>
{
    protected override void Operation() => Popups.OpenPopup<Popup_GroupShop>();

    protected override void HandleException(Exception exception) { }
}
