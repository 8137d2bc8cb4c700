namespace Kessik.Client.Social.Clans.Domain;

/// <summary>
/// One thing done in a clan, by whom and when. Its class is its kind: the kind decides who may do it, and the history and
/// the chat write each kind as a line of its own.
/// </summary>
public interface ClanAction
{
    /// <summary>Who did it; none on an expiry, which nobody does.</summary>
    Member? GetMemberActor();
}

/// <summary>A kind of action that carries one item beside its actor.</summary>
public interface ClanAction<out TData> : ClanAction
{
    TData GetData();
}
