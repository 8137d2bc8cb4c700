/*
 * Checks the lookups that give a role type its winning side and its Persian name. Both tests first
 * hand RoleMappings the table of RoleNames, because the lookups are called on the class itself and
 * have no instance to carry the texts. The theory runs once per row of Roles and asks both the Try
 * methods and the Get methods, which must agree. The fact asks for a type outside the table and
 * for null, where the Get methods must fall back.
 */
using GameRules.Application.Contract.Boundary.Output.Responses;
using GameRules.Application.Contract.Boundary.Output.Responses.Roles;
using Kessik.Client.Match.ServerRun.Scene;
using Kessik.Client.Match.ServerRun.Start;

namespace Kessik.Client.Tests.Match.ServerRun.Start;

public class RoleMappingsTests
{
    /// <summary>
    /// Declared only in this test, so the table cannot hold it.
    /// </summary>
    private sealed class ChefRoleType : RoleType;

    /// <summary>
    /// Names are compared character by character, and the one for ProfessionalRoleType holds an
    /// invisible zero-width non-joiner that an editor may drop.
    /// </summary>
    public static TheoryData<Type, WinnerSide, string> Roles => new()
    {
        { typeof(MagicianRoleType), WinnerSide.Rizov, "شعبده باز" },
        { typeof(AlCaponeRoleType), WinnerSide.Rizov, "آلکاپن" },
        { typeof(BomberRoleType), WinnerSide.Rizov, "بمب گذار" },
        { typeof(CitizenRoleType), WinnerSide.Citizen, "شهروند ساده" },
        { typeof(DetectiveRoleType), WinnerSide.Citizen, "کارآگاه" },
        { typeof(DoctorRoleType), WinnerSide.Citizen, "دکتر" },
        { typeof(GuardianRoleType), WinnerSide.Citizen, "محافظ" },
        { typeof(GunCarrierRoleType), WinnerSide.Citizen, "تفنگدار" },
        { typeof(OceanRoleType), WinnerSide.Citizen, "اوشن" },
        { typeof(ProfessionalRoleType), WinnerSide.Citizen, "حرفه‌ای" },
        { typeof(RorivaRoleType), WinnerSide.Independent, "روریوا" },
        { typeof(GameMasterRoleType), WinnerSide.Independent, "ناظر" },
    };

    [Theory]
    [MemberData(nameof(Roles))]
    public void Every_role_has_its_side_and_its_name_from_the_table(Type role, WinnerSide side, string name)
    {
        RoleMappings.Initialize(new EngineLocalizedTextProvider<RoleNameTextKey>(RoleNames.Table));

        Assert.True(RoleMappings.TryGetSide(role, out var found));
        Assert.Equal(side, found);
        Assert.Equal(side, RoleMappings.GetSide(role));
        Assert.True(RoleMappings.TryGetRoleName(role, out var shown));
        Assert.Equal(name, shown);
        Assert.Equal(name, RoleMappings.GetRoleName(role));
    }

    [Fact]
    public void A_role_the_table_does_not_know_is_named_by_its_class_and_counts_as_independent()
    {
        RoleMappings.Initialize(new EngineLocalizedTextProvider<RoleNameTextKey>(RoleNames.Table));

        // A miss shows only in the Try methods; the Get methods below answer with a fallback that
        // looks like any other result.
        Assert.False(RoleMappings.TryGetRoleName(typeof(ChefRoleType), out var name));
        Assert.Null(name);
        Assert.False(RoleMappings.TryGetSide(typeof(ChefRoleType), out _));
        Assert.Equal(nameof(ChefRoleType), RoleMappings.GetRoleName(typeof(ChefRoleType)));
        Assert.Equal(WinnerSide.Independent, RoleMappings.GetSide(typeof(ChefRoleType)));
        // Null has no class name to fall back on, so the fixed text is expected.
        Assert.Equal("Unknown role", RoleMappings.GetRoleName(null));
        Assert.Equal(WinnerSide.Independent, RoleMappings.GetSide(null));
    }
}
