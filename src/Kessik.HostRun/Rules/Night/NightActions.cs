using Kessik.HostRun.Flow;

namespace Kessik.HostRun.Rules.Night;

/// <summary>Lookups over one night's choices, in the order in which they arrived. A missing choice is -1.</summary>
public static class NightActions
{
    public static RoleActionsData? FirstOf(this List<RoleActionsData> actions, RoleList role) =>
        actions.Find(action => action.role == role);

    public static List<RoleActionsData> GetNightActionsDataForRole(this List<RoleActionsData> actions, RoleList role) =>
        actions.FindAll(action => action.role == role);

    public static int GetSelectorId(this List<RoleActionsData> actions, RoleList role) => actions.FirstOf(role)?.selectorId ?? -1;

    public static int GetSelectedId(this List<RoleActionsData> actions, RoleList role) => actions.FirstOf(role)?.selectedId ?? -1;

    /// <summary>The choice that plants the bomb; its ability value is the password.</summary>
    public static RoleActionsData? GetBombAction(this List<RoleActionsData> actions) =>
        actions.Find(action => action is { role: RoleList.Bomber, abilityData: >= 1 and <= 4 });

    public static RoleActionsData? GetRorivaShot(this List<RoleActionsData> actions) => actions.ShotOf(RoleList.Roriva);

    public static RoleActionsData? GetRorivaLetter(this List<RoleActionsData> actions) =>
        actions.Find(action => action is { role: RoleList.Roriva, abilityData: > 0 });

    public static int CalculateRorivaKillId(this List<RoleActionsData> actions) => actions.GetRorivaShot()?.selectedId ?? -1;

    public static string CalculateRorivaLetter(this List<RoleActionsData> actions) => actions.GetRorivaLetter()?.message ?? "";

    /// <summary>The target of the most senior rizov who chose one. A magician's spell stands in for his shot.</summary>
    public static int CalculateRizovKillId(this List<RoleActionsData> actions)
    {
        RoleActionsData?[] bySeniority =
        [
            actions.FirstOf(RoleList.TempRizov),
            actions.FirstOf(RoleList.AlCapone),
            actions.ShotOf(RoleList.Magician) ?? actions.FirstOf(RoleList.Magician),
            actions.ShotOf(RoleList.Bomber),
        ];
        return Array.Find(bySeniority, action => action is { selectedId: not -1 })?.selectedId ?? -1;
    }

    private static RoleActionsData? ShotOf(this List<RoleActionsData> actions, RoleList role) =>
        actions.Find(action => action.role == role && action.abilityData == 0);
}
