using System.Diagnostics.CodeAnalysis;
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Ui.ViewPorts;

namespace Kessik.Client.Match.ServerRun.Start;

/// <summary>The entries of the role-names table: one name for each role of the match.</summary>
public enum RoleNameTextKey
{
    Magician = 0,
    AlCapone = 1,
    Bomber = 2,
    Citizen = 3,
    Detective = 4,
    Doctor = 5,
    Guardian = 6,
    GunCarrier = 7,
    Ocean = 8,
    Professional = 9,
    Roriva = 10,
    GameMaster = 11,
}

/// <summary>
/// The side and the shown name of every role of the match, by the role's class. The game master counts as independent. The
/// names come once the view-manager container has given the table its text provider; before that a role is named by its class.
/// Main thread only.
/// </summary>
public static class RoleMappings
{
    /// <summary>The role-names table; the view-manager container sets it when the match scene opens.</summary>
    public static LocalizedTextProvider<RoleNameTextKey>? LOCALIZED_TEXT_PROVIDER { get; set; }

    private static readonly Dictionary<Type, WinnerSide> Sides = new()
    {
        [typeof(MagicianRoleType)] = WinnerSide.Rizov,
        [typeof(AlCaponeRoleType)] = WinnerSide.Rizov,
        [typeof(BomberRoleType)] = WinnerSide.Rizov,
        [typeof(CitizenRoleType)] = WinnerSide.Citizen,
        [typeof(DetectiveRoleType)] = WinnerSide.Citizen,
        [typeof(DoctorRoleType)] = WinnerSide.Citizen,
        [typeof(GuardianRoleType)] = WinnerSide.Citizen,
        [typeof(GunCarrierRoleType)] = WinnerSide.Citizen,
        [typeof(OceanRoleType)] = WinnerSide.Citizen,
        [typeof(ProfessionalRoleType)] = WinnerSide.Citizen,
        [typeof(RorivaRoleType)] = WinnerSide.Independent,
        [typeof(GameMasterRoleType)] = WinnerSide.Independent,
    };

    private static readonly Dictionary<Type, RoleNameTextKey> NameKeys = new()
    {
        [typeof(MagicianRoleType)] = RoleNameTextKey.Magician,
        [typeof(AlCaponeRoleType)] = RoleNameTextKey.AlCapone,
        [typeof(BomberRoleType)] = RoleNameTextKey.Bomber,
        [typeof(CitizenRoleType)] = RoleNameTextKey.Citizen,
        [typeof(DetectiveRoleType)] = RoleNameTextKey.Detective,
        [typeof(DoctorRoleType)] = RoleNameTextKey.Doctor,
        [typeof(GuardianRoleType)] = RoleNameTextKey.Guardian,
        [typeof(GunCarrierRoleType)] = RoleNameTextKey.GunCarrier,
        [typeof(OceanRoleType)] = RoleNameTextKey.Ocean,
        [typeof(ProfessionalRoleType)] = RoleNameTextKey.Professional,
        [typeof(RorivaRoleType)] = RoleNameTextKey.Roriva,
        [typeof(GameMasterRoleType)] = RoleNameTextKey.GameMaster,
    };

    /// <summary>Gives the table its role names; the view-manager container does this once, when the match scene opens.</summary>
    public static void Initialize(LocalizedTextProvider<RoleNameTextKey> localizedTextProvider) => LOCALIZED_TEXT_PROVIDER = localizedTextProvider;

    public static bool TryGetRoleName(Type? roleClass, [NotNullWhen(true)] out string? roleName)
    {
        roleName = null;
        if (roleClass is null || LOCALIZED_TEXT_PROVIDER is not { } roleNames || !NameKeys.TryGetValue(roleClass, out var key))
            return false;
        roleName = roleNames.GetText(key);
        return true;
    }

    public static bool TryGetSide(Type? roleClass, out WinnerSide side)
    {
        side = WinnerSide.Independent;
        return roleClass is not null && Sides.TryGetValue(roleClass, out side);
    }

    /// <summary>The shown name; a role the table has no name for is named by its class.</summary>
    public static string GetRoleName(Type? roleClass) =>
        TryGetRoleName(roleClass, out var name) ? name : roleClass is null ? "Unknown role" : roleClass.Name;

    /// <summary>The side of the role shown by that name; a name the table does not know counts as independent.</summary>
    public static WinnerSide SideOfName(string roleName) =>
        Sides.Keys.FirstOrDefault(role => roleName != "" && GetRoleName(role) == roleName) is { } role ? Sides[role] : WinnerSide.Independent;

    /// <summary>The role's side; a role the table does not know counts as independent.</summary>
    public static WinnerSide GetSide(Type? roleClass) => TryGetSide(roleClass, out var side) ? side : WinnerSide.Independent;
}

/// <summary>The role names as the table shows them.</summary>
public static class RoleNames
{
    public static StringTable Table { get; } = new("RoleNames", new Dictionary<string, string>
    {
        [nameof(RoleNameTextKey.Magician)] = "شعبده باز",
        [nameof(RoleNameTextKey.AlCapone)] = "آلکاپن",
        [nameof(RoleNameTextKey.Bomber)] = "بمب گذار",
        [nameof(RoleNameTextKey.Citizen)] = "شهروند ساده",
        [nameof(RoleNameTextKey.Detective)] = "کارآگاه",
        [nameof(RoleNameTextKey.Doctor)] = "دکتر",
        [nameof(RoleNameTextKey.Guardian)] = "محافظ",
        [nameof(RoleNameTextKey.GunCarrier)] = "تفنگدار",
        [nameof(RoleNameTextKey.Ocean)] = "اوشن",
        [nameof(RoleNameTextKey.Professional)] = "حرفه‌ای",
        [nameof(RoleNameTextKey.Roriva)] = "روریوا",
        [nameof(RoleNameTextKey.GameMaster)] = "ناظر",
    });
}
