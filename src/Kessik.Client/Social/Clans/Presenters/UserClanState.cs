using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Clans;

/// <summary>Whether the player has a clan, as the latest load of his clan, or his removal from it, found.</summary>
public sealed class UserClanState(bool doesUserHaveClan) : GameEvent
{
    private readonly bool doesUserHaveClan = doesUserHaveClan;

    public bool DoesUserHaveClan() => doesUserHaveClan;
}
