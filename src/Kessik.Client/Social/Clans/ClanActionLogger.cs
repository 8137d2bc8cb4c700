using Kessik.Client.Social.Clans.Domain;
using Kessik.Client.Social.Clans.UseCases;

namespace Kessik.Client.Social.Clans;

/// <summary>The clan feature's use cases: they record nothing, the server keeps the clan's history.</summary>
public sealed class ClanActionLogger : ClanActionLoggerSecondaryPort
{
    public void Log(ClanAction clanAction)
    {
        // The server writes every action into the clan's history as it commits it; the client keeps no log of its own.
    }
}
