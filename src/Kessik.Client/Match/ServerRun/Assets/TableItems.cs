using Kessik.Client.Ui.ViewPorts;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.ServerRun.Assets;

/// <summary>The piece a player puts on the table before their seat, by its picture's address.</summary>
public interface TableItemAsset : Asset<string>;

public interface TableItemAssetContainer : AssetContainer<string, TableItemAsset>;

public sealed class UnityTableItemAsset(string id, Sprite item) : TableItemAsset
{
    public string id { get; } = id;

    public Sprite item { get; } = item;

    public string GetIdentifier() => id;

    public Sprite GetSprite() => item;
}

/// <summary>Downloads the picture at the address; without one, the shipped default of the kind.</summary>
public sealed class TableItemsUnityAssetContainer(Sprite defaultSprite) : RemoteSpriteAssetContainer(defaultSprite), TableItemAssetContainer
{
    public TableItemsUnityAssetContainer() : this(Resources.Load<Sprite>("Art/Items/table_tea_glass"))
    {
    }

    public async Task<TableItemAsset> GetAsset(string identifier) => new UnityTableItemAsset(identifier, await GetSprite(identifier));
}
