/*
 * Returns the clan and the renaming cost exactly as they were passed in.
 */
namespace Kessik.Client.Social.Clans.UseCases;

public sealed class EditClanDataImplementation(Cost? editNameCost, ClanData clanData) : EditClanData
{
    public Cost? GetEditNameCost() => editNameCost;

    public ClanData GetClanData() => clanData;
}
