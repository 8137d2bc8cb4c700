/*
 * Builds picture nodes from the local assets by id. For an unknown id Avatar still returns a
 * portrait, with no picture set, while Sticker returns null so that the caller can choose a
 * substitute.
 */
using Kessik.Client.Net.Assets;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Rewards;

/// <summary>The rewards that bring their own picture, by its id.</summary>
internal static class RewardPictures
{
    public static Node Avatar(string id, float side) =>
        new Portrait(side: side) { Picture = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(id)?.Sprite };

    /// <summary>
    /// An asset found without its sprite or rig also falls through to null.
    /// </summary>
    public static Node? Sticker(string id, float side) => AssetManagerService.Local.GetAssetOfType<StickerAsset>(id) switch
    {
        StickerSpriteAsset { Sprite: { } sprite } => new Image(sprite, ImageMode.Fit).Sized(side),
        StickerSpineAsset { SkeletonDataAsset: { } rig } sticker => new RigView(rig, sticker.StartingAnimation).Sized(side),
        _ => null,
    };
}
