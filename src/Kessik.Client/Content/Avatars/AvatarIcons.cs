/*
 * Resolves an avatar's number to its picture, rig and starting animation. AvatarAssetContainer
 * reads the loader's record, or its default, and copies the parts into a UnityAvatarAsset; it
 * keeps no cache, so each call looks the avatar up again.
 */
using System.Globalization;
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using LoadedAvatar = Kessik.Client.Net.Assets.AvatarAsset;

namespace Kessik.Client.Content.Avatars;

/// <summary>A player's face, by the avatar's number.</summary>
public interface AvatarIconAsset : Asset<int>;

/// <summary>
/// The identifier type comes first here, the reverse of the shop's AssetContainer.
/// </summary>
public interface AvatarIconAssetContainer : AssetContainer<int, AvatarIconAsset>;

public sealed class UnityAvatarAsset(int id, Sprite? icon, Rig? skeletonDataAsset, string? skeletonDataAnimation) : AvatarIconAsset
{
    private readonly int _id = id;
    private readonly Sprite? _icon = icon;

    public Rig? skeletonDataAsset { get; } = skeletonDataAsset;

    public string? skeletonDataAnimation { get; } = skeletonDataAnimation;

    public int GetIdentifier() => _id;

    public Sprite? GetIcon() => _icon;

    public Rig? GetSkeletonDataAsset() => skeletonDataAsset;

    public string? GetSkeletonDataAnimation() => skeletonDataAnimation;
}

/// <summary>Avatars of the "local" loader; one it lacks shows its "Default" and keeps the number asked for.</summary>
public sealed class AvatarAssetContainer(Func<AssetLoader>? loader = null) : UnityAssetContainer, AvatarIconAssetContainer
{
    public Task<AvatarIconAsset> GetAsset(int identifier)
    {
        // The loader is fetched on each call, so a later change of AssetManagerService.Local is
        // picked up.
        var local = (loader ?? (() => AssetManagerService.Local))();
        var avatar = local.GetAssetOfType<LoadedAvatar>(identifier.ToString(CultureInfo.InvariantCulture));
        if (avatar is null)
        {
            avatar = local.GetAssetOfType<LoadedAvatar>(LocalAssetLoader.DefaultId);
            Log.Error("cant find avatar asset with id : " + identifier.ToString(CultureInfo.InvariantCulture));
        }
        // The asset itself is never null, but its parts are when the default is missing too. An
        // unknown 42 still reports 42, with the default's looks.
        return Task.FromResult<AvatarIconAsset>(
            new UnityAvatarAsset(identifier, avatar?.Sprite, avatar?.Fullbody, avatar?.StartingAnimation));
    }
}
