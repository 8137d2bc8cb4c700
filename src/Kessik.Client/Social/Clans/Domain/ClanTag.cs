using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.Domain;

/// <summary>The clan's two or three letters, with their expiry and the plate (and a leader's crown) they are drawn with.</summary>
public interface ClanTag : ExpirableBadge
{
    TagCosmetic GetTagCosmetic();

    void ExtendTime(TimeSpan duration);

    DateTime GetReservationEndDate();
}
