/*
 * Pairs a level number with the abilities list it was given, uncopied.
 */
namespace Kessik.Client.Social.Clans.Domain;

public sealed class ClanLevelImplementation(int level, List<ClanAbility> clanAbilities) : ClanLevel
{
    public int GetLevel() => level;

    public List<ClanAbility> GetClanAbilities() => clanAbilities;
}
