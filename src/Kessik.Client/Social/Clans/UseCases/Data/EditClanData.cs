/*
 * Pairs the clan being edited with its renaming cost, which may be null.
 */
namespace Kessik.Client.Social.Clans.UseCases;

public interface EditClanData
{
    Cost? GetEditNameCost();

    ClanData GetClanData();
}
