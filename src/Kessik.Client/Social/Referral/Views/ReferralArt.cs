/*
 * Finds sprites for avatar and sticker ids, falling back to the numbered Faces for avatars alone.
 */
using Kessik.Client.Net.Assets;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Referral;

internal static class ReferralArt
{
    /// <summary>
    /// A non-numeric id without a local sprite gives null.
    /// </summary>
    public static Sprite? Avatar(string avatarId) =>
        AssetManagerService.Local.GetAssetOfType<AvatarAsset>(avatarId)?.Sprite
        ?? (long.TryParse(avatarId, out var face) ? Faces.Of(face).CloseUp : null);

    public static Sprite? Sticker(string stickerId) => AssetManagerService.Local.GetAssetOfType<SpriteAsset>(stickerId)?.Sprite;
}
