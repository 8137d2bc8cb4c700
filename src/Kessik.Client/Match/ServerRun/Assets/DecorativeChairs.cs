using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The chair a player sits on, by its picture's address.</summary>
public interface DecorativeChairsAsset : Asset<string>;

public interface DecorativeChairsAssetContainer : AssetContainer<string, DecorativeChairsAsset>;

public sealed class UnityDecorativeChairsAsset(string id, Sprite item) : DecorativeChairsAsset
{
    public string id { get; } = id;

    public Sprite item { get; } = item;

    public string GetIdentifier() => id;

    public Sprite GetSprite() => item;
}

/// <summary>Downloads the picture at the address; without one, the shipped default of the kind.</summary>
public sealed class DecorativeChairsUnityAssetContainer(Sprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), DecorativeChairsAssetContainer
{
    public DecorativeChairsUnityAssetContainer() : this(Resources.Load<Sprite>("Art/Items/chair_wooden"))
    {
    }

    public async Task<DecorativeChairsAsset> GetAsset(string identifier) => new UnityDecorativeChairsAsset(identifier, await GetSprite(identifier));
}
