/*
 * Holds what the kinds of clan action share: a time and an actor, fixed at construction. The
 * generic variant adds one item, whose type may itself be nullable.
 */
namespace Kessik.Client.Social.Clans.Domain;

public abstract class ClanActionRecord(DateTime executionDateTime, Member? memberActor) : ClanAction
{
    public DateTime ExecutionDateTime { get; } = executionDateTime;

    public Member? GetMemberActor() => memberActor;
}

public abstract class ClanActionRecord<TData>(DateTime executionDateTime, Member? memberActor, TData data)
    : ClanActionRecord(executionDateTime, memberActor), ClanAction<TData>
{
    public TData GetData() => data;
}
