using Kessik.Client.Net;

namespace Kessik.Client.Economy.GameModes;

/// <summary>A failed request answers null, once the net layer has told the player what it tells of a failure.</summary>
public sealed class MatchTypesDataGetterRequesterImplementation : MatchTypesDataGetterRequester
{
    public Task<List<MatchTypeModel>?> RequestToGetAllMatchTypesData() => new GetAllMatchTypesRequest().Ask(
        // An answer of the wrong shape may hold nothing, or nothing, where a record was due: such a record is passed over,
        // and a catalogue that is not there is none.
        response => response.MatchTypes is { } types
            ? [.. types.OfType<MatchType>().Select(LiveOpsModelAdapter.ConvertMatchType)]
            : (List<MatchTypeModel>?)null,
        _ => null);
}
