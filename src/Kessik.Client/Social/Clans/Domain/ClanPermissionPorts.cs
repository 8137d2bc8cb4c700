/*
 * Declares how permission rules are supplied: role classes map to permitted action classes.
 */
namespace Kessik.Client.Social.Clans.Domain;

public interface ClanRolesPermissionsGetterSecondaryPort
{
    IReadOnlyDictionary<Type, IReadOnlyList<Type>> GetClanRolesPermissions();
}

public interface ClanLevelsAbilitiesGetterSecondaryPort;
