/*
 * Lays out the groups' avatars, frames and banners beside their ids, so that a missing or
 * ill-fitting picture can be traced. Sheet draws pairs of avatar and frame in four columns; the
 * banners stand in a single column.
 */
using Kessik.Client.Content;
using Kessik.Client.Net.Assets;
using Kessik.Engine.Widgets;

namespace Kessik.Dev.Catalogue;

/// <summary>The groups' art as the "local" loader hands it out: the avatars in every level's frame, and the banners.</summary>
internal sealed class GroupArtScreens : CatalogueSection
{
    /// <summary>
    /// The modulo starts the avatars over when the frames outnumber them, so each frame is still
    /// drawn once.
    /// </summary>
    public override IEnumerable<CatalogueEntry> Entries =>
    [
        Show("group-art-avatars", () => Sheet(ShippedGroupArt.FrameIds.Select((frame, index) =>
            (ShippedGroupArt.AvatarIds[index % ShippedGroupArt.AvatarCount], frame)))),
        Show("group-art-banners", () => new Backdrop(Mood.Night)
        {
            new Column(Gap.Small).Holding(ShippedGroupArt.BannerIds.Select(id => new Column(Gap.Tiny)
            {
                new Image(Loader.GetAssetOfType<GroupBannerAsset>(id)?.Sprite).Sized(960, 320),
                new Caption(id).Lines(1),
            })),
        }),
    ];

    /// <summary>
    /// Made on first use and then kept, so both entries share one loader.
    /// </summary>
    private static AssetLoader Loader => field ??= new LocalAssetLoader("", DynamicAssetMapper.CreateWithAllConverters());

    private static Node Sheet(IEnumerable<(string Avatar, string Frame)> pairs) => new Backdrop(Mood.Night)
    {
        new Grid(new(240, 280), Gap.Small, columns: 4).Holding(pairs.Select(pair => new Column(Gap.Tiny)
        {
            new Stack
            {
                // The avatar goes in before its frame, so the frame lies over it.
                new Image(Loader.GetAssetOfType<GroupAvatarAsset>(pair.Avatar)?.Sprite).Sized(150),
                new Image(Loader.GetAssetOfType<GroupAvatarFrameAsset>(pair.Frame)?.Sprite).Sized(Extent.Huge),
            }.Sized(Extent.Huge),
            new Caption($"{pair.Avatar} · {pair.Frame}").Lines(1),
        })),
    };
}
