/*
 * Looks up a player's avatar sprite in the local assets, giving null for an empty id, an
 * unregistered asset service or an asset not found.
 */
using Kessik.Client.Net.Assets;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Groups.Profile;

/// <summary>Players' faces for the group screens.</summary>
public static class MemberPictures
{
    public static Engine.Drawing.Sprite? Avatar(string? id) =>
        string.IsNullOrEmpty(id) || ServiceLocator.FindOrNull<AssetManagerService>() is null ? null
            : AssetManagerService.Local.GetAssetOfType<AvatarAsset>(id)?.Sprite;
}
