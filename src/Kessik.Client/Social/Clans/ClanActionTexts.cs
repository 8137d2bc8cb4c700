/*
 * Turns clan actions into the Persian lines of a clan's history. A caller asks
 * ClanActionMessageStrategyFactory for the writer of an action and passes that action to
 * CreateMessage, which returns the line in a ClanActionMessageDTO. Writers that name players go
 * through ClanActionNames, which gives an empty string where a name can't be read, so a missing
 * profile shortens a line and doesn't stop it. The writers hold no state, so one instance of each
 * serves all the calls to a factory.
 */
using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Clans;

/// <summary>One line of a clan's history, as people read it.</summary>
public sealed class ClanActionMessageDTO(string message)
{
    /// <summary>
    /// The initializer's right-hand side is the constructor parameter of the same name; after that
    /// the field is on its own and can be reassigned.
    /// </summary>
    public string message = message;
}

/// <summary>Writes one kind of clan action as a Persian line.</summary>
public interface ClanActionMessageStrategy
{
    /// <summary>
    /// The writers that read an action's own data cast it with "as" or "is", so an action of
    /// another class gives an empty name or zero days and no cast exception.
    /// </summary>
    ClanActionMessageDTO CreateMessage(ClanAction action);
}

/// <summary>The line-writer of each kind of action, by the action's exact class.</summary>
public sealed class ClanActionMessageStrategyFactory
{
    /// <summary>
    /// Looked up by exact runtime class: a subclass of a listed action is not matched by its base's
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

/// <summary>A player's name as his profile gives it; empty when it gives none.</summary>
internal static class ClanActionNames
{
    /// <summary>
    /// A null member becomes a null user model, which the other overload turns into an empty
    /// string.
    /// </summary>
    public static string Of(Member? member) => Of(member?.GetUserModel());

    /// <summary>
    /// Any null on the way, or no UserProfile among the attributes, gives an empty string. Only the
    /// first profile counts: if its name is null, later ones are not tried.
    /// </summary>
    public static string Of(UserModelReadAccess? userModel) =>
        userModel?.GetUserAttributes()?.OfType<UserProfile>().FirstOrDefault()?.GetName() ?? "";
}

/// <summary>
/// A fixed line that neither names the actor nor tells the new policy.
/// </summary>
public sealed class ChangeMemberAdditionPolicyMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new("نحوه دسترسی اتحاد تغییر کرد.");
}

public sealed class EditClanNameMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new("نام اتحاد تغییر کرد.");
}

public sealed class EditCosmeticMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new("آواتار اتحاد تغییر کرد.");
}

/// <summary>
/// The name comes from the acting member, since the one who joins is the one who acts.
/// </summary>
public sealed class JoinClanMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new(GetName(action.GetMemberActor()) + " به اتحاد پیوست.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

public sealed class LeaveClanMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new(GetName(action.GetMemberActor()) + " اتحاد را ترک کرد.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

public sealed class RelinquishClanTagMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new("تگ اتحاد آزاد شد.");
}

/// <summary>
/// Names the member who acted; the tag itself is not part of the line.
/// </summary>
public sealed class SubmitClanTagMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new(GetName(action.GetMemberActor()) + " تگ را ثبت کرد.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>The whole days added, in Persian digits.</summary>
public sealed class ExtendClanTagMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action)
    {
        // The cast drops the fraction: 36 hours are 1.5 days and are written as 1, and anything
        // under 24 hours as 0. An action of another class also gives 0.
        var days = action is ExtendClanTagAction extension ? (long)extension.GetData().TotalDays : 0;
        return new(string.Format("{0} تگ را به مدت {1} روز تمدید کرد.", GetName(action.GetMemberActor()), Persian.Digits(days)));
    }

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

public sealed class KickMemberMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action)
    {
        // The action's data is the member put out, while GetMemberActor is the one who did it; the
        // line needs both, in that order.
        var kicked = (action as KickMemberClanAction)?.GetData();
        return new(GetName(kicked) + " از اتحاد، توسط " + GetName(action.GetMemberActor()) + " اخراج شد.");
    }

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>Names the one who acted, as the history has always written it.</summary>
public sealed class PromoteMemberMessageStrategy : ClanActionMessageStrategy
{
    /// <summary>
    /// The name is the actor's; the action's own data is not read.
    /// </summary>
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new(GetName(action.GetMemberActor()) + " ارتقا یافت.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>
/// The name comes from the action's data, the new leader, and not from the member who acted.
/// </summary>
public sealed class TransferOwnershipMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) =>
        new(GetName((action as OwnershipTrensferredClanAction)?.GetData()) + " به عنوان رئیس اتحاد انتخاب شد.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

public sealed class TagExpiredMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new("اعتبار تگ به پایان رسید");
}

/// <summary>
/// Two names from two sources: the player who asked comes from the action's data, the member who
/// answered is the actor.
/// </summary>
public sealed class AcceptJoinRequestMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) =>
        new("درخواست عضویت " + ClanActionNames.Of((action as AcceptJoinClanRequestAction)?.GetData()) + " توسط "
            + GetName(action.GetMemberActor()) + " تایید شد.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>
/// Built like the accepted line, with the same two sources of names; just the closing verb differs.
/// </summary>
public sealed class DeclineJoinRequestMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) =>
        new("درخواست عضویت " + ClanActionNames.Of((action as DeclineJoinClanRequestAction)?.GetData()) + " توسط "
            + GetName(action.GetMemberActor()) + " رد شد.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}
