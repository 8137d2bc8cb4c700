namespace Kessik.Client.Social.Clans.Domain;

/// <summary>
/// The abilities of each level the client knows of. The capacity shown for the player's own clan is the server's, read
/// with its clan type.
/// </summary>
public sealed class ClanLevelsAbilityCheckerRepository : ClanLevelsAbilitiesGetterSecondaryPort
{
    private const int FirstLevelCapacity = 16;

    private readonly Dictionary<int, List<ClanAbility>> levelsAbilities = new()
    {
        [1] = [new MemberCapacityAbility(FirstLevelCapacity)],
    };

    /// <exception cref="KeyNotFoundException">The level is not known.</exception>
    public List<ClanAbility> GetClanLevelAbilities(ClanLevel clanLevel) => levelsAbilities[clanLevel.GetLevel()];
}
