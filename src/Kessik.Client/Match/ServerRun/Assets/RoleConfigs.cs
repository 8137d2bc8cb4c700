using Kessik.Client.Match.Table;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The side a role plays for.</summary>
public enum RoleSide
{
    Citizen = 0,
    Rizov = 1,
    Independent = 2,
}

/// <summary>One role's row, found by the full type name of the role's class on the wire.</summary>
public interface RoleConfigAsset : Asset<string>
{
    int GetID();
}

/// <summary>One value of a role's row; it is known by the row's id, not by an identifier of its own.</summary>
public interface RoleValueAsset : Asset<GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType>
{
    int GetID();
}

public interface RoleNameAsset : RoleValueAsset;

public interface RoleDescriptionAsset : RoleValueAsset;

public interface RoleSideAsset : RoleValueAsset;

public interface RoleImageAsset : RoleValueAsset;

public interface RolesConfigAssetContainer : AssetContainer<string, RoleConfigAsset>;

/// <summary>The roles' names, pictures, descriptions and sides, and the order in which the role panel pages through them.</summary>
public interface RoleConfigContainer
{
    RoleConfigAsset? GetRoleConfigAsset(string roleType);

    /// <exception cref="KeyNotFoundException">No row has that type name.</exception>
    RoleNameAsset GetRoleName(string roleType);

    /// <exception cref="KeyNotFoundException">No row has that type name.</exception>
    RoleImageAsset GetRoleTexture(string roleType);

    /// <exception cref="KeyNotFoundException">No row has that type name.</exception>
    RoleDescriptionAsset GetRoleDescription(string roleType);

    /// <exception cref="KeyNotFoundException">No row has that type name.</exception>
    RoleSideAsset GetRoleSide(string roleType);

    string GetNextRoleConfigType(string currentRoleType);

    string GetPreviousRoleConfigType(string currentRoleType);
}

public sealed record RoleConfig(string roleTypeName, int roleId, string roleName, RoleSide roleSide, string roleDescription, Sprite roleTexture)
    : RoleConfigAsset
{
    public string GetIdentifier() => roleTypeName;

    public int GetID() => roleId;
}

public abstract class RoleValue(int roleId) : RoleValueAsset
{
    public int GetID() => roleId;

    public GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType GetIdentifier() => throw new NotSupportedException();
}

public sealed class RoleNameStringAsset(int roleId, string roleName) : RoleValue(roleId), RoleNameAsset
{
    public string roleName { get; } = roleName;
}

public sealed class RoleDescriptionStringAsset(int roleId, string roleDescription) : RoleValue(roleId), RoleDescriptionAsset
{
    public string roleDescription { get; } = roleDescription;
}

public sealed class RoleSideEnumAsset(int roleId, RoleSide roleSide) : RoleValue(roleId), RoleSideAsset
{
    public RoleSide roleSide { get; } = roleSide;
}

public sealed class RoleTexture2DAsset(int roleId, Sprite texture) : RoleValue(roleId), RoleImageAsset
{
    public Sprite texture { get; } = texture;

    /// <summary>What a card of the picture is titled and edged with.</summary>
    public string roleName { get; init; } = "";

    public RoleSide roleSide { get; init; }
}

/// <summary>
/// The roles the game server deals, in the order the role panel pages through them. Where two rows share a type name or an
/// id, lookups find the later one, while paging starts from the earlier.
/// </summary>
public sealed class RoleConfigsAssetContainer(IReadOnlyList<RoleConfig> rolesConfigs)
    : UnityAssetContainer, RoleConfigContainer, RolesConfigAssetContainer
{
    public const string RolesNamespace = "GameRules.Application.Contract.Boundary.Output.Responses.Roles";

    /// <summary>The string table of the roles' words: "{class}.name" and "{class}.description".</summary>
    public const string TextTable = "server_run_roles";

    public RoleConfigsAssetContainer() : this(Shipped())
    {
    }

    public IReadOnlyList<RoleConfig> rolesConfigs { get; } = rolesConfigs;

    public RoleConfig? GetRoleConfig(string roleType) => rolesConfigs.LastOrDefault(row => string.Equals(row.roleTypeName, roleType, StringComparison.Ordinal));

    public RoleConfig? GetRoleConfig(int roleId) => rolesConfigs.LastOrDefault(row => row.roleId == roleId);

    public RoleConfigAsset? GetRoleConfigAsset(string roleType) => GetRoleConfig(roleType);

    public RoleNameAsset GetRoleName(string roleType) => Row(roleType, row => new RoleNameStringAsset(row.roleId, row.roleName));

    public RoleImageAsset GetRoleTexture(string roleType) =>
        Row(roleType, row => new RoleTexture2DAsset(row.roleId, row.roleTexture) { roleName = row.roleName, roleSide = row.roleSide });

    public RoleDescriptionAsset GetRoleDescription(string roleType) =>
        Row(roleType, row => new RoleDescriptionStringAsset(row.roleId, row.roleDescription));

    public RoleSideAsset GetRoleSide(string roleType) => Row(roleType, row => new RoleSideEnumAsset(row.roleId, row.roleSide));

    /// <summary>The value of one of the five kinds, of the row with that id; only the five kinds themselves are served.</summary>
    /// <exception cref="KeyNotFoundException">No row has that id, or the kind is not one of the five.</exception>
    public TAsset GetAsset<TAsset>(int id)
    {
        var roleType = (GetRoleConfig(id) ?? throw new KeyNotFoundException($"No role has the id {id}.")).roleTypeName;
        object? asset = typeof(TAsset) switch
        {
            var kind when kind == typeof(RoleNameAsset) => GetRoleName(roleType),
            var kind when kind == typeof(RoleImageAsset) => GetRoleTexture(roleType),
            var kind when kind == typeof(RoleDescriptionAsset) => GetRoleDescription(roleType),
            var kind when kind == typeof(RoleSideAsset) => GetRoleSide(roleType),
            var kind when kind == typeof(RoleConfigAsset) => GetRoleConfigAsset(roleType),
            _ => throw new KeyNotFoundException($"There is no role asset of the kind {typeof(TAsset).Name}."),
        };
        return asset is TAsset found ? found : throw new KeyNotFoundException($"No role has the type {roleType}.");
    }

    public Task<RoleConfigAsset> GetAsset(string identifier) => throw new NotSupportedException();

    public string GetNextRoleConfigType(string currentRoleType) => Step(currentRoleType, +1);

    public string GetPreviousRoleConfigType(string currentRoleType) => Step(currentRoleType, -1);

    private T Row<T>(string roleType, Func<RoleConfig, T> value) =>
        value(GetRoleConfig(roleType) ?? throw new KeyNotFoundException($"No role has the type {roleType}."));

    private string Step(string current, int direction)
    {
        var count = rolesConfigs.Count;
        if (count == 0)
            return current;
        var index = rolesConfigs.ToList().FindIndex(row => string.Equals(row.roleTypeName, current, StringComparison.Ordinal));
        if (index < 0)
            return direction > 0 ? rolesConfigs[0].roleTypeName : rolesConfigs[^1].roleTypeName;
        return rolesConfigs[(index + direction + count) % count].roleTypeName;
    }

    /// <summary>The twelve roles of the game server, each with the card's person of the same role at the host-run table.</summary>
    private static IReadOnlyList<RoleConfig> Shipped() =>
    [
        Role("CitizenRoleType", 1, RoleSide.Citizen, RoleLook.Citizen),
        Role("DetectiveRoleType", 2, RoleSide.Citizen, RoleLook.Detective),
        Role("DoctorRoleType", 3, RoleSide.Citizen, RoleLook.Doctor),
        Role("GuardianRoleType", 4, RoleSide.Citizen, RoleLook.Guardian),
        Role("GunCarrierRoleType", 5, RoleSide.Citizen, RoleLook.Gunner),
        Role("OceanRoleType", 6, RoleSide.Citizen, RoleLook.Ocean),
        Role("ProfessionalRoleType", 7, RoleSide.Citizen, RoleLook.Professional),
        Role("AlCaponeRoleType", 8, RoleSide.Rizov, RoleLook.AlCapone),
        Role("BomberRoleType", 9, RoleSide.Rizov, RoleLook.Bomber),
        Role("MagicianRoleType", 10, RoleSide.Rizov, RoleLook.Magician),
        Role("RorivaRoleType", 11, RoleSide.Independent, RoleLook.Roriva),
        Role("GameMasterRoleType", 12, RoleSide.Independent, RoleLook.GameMaster),
    ];

    private static RoleConfig Role(string className, int id, RoleSide side, RoleLook look) => new(
        $"{RolesNamespace}.{className}", id,
        StringTables.Get(TextTable, $"{className}.name"), side, StringTables.Get(TextTable, $"{className}.description"),
        RoleLooks.FaceOf(look).Bust);
}
