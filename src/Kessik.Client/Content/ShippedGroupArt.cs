using Kessik.Client.Net.Assets;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Authored = Kessik.Client.Net.Assets.Authored;

namespace Kessik.Client.Content;

/// <summary>
/// The groups' own art in Art/Groups, each file named by the id that the server and the screens use: the built-in avatars
/// (from "1"), the banners (from "1") and a frame for each group level (from "0"), all with the "local" loader.
/// </summary>
public static class ShippedGroupArt
{
    public const string Folder = "Art/Groups";
    public const string AvatarFolder = "GroupAvatarAssetManager", BannerFolder = "GroupBannerAsset", FrameFolder = "GroupAvatarFrameAssets";

    /// <summary>How many avatars a new group chooses from.</summary>
    public static int AvatarCount => AvatarIds.Count;

    public static IReadOnlyList<string> AvatarIds => field ??= Ids("Avatars");

    public static IReadOnlyList<string> BannerIds => field ??= Ids("Banners");

    public static IReadOnlyList<string> FrameIds => field ??= Ids("Frames");

    public static void Register()
    {
        foreach (var id in AvatarIds)
            Resources.Register($"{AvatarFolder}/{id}", () => new Authored.GroupAvatarAsset { uniqueID = id, sprite = Picture("Avatars", id) });
        foreach (var id in BannerIds)
            Resources.Register($"{BannerFolder}/{id}", () => new Authored.GroupBannerAsset { uniqueID = id, sprite = Picture("Banners", id) });
        foreach (var id in FrameIds)
            Resources.Register($"{FrameFolder}/{id}", () => new Authored.GroupAvatarFrameAsset { uniqueID = id, sprite = Picture("Frames", id) });
    }

    /// <summary>A group avatar by id from the "local" loader, or null when there is none of that id.</summary>
    public static Sprite? Avatar(string? id) => Find<GroupAvatarAsset>(id);

    public static Sprite? Banner(string? id) => Find<GroupBannerAsset>(id);

    public static Sprite? Frame(string? id) => Find<GroupAvatarFrameAsset>(id);

    private static Sprite? Find<T>(string? id) where T : SpriteAsset =>
        string.IsNullOrEmpty(id) || ServiceLocator.FindOrNull<AssetManagerService>() is not { } assets ? null
            : assets.GetLoader(AssetSources.Local).GetAssetOfType<T>(id)?.Sprite;

    private static Sprite Picture(string kind, string id) => Resources.Load<Sprite>($"{Folder}/{kind}/{id}");

    private static List<string> Ids(string kind) => [.. Resources.List($"{Folder}/{kind}")
        .Select(path => Path.GetFileNameWithoutExtension(path)).OrderBy(id => int.TryParse(id, out var n) ? n : int.MaxValue)];
}
