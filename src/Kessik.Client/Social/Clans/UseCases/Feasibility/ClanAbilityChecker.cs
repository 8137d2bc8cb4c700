/*
 * Common type for ability checkers, letting ClanPermissionCheckerImplementation keep them in one
 * dictionary.
 */
namespace Kessik.Client.Social.Clans.UseCases;

public interface ClanAbilityChecker;
