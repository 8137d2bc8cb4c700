using Kessik.Client.Match.Table;
using Kessik.Client.Ui.Presentation;
using Kessik.HostRun.Rules;

namespace Kessik.Client.Match.HostRun.Screen.Views.Cards;

/// <summary>The person on each role's card, each told apart by what they wear and carry.</summary>
public static class RoleFaces
{
    public static Face Of(RoleList role) => RoleLooks.FaceOf(LookOf(role));

    /// <summary>What the role carries, by which its card is known at a glance.</summary>
    public static string PropOf(RoleList role) => RoleLooks.PropOf(LookOf(role));

    public static RoleLook LookOf(RoleList role) => role switch
    {
        RoleList.AlCapone => RoleLook.AlCapone,
        RoleList.Magician => RoleLook.Magician,
        RoleList.Bomber => RoleLook.Bomber,
        RoleList.Roriva => RoleLook.Roriva,
        RoleList.Doctor => RoleLook.Doctor,
        RoleList.Detective => RoleLook.Detective,
        RoleList.Professional => RoleLook.Professional,
        RoleList.DieHard => RoleLook.DieHard,
        RoleList.Ocean => RoleLook.Ocean,
        RoleList.Gunner => RoleLook.Gunner,
        RoleList.Guardian => RoleLook.Guardian,
        RoleList.Mayor => RoleLook.Mayor,
        RoleList.Psychiatrist => RoleLook.Psychiatrist,
        RoleList.NormalCitizen2 => RoleLook.SecondCitizen,
        RoleList.God => RoleLook.GameMaster,
        _ => RoleLook.Citizen,
    };

    /// <summary>The tone of a role's side: red for the rizov, violet for the Roriva, turquoise for the citizens.</summary>
    public static Tone SideOf(RoleList role) =>
        PresenterUtility.IsRizov(role) ? Tone.Danger : role == RoleList.Roriva ? Tone.Special : role == RoleList.God ? Tone.Primary : Tone.Secondary;
}
