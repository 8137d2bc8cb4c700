namespace Kessik.Client.Economy.GameModes;

public interface MatchTypesDataGetterRequester
{
    /// <summary>The catalogue, or null when it cannot be had.</summary>
    Task<List<MatchTypeModel>?> RequestToGetAllMatchTypesData();
}
