using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine.Drawing;
using static Kessik.Client.Net.Assets.LocalAssetLoader;

namespace Kessik.Client.Content;

/// <summary>The stickers drawn in Art/Stickers, each under its file's name, which is also its id on the server.</summary>
internal static class ShippedStickers
{
    public static readonly string[] Ids = ["wave", "laugh", "love", "cool", "think", "cry", "angry", "sleep", "tea", "star"];

    public static void Register()
    {
        foreach (var id in Ids)
            Resources.Register($"{StickerPathPrefix}{id}", () => new UnityStickerImageAsset(id, Resources.Load<Sprite>($"Art/Stickers/{id}")));
    }
}
