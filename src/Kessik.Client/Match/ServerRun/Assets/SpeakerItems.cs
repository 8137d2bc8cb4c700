using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>What a seat speaks through while its player has the floor, by its picture's address.</summary>
public interface SpeakerItemAsset : Asset<string>;

public interface SpeakerItemAssetContainer : AssetContainer<string, SpeakerItemAsset>;

public sealed class UnitySpeakerItemAsset(string id, Sprite item) : SpeakerItemAsset
{
    public string id { get; } = id;

    public Sprite item { get; } = item;

    public string GetIdentifier() => id;

    public Sprite GetSprite() => item;
}

/// <summary>Downloads the picture at the address; without one, the shipped default of the kind.</summary>
public sealed class SpeakerItemUnityAssetContainer(Sprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), SpeakerItemAssetContainer
{
    public SpeakerItemUnityAssetContainer() : this(Resources.Load<Sprite>("Art/Items/speaker_plain"))
    {
    }

    public async Task<SpeakerItemAsset> GetAsset(string identifier) => new UnitySpeakerItemAsset(identifier, await GetSprite(identifier));
}
