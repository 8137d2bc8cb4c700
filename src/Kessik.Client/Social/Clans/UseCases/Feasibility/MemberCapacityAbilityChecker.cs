namespace Kessik.Client.Social.Clans.UseCases;

// The clan's abilities are composed with what they would ask, and ask nothing yet: the server refuses what a clan's level
// or size does not allow, and says so.
#pragma warning disable CS9113

/// <summary>Kept with the clan's abilities; a full clan is refused by the server, which says so.</summary>
public sealed class MemberCapacityAbilityChecker(ClanRetriever clanRetriever) : ClanAbilityChecker;

#pragma warning restore CS9113
