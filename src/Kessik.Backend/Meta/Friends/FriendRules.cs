namespace Kessik.Backend.Meta.Friends;

/// <summary>The numbers of friendship, as "Friends and presence" of docs/social.md writes them.</summary>
public static class FriendRules
{
    /// <summary>How many friends a player may have; an accept that would pass it is refused.</summary>
    public const int FriendLimit = 200;

    /// <summary>How many of the player's last settled matches the recent playmates come from.</summary>
    public const int PlaymateMatches = 10;

    /// <summary>How many recent playmates the list holds at most.</summary>
    public const int PlaymatesListed = 30;

    /// <summary>How many players one player may look up by mobile number within <see cref="MobileLookupWindow"/>.</summary>
    public const int MobileLookups = 10;

    public static readonly TimeSpan MobileLookupWindow = TimeSpan.FromHours(1);
}

/// <summary>What the lists say of where a player is.</summary>
public enum PresenceState
{
    Offline = 0,
    Online = 1,
    Seated = 2,
}
