/*
 * Turns clan actions into the Persian lines of the clan's history, one strategy for each sort of
 * action. A strategy takes the acting member from the action itself and, where someone or
 * something else is involved, casts to the concrete action to read its data. A failed cast does
 * not throw: it yields a null member or zero days, and the line is still written. Names go through
 * ClanActionNames, so that lines name members alike.
 */
using Kessik.Client.Social.Clans.Domain;
using Kessik.Engine.Localization;

namespace Kessik.Client.Social.Clans;

/// <summary>
/// Says only that the way into the clan changed, not what the new policy is or who set it.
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
/// The actor is the member who joined, so no further data is read.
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

public sealed class SubmitClanTagMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new(GetName(action.GetMemberActor()) + " تگ را ثبت کرد.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>The whole days added, in Persian digits.</summary>
public sealed class ExtendClanTagMessageStrategy : ClanActionMessageStrategy
{
    /// <summary>
    /// Takes the length of the extension from the action's data and the name from its actor.
    /// </summary>
    public ClanActionMessageDTO CreateMessage(ClanAction action)
    {
        // The cast cuts the fraction off: an extension of 1 day and 18 hours reads as 1 day, and
        // one under 24 hours as 0. An action of another type also gives 0.
        var days = action is ExtendClanTagAction extension ? (long)extension.GetData().TotalDays : 0;
        return new(string.Format("{0} تگ را به مدت {1} روز تمدید کرد.", GetName(action.GetMemberActor()), Persian.Digits(days)));
    }

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>
/// Two members appear here: the data holds the one removed, the actor is the one who removed them.
/// The removed member comes first in the sentence, so swapping the two would reverse its meaning.
/// </summary>
public sealed class KickMemberMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action)
    {
        var kicked = (action as KickMemberClanAction)?.GetData();
        return new(GetName(kicked) + " از اتحاد، توسط " + GetName(action.GetMemberActor()) + " اخراج شد.");
    }

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>Names the one who acted, as the history has always written it.</summary>
public sealed class PromoteMemberMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new(GetName(action.GetMemberActor()) + " ارتقا یافت.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>
/// Names the new owner, who comes from the action's data; the actor is left out of the line.
/// </summary>
public sealed class TransferOwnershipMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) =>
        new(GetName((action as OwnershipTrensferredClanAction)?.GetData()) + " به عنوان رئیس اتحاد انتخاب شد.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>
/// Reads nothing from the action, as an expiry line names no member.
/// </summary>
public sealed class TagExpiredMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) => new("اعتبار تگ به پایان رسید");
}

/// <summary>
/// The data holds the member who asked to join and the actor is the one who accepted; the line
/// names them in that order.
/// </summary>
public sealed class AcceptJoinRequestMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) =>
        new("درخواست عضویت " + ClanActionNames.Of((action as AcceptJoinClanRequestAction)?.GetData()) + " توسط "
            + GetName(action.GetMemberActor()) + " تایید شد.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}

/// <summary>
/// Mirrors the accepted line with the same order of names, but reads its own action type: an
/// accepted request passed here would fail the cast and leave the requester null.
/// </summary>
public sealed class DeclineJoinRequestMessageStrategy : ClanActionMessageStrategy
{
    public ClanActionMessageDTO CreateMessage(ClanAction action) =>
        new("درخواست عضویت " + ClanActionNames.Of((action as DeclineJoinClanRequestAction)?.GetData()) + " توسط "
            + GetName(action.GetMemberActor()) + " رد شد.");

    private static string GetName(Member? member) => ClanActionNames.Of(member);
}
