using Kessik.Client.Net;

namespace Kessik.Client.Social.Clans.Requests;

/// <summary>The clan's avatars, as its inventory lists them; none when the server could not answer.</summary>
internal static class ClanInventory
{
    private const string AvatarAssetType = "avatar";

    public static Task<List<ClanInventoryAssetDto>?> Read() => new GetClanInventoryRequest(AvatarAssetType)
        .Ask(answer => (List<ClanInventoryAssetDto>?)(answer.GetInventoryAssets() ?? []), _ => null);
}
