using Kessik.Client.Content.Assets.Shop;
using Kessik.Client.Content.ShopItems;
using Kessik.Client.Economy.ShopCore.Items;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers.Stickers;

/// <summary>The item view templates that the clan chat draws its stickers with: a still picture, and a rig that plays.</summary>
public static class ChatStickerItemViews
{
    public static ItemViewContainer CreateContainer() => new(
    [
        new("Image", ItemType.Sticker, new Template<ImageUnityView>(() => Filling(new ImageUnityView()), "ChatStickerImage")),
        new("Animation", ItemType.Sticker, new Template<AnimationUnityView>(() => Filling(new AnimationUnityView()), "ChatStickerAnimation")),
    ]);

    private static T Filling<T>(T view) where T : Component
    {
        view.Node.Fill();
        return view;
    }
}
