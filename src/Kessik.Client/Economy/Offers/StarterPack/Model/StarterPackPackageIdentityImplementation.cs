/*
 * Immutable identity of a starter package, whose values can be read as properties or through the
 * interface's methods, both backed by the same constructor parameters.
 */
namespace Kessik.Client.Economy.Offers;

public sealed class StarterPackPackageIdentityImplementation(int id, string name, string sku, string adjustEventID) : StarterPackPackageIdentity
{
    public int Id => id;

    public string Name => name;

    public string Sku => sku;

    public string AdjustEventID => adjustEventID;

    public int GetID() => id;

    public string GetName() => name;

    public string GetSku() => sku;

    public string GetAdjustEventID() => adjustEventID;
}
