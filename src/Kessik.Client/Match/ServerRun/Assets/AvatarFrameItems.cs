using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The frame around a player's face, by its picture's address.</summary>
public interface AvatarFrameItemAsset : Asset<string>;

public interface AvatarFrameItemAssetContainer : AssetContainer<string, AvatarFrameItemAsset>;

public sealed class UnityAvatarFrameItemAsset(string id, Sprite item) : AvatarFrameItemAsset
{
    public string id { get; } = id;

    public Sprite item { get; } = item;

    public string GetIdentifier() => id;

    public Sprite GetSprite() => item;
}

/// <summary>Downloads the picture at the address; without one, the shipped default of the kind.</summary>
public sealed class AvatarFrameItemUnityAssetContainer(Sprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), AvatarFrameItemAssetContainer
{
    public AvatarFrameItemUnityAssetContainer() : this(Resources.Load<Sprite>("Art/Items/frame_plain"))
    {
    }

    public async Task<AvatarFrameItemAsset> GetAsset(string identifier) => new UnityAvatarFrameItemAsset(identifier, await GetSprite(identifier));
}
