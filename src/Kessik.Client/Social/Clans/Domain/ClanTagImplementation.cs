/*
 * Holds a clan tag whose expiry can be moved; its other values, the reservation end included, stay
 * as constructed.
 */
using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Domain;

public sealed class ClanTagImplementation(
    int id, string name, DateTime expirationTime, TagCosmetic tagCosmetic, DateTime reservationEndDate) : ClanTag
{
    private DateTime expirationTime = expirationTime;

    public TagCosmetic GetTagCosmetic() => tagCosmetic;

    /// <summary>
    /// Counts from the current expiry, not from now: 1 May plus 7 days gives 8 May.
    /// </summary>
    public void ExtendTime(TimeSpan duration) => expirationTime += duration;

    public DateTime GetReservationEndDate() => reservationEndDate;

    public DateTime GetExpireDateTime() => expirationTime;

    public int GetID() => id;

    public string GetName() => name;
}
