using Kessik.Client.Net.Assets;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Authored = Kessik.Client.Net.Assets.Authored;

namespace Kessik.Client.Content;

/// <summary>The pictures of the donation packages in Art/Groups/Gifts, each named by the package's image, for the "local" loader.</summary>
public static class ShippedGroupGifts
{
    public const string Folder = "Art/Groups/Gifts", GiftFolder = "GroupGiftAsset";

    public static IReadOnlyList<string> Ids => field ??=
        [.. Resources.List(Folder).Select(path => Path.GetFileNameWithoutExtension(path)).Order(StringComparer.Ordinal)];

    public static void Register()
    {
        foreach (var id in Ids)
            Resources.Register($"{GiftFolder}/{id}", () => new Authored.GroupGiftAsset { uniqueID = id, sprite = Resources.Load<Sprite>($"{Folder}/{id}") });
    }

    /// <summary>A package's picture by its image name; none when there is none of that name.</summary>
    public static Sprite? Gift(string? id) =>
        string.IsNullOrEmpty(id) || ServiceLocator.FindOrNull<AssetManagerService>() is not { } assets ? null
            : assets.GetLoader(AssetSources.Local).GetAssetOfType<GroupGiftAsset>(id)?.Sprite;
}
