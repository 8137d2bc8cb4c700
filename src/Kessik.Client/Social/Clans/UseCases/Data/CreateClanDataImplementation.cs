/*
 * Holds the creation cost it was built with, null included, unchanged.
 */
namespace Kessik.Client.Social.Clans.UseCases;

public sealed class CreateClanDataImplementation(Cost? cost) : CreateClanData
{
    public Cost? GetCost() => cost;
}
