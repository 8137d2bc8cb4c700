using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.HostRun.Context;

namespace Kessik.Client.Match.HostRun.Session;

/// <summary>A person's match keeps its outside values in the data store, where the meta screens read them too.</summary>
public sealed class DataStoreMatchFields : IMatchFields
{
    /// <summary>A field that the configuration never set still holds its starting value, which is no number of minutes.</summary>
    public int KillTimeoutMidGame => DataStore.Field<KillTimeoutMidGame>().value is var minutes and not NeverSet
        ? minutes
        : IMatchFields.DefaultKillTimeoutMidGame;

    private const int NeverSet = -1;

    public long StartMatchTick
    {
        get => DataStore.Field<StartMatchTick>().value;
        set => DataStore.Set<StartMatchTick>((int)value);
    }

    public long EndMatchTick
    {
        get => DataStore.Field<EndMatchTick>().value;
        set => DataStore.Set<EndMatchTick>((int)value);
    }

    public long LastGameTime
    {
        get => DataStore.Field<LastGameTime>().value;
        set => DataStore.Set<LastGameTime>((int)value);
    }

    public int MatchCounter
    {
        get => DataStore.Field<MatchCounter>().value;
        set => DataStore.Set<MatchCounter>(value);
    }

    public int CanceledMatchByNakamaCounter
    {
        get => DataStore.Field<CanceledMatchByNakamaCounter>().value;
        set => DataStore.Set<CanceledMatchByNakamaCounter>(value);
    }

    public string UnreportableRoles
    {
        get => DataStore.Field<ReportedPlayersRole>().Text;
        set => DataStore.Set<ReportedPlayersRole>(value);
    }
}
