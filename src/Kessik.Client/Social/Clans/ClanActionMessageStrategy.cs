using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans;

/// <summary>Writes one kind of clan action as a Persian line.</summary>
public interface ClanActionMessageStrategy
{
    ClanActionMessageDTO CreateMessage(ClanAction action);
}
