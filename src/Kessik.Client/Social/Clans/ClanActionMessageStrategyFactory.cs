/*
 * Picks the writer that turns a clan action into a line of text. The factory builds its table of
 * writers once, when it is made, and GetStrategy looks an action up by its runtime class. The
 * caller then passes the same action to the writer's CreateMessage. A class with no entry ends in
 * an exception, so a new kind of action needs an entry here as well as a writer.
 */
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans;

/// <summary>The line-writer of each kind of action, by the action's exact class.</summary>
public sealed class ClanActionMessageStrategyFactory
{
    /// <summary>
    /// Keys are compared for equality, so a subclass of a listed action does not find its base's
    /// entry.
    /// </summary>
    private readonly Dictionary<Type, ClanActionMessageStrategy> strategies = new()
    {
        [typeof(ChangeMemberAdditionPolicyClanAction)] = new ChangeMemberAdditionPolicyMessageStrategy(),
        [typeof(EditClanNameAction)] = new EditClanNameMessageStrategy(),
        [typeof(EditCosmeticClanAction)] = new EditCosmeticMessageStrategy(),
        [typeof(JoinClanAction)] = new JoinClanMessageStrategy(),
        [typeof(LeaveClanAction)] = new LeaveClanMessageStrategy(),
        [typeof(RelinquishClanTagAction)] = new RelinquishClanTagMessageStrategy(),
        [typeof(SubmitClanTagAction)] = new SubmitClanTagMessageStrategy(),
        [typeof(ExtendClanTagAction)] = new ExtendClanTagMessageStrategy(),
        [typeof(KickMemberClanAction)] = new KickMemberMessageStrategy(),
        [typeof(PromoteMemberClanAction)] = new PromoteMemberMessageStrategy(),
        [typeof(OwnershipTrensferredClanAction)] = new TransferOwnershipMessageStrategy(),
        [typeof(TagExpiredClanAction)] = new TagExpiredMessageStrategy(),
        [typeof(AcceptJoinClanRequestAction)] = new AcceptJoinRequestMessageStrategy(),
        [typeof(DeclineJoinClanRequestAction)] = new DeclineJoinRequestMessageStrategy(),
    };

    /// <exception cref="NotSupportedException">No line is written for that kind.</exception>
    public ClanActionMessageStrategy GetStrategy(ClanAction action) =>
        strategies.TryGetValue(action.GetType(), out var strategy)
            ? strategy
            : throw new NotSupportedException("No strategy found for type " + action.GetType().Name);
}
