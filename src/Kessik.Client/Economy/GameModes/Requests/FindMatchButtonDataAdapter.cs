/*
 * Copies both strings of the record into its model, nulls included; data itself must not be null.
 */
namespace Kessik.Client.Economy.GameModes;

public static class FindMatchButtonDataAdapter
{
    public static FindButtonMatchModel ToFindButtonMatchModel(FindButtonMatchData data) =>
        new(data.ButtonImageUrl, data.Description);
}
