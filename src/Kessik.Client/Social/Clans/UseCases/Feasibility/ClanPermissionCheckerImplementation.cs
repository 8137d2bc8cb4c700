using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

#pragma warning disable CS9113

/// <summary>
/// What a clan's level allows, by ability: the abilities each kind of action needs, and the checker of each ability. No action
/// depends on it yet: the server refuses what a level does not allow.
/// </summary>
public sealed class ClanPermissionCheckerImplementation(
    ClanLevelRetriever clanLevelRetriever, ClanLevelsAbilityCheckerRepository levelsAbilities,
    Dictionary<Type, Type> actionAbilities, Dictionary<Type, ClanAbilityChecker> abilityCheckers) : ClanPermissionChecker;

#pragma warning restore CS9113
