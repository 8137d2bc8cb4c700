/*
 * Declares what the actions that create, edit and disband a clan need from outside: a requester, a
 * success and a failure notifier for each, and a logger that several share. An actor hands the
 * requester's task to RequesterResults.Route with one branch for failure and one for success. The
 * success branch changes the local state before it notifies, so a listener can already read the
 * new state.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans.UseCases;

// The requesters send one request each and answer without throwing; a failed answer carries its
// ClanActionFailureResult as its data.

public interface ClanCreateRequesterSecondaryPort
{
    /// <summary>On success the new clan's id.</summary>
    Task<RequesterResult> RequestToCreateClan(Clan clan, ClanMemberAdditionPolicy clanMemberAdditionPolicy);
}

public interface ClanChangeMemberAdditionPolicyRequesterSecondaryPort
{
    /// <summary>
    /// The new policy is stored locally only after this succeeds, so a refusal leaves the old one
    /// in place.
    /// </summary>
    Task<RequesterResult> RequestToChangeMemberAdditionPolicy(Clan clan, ClanMemberAdditionPolicy newPolicy);
}

public interface ClanNameEditionRequesterSecondaryPort
{
    Task<RequesterResult> RequestToEditClanName(Clan clan, string newName);
}

public interface ClanCosmeticEditionRequesterSecondaryPort
{
    Task<RequesterResult> RequestToChangeClanCosmetics<T>(Clan clan, T newAsset) where T : ClanAsset;
}

public interface ClanDisbandRequesterSecondaryPort
{
    /// <summary>
    /// The local clan is cleared only on success; after a refusal the player still has it.
    /// </summary>
    Task<RequesterResult> RequestToDisbandClan(Clan clan);
}

/// <summary>Where an action that went through is written down, last of all.</summary>
public interface ClanActionLoggerSecondaryPort
{
    void Log(ClanAction clanAction);
}

public interface ClanCreationSucceedNotifierSecondaryPort
{
    /// <summary>
    /// By now the price has left the local wallet, the clan and its policy are set, and the
    /// player's role is Leader.
    /// </summary>
    void Notify(ClanActionSucceedResult result);
}

public interface ClanCreationFailureNotifierSecondaryPort
{
    /// <summary>
    /// Can come without any request having been sent, for an empty name or a price the wallet does
    /// not hold.
    /// </summary>
    void Notify(ClanActionFailureResult result);
}

public interface ClanChangeMemberAdditionPolicySucceedNotifierSecondaryPort
{
    void Notify();
}

public interface ClanChangeMemberAdditionPolicyFailureNotifierSecondaryPort
{
    /// <summary>
    /// Receives the general connection failure, whatever reason the requester gave.
    /// </summary>
    void Notify(ClanActionFailureResult result);
}

public interface ClanNameEditionSucceedNotifierSecondaryPort
{
    void NotifySucceedEditName(string newName);
}

public interface ClanNameEditionFailureNotifierSecondaryPort
{
    /// <summary>
    /// Receives the requester's own failure, unlike the policy, cosmetic and disband notifiers.
    /// </summary>
    void Notify(ClanActionFailureResult result);
}

public interface ClanCosmeticEditionSucceedNotifierSecondaryPort
{
    void Notify();
}

public interface ClanCosmeticEditionFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}

public interface ClanDisbandSucceedNotifierSecondaryPort
{
    void Notify(ClanActionSucceedResult result);
}

public interface ClanDisbandFailureNotifierSecondaryPort
{
    void Notify(ClanActionFailureResult result);
}
