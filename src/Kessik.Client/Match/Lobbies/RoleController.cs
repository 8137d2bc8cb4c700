using Kessik.Client.Match.HostRun.Screen.Views.Cards;
using Kessik.Engine.Input;
using Kessik.HostRun.Content;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.Lobbies;

/// <summary>Makes a role's icon in the friendly match's settings open that role's card, among the others of the deck.</summary>
public sealed class RoleController(Func<RoleCardsConfigs> roleCardsConfigs, RoleList role) : Component, IClickHandler
{
    public RoleList Role => role;

    public void OnPointerClick(PointerEvent pointer) => OnIconClick();

    public void OnIconClick()
    {
        var configs = roleCardsConfigs();
        PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_RoleDescription>()
            .Setup([.. configs.GetConfig(0).roles], configs.GetRoleIndex(role, 0));
    }
}
