using Kessik.Client.Social.Clans.Domain;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Clans;

/// <summary>The avatars that every clan may choose from, as the clan configuration gives them.</summary>
public sealed class ClanAssetManager : Service
{
    private List<ClanAsset> clanInitialAssets = [];

    public void SetInitialAvatarAssets(List<ClanAsset> clanAssets) => clanInitialAssets = [.. clanAssets];

    /// <summary>A new list, in the stored order; empty when none is of that class.</summary>
    public List<T> GetInitialAssets<T>() where T : class, ClanAsset => [.. clanInitialAssets.OfType<T>()];
}
