using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.HostRun.Rules;

namespace Kessik.Backend.GameServer.Phases;

/// <summary>The contract's role kinds beside the rules' roles: the wire names a role only by its class.</summary>
internal static class RoleTypes
{
    private static readonly (RoleList Role, Func<RoleType> Make, Type Type)[] Kinds =
    [
        (RoleList.NormalCitizen1, () => new CitizenRoleType(), typeof(CitizenRoleType)),
        (RoleList.NormalCitizen2, () => new CitizenRoleType(), typeof(CitizenRoleType)),
        (RoleList.Detective, () => new DetectiveRoleType(), typeof(DetectiveRoleType)),
        (RoleList.Doctor, () => new DoctorRoleType(), typeof(DoctorRoleType)),
        (RoleList.God, () => new GameMasterRoleType(), typeof(GameMasterRoleType)),
        (RoleList.Guardian, () => new GuardianRoleType(), typeof(GuardianRoleType)),
        (RoleList.Gunner, () => new GunCarrierRoleType(), typeof(GunCarrierRoleType)),
        (RoleList.Ocean, () => new OceanRoleType(), typeof(OceanRoleType)),
        (RoleList.Professional, () => new ProfessionalRoleType(), typeof(ProfessionalRoleType)),
        (RoleList.Roriva, () => new RorivaRoleType(), typeof(RorivaRoleType)),
        (RoleList.AlCapone, () => new AlCaponeRoleType(), typeof(AlCaponeRoleType)),
        (RoleList.Bomber, () => new BomberRoleType(), typeof(BomberRoleType)),
        (RoleList.Magician, () => new MagicianRoleType(), typeof(MagicianRoleType)),
    ];

    /// <exception cref="ArgumentOutOfRangeException">A role that server-run tables do not deal.</exception>
    public static RoleType Of(RoleList role) => Array.Find(Kinds, kind => kind.Role == role).Make?.Invoke()
        ?? throw new ArgumentOutOfRangeException(nameof(role), role, "Not a role of a server-run table");

    /// <summary>The rules' role for a kind; both citizens' cards are one kind. Default for none.</summary>
    public static RoleList RoleOf(RoleType? kind) =>
        Array.FindIndex(Kinds, entry => entry.Type == kind?.GetType()) is var index and >= 0 ? Kinds[index].Role : RoleList.Default;

    /// <summary>Whether a guess of <paramref name="guess"/> names the role <paramref name="held"/>.</summary>
    public static bool Names(RoleList guess, RoleList held) =>
        guess == held || (IsCitizen(guess) && IsCitizen(held));

    private static bool IsCitizen(RoleList role) => role is RoleList.NormalCitizen1 or RoleList.NormalCitizen2;
}
