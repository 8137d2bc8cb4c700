/*
 * Defines the roles as classes without members behind one marker interface, so the class itself is
 * the data, and renaming one changes what it says.
 */
namespace GameRules.Application.Contract.Boundary.Output.Responses.Roles;

/// <summary>A role; the wire names it only by its class, in "$type".</summary>
public interface RoleType;

/// <summary>
/// Equality is by reference here: two new CitizenRoleType objects are not equal, so compare their
/// types instead.
/// </summary>
public class CitizenRoleType : RoleType;

public class DetectiveRoleType : RoleType;

public class DoctorRoleType : RoleType;

public class GameMasterRoleType : RoleType;

public class GuardianRoleType : RoleType;

public class GunCarrierRoleType : RoleType;

public class OceanRoleType : RoleType;

public class ProfessionalRoleType : RoleType;

public class RorivaRoleType : RoleType;

public class AlCaponeRoleType : RoleType;

public class BomberRoleType : RoleType;

public class MagicianRoleType : RoleType;
