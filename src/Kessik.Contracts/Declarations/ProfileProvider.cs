/*
 * Looks up one player's profile, or those of a game's players.
 */
namespace GameRules.Application.Contract.Ports.Providers;

public interface ProfileProvider
{
    Task<Profile> GetProfile(QueryForPlayerProfile query);
    Task<List<Profile>> GetProfiles(QueryForPlayerProfilesInGame query);
}
