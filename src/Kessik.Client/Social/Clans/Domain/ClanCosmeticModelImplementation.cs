/*
 * Keeps a clan's art in the list it was given, so changes here show to whoever holds that list.
 */
namespace Kessik.Client.Social.Clans.Domain;

public sealed class ClanCosmeticModelImplementation(List<ClanAsset> clanAssets) : ClanCosmeticModel
{
    /// <summary>
    /// Matches subclasses too, and gives null when none fits.
    /// </summary>
    public T? FetchClanAsset<T>() where T : class, ClanAsset => clanAssets.OfType<T>().FirstOrDefault();

    public List<ClanAsset> GetAllClanAssets() => clanAssets;

    public void ChangeClanAsset<T>(T asset) where T : ClanAsset
    {
        // Compares with T, not the asset's own class: called with T as ClanAsset, it would replace
        // nothing and only append.
        var index = clanAssets.FindIndex(candidate => candidate.GetType() == typeof(T));
        if (index >= 0)
            clanAssets.RemoveAt(index);
        clanAssets.Add(asset);
    }
}
