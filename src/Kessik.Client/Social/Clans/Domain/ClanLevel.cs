namespace Kessik.Client.Social.Clans.Domain;

/// <summary>A clan's level and what it lets the clan do.</summary>
public interface ClanLevel
{
    int GetLevel();

    List<ClanAbility> GetClanAbilities();
}
