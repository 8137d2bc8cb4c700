/*
 * Carries the price of founding a clan; a null cost is allowed.
 */
namespace Kessik.Client.Social.Clans.UseCases;

public interface CreateClanData
{
    Cost? GetCost();
}
