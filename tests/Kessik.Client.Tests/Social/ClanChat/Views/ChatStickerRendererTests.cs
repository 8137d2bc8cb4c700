/*
 * Checks the renderer that draws shop stickers inside chat lines. Assets are registered under the
 * StickerAssets path, gathered by StickerShelves into item views and handed to the renderer, which
 * draws each sticker into a container node as a picture or a playing rig. The renderer remembers
 * what a container shows, so the calls on the shared container build on one another and their
 * order matters. The second test looks at the asset containers beneath it.
 */
using Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;
using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Ports.Inventory;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;

namespace Kessik.Client.Tests.Social.ClanChat.Views;

public sealed class ChatStickerRendererTests
{
    /// <summary>
    /// A rig with one part and one clip; the stickers below refer to the clip by its name, dance.
    /// </summary>
    private static readonly Rig Dancing = new Rig(10, 10).Part("body").Clip("dance", 1, clip => clip.Turn("body", 0, 20));

    [Fact]
    public void Stickers_are_read_from_the_shipped_assets_and_drawn_as_their_picture_or_their_rig()
    {
        using var client = new TestClient();
        var picture = new Sprite(new(8, 8), _ => { });
        // The registrations come before the shelves are searched, so these stickers are there to
        // be found beside the shipped ones, such as tea. This one leaves animationName null and
        // plays its startingAnimation.
        Resources.Register("StickerAssets/moving", () => new AuthoredSticker { uniqueID = "moving", skeletonDataAsset = Dancing, startingAnimation = "dance" });
        Resources.Register("StickerAssets/both", () => new AuthoredSticker { uniqueID = "both", sprite = picture, skeletonDataAsset = Dancing, animationName = "dance" });
        Resources.Register("StickerAssets/unnamed", () => new AuthoredSticker { uniqueID = "unnamed", skeletonDataAsset = Dancing, animationName = "", startingAnimation = "dance" });
        Resources.Register("StickerAssets/nameless", () => new AuthoredSticker { sprite = picture });
        var renderer = ShopChatStickerRenderer.Create(StickerShelves.Find().MakeItemViews());

        // A sticker needs an id and something to draw: unnamed is refused although it has a rig,
        // and nameless cannot be reached by any id asked for here.
        Assert.Equal(
            [true, true, true, false, false, false],
            new[] { "tea", "moving", "both", "unnamed", "", "missing" }.Select(id => renderer.CanRender(id)));

        var container = new Node();
        client.Game.Show(container);
        renderer.RenderInto("moving", container);
        var rig = Assert.Single(container.Children).Get<AnimationUnityView>();
        Assert.Equal("dance", rig?.Graphic.Current?.Clip.Name);

        // Another sticker first clears the old drawing; the same one again draws nothing new.
        renderer.RenderInto("both", container);
        var still = Assert.Single(container.Children);
        // This sticker has both a picture and a rig, and the picture wins.
        Assert.Equal(picture, still.Get<ImageUnityView>()?.Sprite);
        renderer.RenderInto("both", container);
        Assert.Same(still, Assert.Single(container.Children));

        // An unknown id leaves the container untouched: the drawing already there stays, as the
        // very same node.
        renderer.RenderInto("missing", container);
        Assert.Same(still, Assert.Single(container.Children));
        renderer.ReleaseFrom(container);
        Assert.Empty(container.Children);
        // Releasing also forgets the sticker. Otherwise both would be taken as already drawn here
        // and the container would stay empty.
        renderer.RenderInto("both", container);
        Assert.Single(container.Children);
    }

    [Fact]
    public async Task The_renderers_assets_are_made_once_and_only_its_two_containers_are_handed_out()
    {
        using var client = new TestClient();
        // The expected text is the name of Create's parameter, so renaming the parameter breaks
        // this check.
        Assert.Equal("itemViewContainer", Assert.Throws<ArgumentNullException>(() => ShopChatStickerRenderer.Create(null)).ParamName);
        var provider = new ShopChatStickerRenderer.ChatStickerAssetProvider();
        var images = provider.GetAssetContainer<LocalStickerImageAssetContainer>()!;
        var first = await images.GetAsset("tea");
        // The second request must return the same object, not an equal copy.
        Assert.Same(first, await images.GetAsset("tea"));
        Assert.Equal("tea", first!.GetIdentifier());
        // The tea sticker is found among the images but not among the animations, so this
        // container answers null instead of throwing.
        Assert.Null(await provider.GetAssetContainer<StickerAnimationAssetContainer>()!.GetAsset("tea"));
        var wrong = Assert.Throws<InvalidOperationException>(() => provider.GetAssetContainer<DecorativeAssetContainer>());
        Assert.Equal($"Unsupported sticker asset container: {typeof(DecorativeAssetContainer).FullName}", wrong.Message);
    }

    /// <summary>A sticker asset as it is authored, with its members named as the art tools name them.</summary>
    private sealed class AuthoredSticker
    {
        /// <summary>
        /// This class is private to the test, so code that reads such an asset can know its fields
        /// only by name; renaming one here would hide it from the reader.
        /// </summary>
        public string? uniqueID;
        public Sprite? sprite;
        public Rig? skeletonDataAsset;
        public string? animationName;
        public string? startingAnimation;
    }
}
