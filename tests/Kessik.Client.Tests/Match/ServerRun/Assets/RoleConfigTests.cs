/*
 * Checks the table of roles: stepping from one role to the next, lookups by type name and by id,
 * and the shipped rows. Most tests build a small container from rows made by Row, whose keys are a
 * namespace and a short name, as the lookups need the full name. The last one compares the shipped
 * table with the role types found by reflection in the contract assembly. The As helper at the end
 * is shared with the other asset tests of this namespace.
 */
using Kessik.Client.Match.ServerRun.Assets;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Tests.Match.ServerRun.Assets;

public sealed class RoleConfigTests
{
    private const string Roles = RoleConfigsAssetContainer.RolesNamespace;
    private static readonly Sprite Picture = new(new(4, 4), _ => { });

    [Fact]
    public void Stepping_wraps_at_both_ends_and_restarts_from_an_unknown_role()
    {
        var container = Container(Row("A", 1), Row("B", 2), Row("C", 3));
        Assert.Equal($"{Roles}.A", container.GetNextRoleConfigType($"{Roles}.C"));
        Assert.Equal($"{Roles}.C", container.GetPreviousRoleConfigType($"{Roles}.A"));
        Assert.Equal($"{Roles}.C", container.GetNextRoleConfigType($"{Roles}.B"));
        // An unknown role counts as standing outside the list: next gives the first row and
        // previous gives the last.
        Assert.Equal($"{Roles}.A", container.GetNextRoleConfigType("unknown"));
        Assert.Equal($"{Roles}.C", container.GetPreviousRoleConfigType("unknown"));

        var single = Container(Row("A", 1));
        Assert.Equal(($"{Roles}.A", $"{Roles}.A"), (single.GetNextRoleConfigType($"{Roles}.A"), single.GetPreviousRoleConfigType($"{Roles}.A")));
        // With no rows there is nowhere to step, so the argument comes back unchanged.
        Assert.Equal("anything", Container().GetNextRoleConfigType("anything"));
    }

    [Fact]
    public void Lookups_find_the_later_of_two_rows_while_stepping_starts_from_the_earlier()
    {
        var container = Container(Row("A", 1, "first"), Row("B", 2), Row("A", 3, "second"));
        Assert.Equal("second", container.GetRoleName($"{Roles}.A").As<RoleNameStringAsset>().roleName);
        Assert.Equal(3, container.GetRoleConfig($"{Roles}.A")!.roleId);
        // Stepping starts from the first A, at index 0, and reaches B. From the later A, at index
        // 2, it would have wrapped round to A.
        Assert.Equal($"{Roles}.B", container.GetNextRoleConfigType($"{Roles}.A"));
        // The short name is not a key. The config lookups answer null for it, while the lookups of
        // a single value throw.
        Assert.Null(container.GetRoleConfig("A"));
        Assert.Null(container.GetRoleConfigAsset("A"));
        Assert.Throws<KeyNotFoundException>(() => container.GetRoleDescription("A"));
        Assert.Throws<KeyNotFoundException>(() => container.GetRoleSide("A"));
    }

    [Fact]
    public void A_value_by_id_is_served_only_for_the_five_exact_kinds()
    {
        var container = Container(Row("A", 7, "name", RoleSide.Rizov));
        Assert.Equal("name", container.GetAsset<RoleNameAsset>(7).As<RoleNameStringAsset>().roleName);
        Assert.Equal(RoleSide.Rizov, container.GetAsset<RoleSideAsset>(7).As<RoleSideEnumAsset>().roleSide);
        Assert.Same(Picture, container.GetAsset<RoleImageAsset>(7).As<RoleTexture2DAsset>().texture);
        Assert.Equal("about name", container.GetAsset<RoleDescriptionAsset>(7).As<RoleDescriptionStringAsset>().roleDescription);
        Assert.Equal(7, container.GetAsset<RoleConfigAsset>(7).GetID());
        // The requested type must be one of the interfaces themselves: the concrete class is
        // refused even though the name served above is of that class. An absent id throws the same
        // exception.
        Assert.Throws<KeyNotFoundException>(() => container.GetAsset<RoleNameStringAsset>(7));
        Assert.Throws<KeyNotFoundException>(() => container.GetAsset<RoleNameAsset>(8));
        Assert.Throws<NotSupportedException>(() => container.GetRoleName($"{Roles}.A").GetIdentifier());
        Assert.Throws<NotSupportedException>(() => { _ = container.GetAsset($"{Roles}.A"); });
    }

    [Fact]
    public void The_shipped_roles_cover_every_role_of_the_wire_with_a_name_a_description_and_a_picture()
    {
        using var client = new TestClient();
        var container = new RoleConfigsAssetContainer();
        var wireRoles = typeof(GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(GameRules.Application.Contract.Boundary.Output.Responses.Roles.RoleType)));
        foreach (var role in wireRoles)
        {
            // The full name of the wire type is the key, so renaming or moving a role type breaks
            // its row.
            var row = container.GetRoleConfig(role.FullName!);
            Assert.NotNull(row);
            // A name still in the form of its text key, such as "X.name" for a type X, means that
            // the text was not found.
            Assert.NotEqual($"{role.Name}.name", row.roleName);
            Assert.DoesNotContain(".description", row.roleDescription, StringComparison.Ordinal);
            Assert.Equal(new(200, 200), row.roleTexture.Size);
        }
        // Distinct ids are counted, so two roles sharing an id would lower the number. Adding a
        // role with a new id means raising it.
        Assert.Equal(12, container.rolesConfigs.Select(row => row.roleId).Distinct().Count());
        Assert.Equal(RoleSide.Rizov, container.GetRoleSide($"{Roles}.AlCaponeRoleType").As<RoleSideEnumAsset>().roleSide);
        Assert.Equal(RoleSide.Independent, container.GetRoleSide($"{Roles}.RorivaRoleType").As<RoleSideEnumAsset>().roleSide);
    }

    /// <summary>
    /// The display name falls back on the short name, and the description is derived from whichever
    /// is used: "A" gives "about A".
    /// </summary>
    private static RoleConfig Row(string name, int id, string? roleName = null, RoleSide side = RoleSide.Citizen) =>
        new($"{Roles}.{name}", id, roleName ?? name, side, $"about {roleName ?? name}", Picture);

    private static RoleConfigsAssetContainer Container(params RoleConfig[] rows) => new(rows);
}

internal static class AssetCasts
{
    /// <summary>
    /// IsType wants the exact class, so a null or a derived type fails the test here instead of
    /// being cast.
    /// </summary>
    public static T As<T>(this object asset) => Assert.IsType<T>(asset);
}
