namespace Kessik.Client.Social.Clans.Domain;

/// <summary>The art a clan shows, at most one of each kind in practice.</summary>
public interface ClanCosmeticModel
{
    T? FetchClanAsset<T>() where T : class, ClanAsset;

    /// <summary>The live list.</summary>
    List<ClanAsset> GetAllClanAssets();

    /// <summary>Puts the asset last, in place of the first one of exactly its class.</summary>
    void ChangeClanAsset<T>(T asset) where T : ClanAsset;
}
