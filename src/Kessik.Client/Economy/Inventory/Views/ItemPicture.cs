using Infrastructure.ShareModel;
using Kessik.Client.Economy.ShopCore.Items;
using Kessik.Client.Net.Assets;
using Kessik.Client.Net.Assets.Authored;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using ShopSpriteAsset = Kessik.Client.Content.Assets.Shop.SpriteAsset;
using SpriteAsset = Kessik.Client.Net.Assets.SpriteAsset;

namespace Kessik.Client.Economy.Inventory.Views;

/// <summary>
/// The picture of an inventory item: a still image, or a rig that is posed or plays. A visual of a kind it does not know
/// leaves what it showed before.
/// </summary>
public sealed class ItemPicture : Stack
{
    private readonly ImageUnityView image = new();
    private readonly RigView rig = new();

    public ItemPicture(float side) => this.Sized(side).Holding(image.Node.Fill(), rig.Fill().Hidden());

    public Sprite? ShownSprite => image.Node.Active ? image.Sprite : null;

    public bool IsRig => rig.Active;

    public string? Clip => rig.Current?.Clip.Name;

    public bool Greyscale { set => (Opacity, rig.Greyscale) = (value ? 0.55f : 1, value); }

    /// <summary>The still image of any visual that has one: a sprite, a sprite asset, a chair's icon.</summary>
    public static Sprite? SpriteOf(object? visual) => visual switch
    {
        Sprite sprite => sprite,
        SpriteAsset asset => asset.Sprite,
        ShopSpriteAsset asset => asset.Icon,
        ChairUnityAsset chair => chair.GetIcon(),
        UnityStickerImageAsset sticker => sticker.sprite,
        UnityHandAsset hand => hand.icon,
        _ => null,
    };

    /// <summary>The clip a hand shows in a list: its like, or else its first gesture.</summary>
    public static string? PreviewClip(IEnumerable<(HandGesture Gesture, string Clip)> gestures)
    {
        var all = gestures.ToList();
        return all.Count == 0 ? null : all.FirstOrDefault(entry => entry.Gesture == HandGesture.Like).Clip ?? all[0].Clip;
    }

    /// <summary>Shows a still picture, as an image asset without an id.</summary>
    public void ShowSprite(Sprite? sprite)
    {
        rig.Stop();
        rig.Active = false;
        image.SetImage(new ShopSpriteAsset("", sprite));
        image.HideLoading();
        image.Node.Active = true;
    }

    /// <summary>Shows a rig on <paramref name="clip"/>, looping or still on its first frame; false if it has nothing to show.</summary>
    public bool ShowRig(Rig? skeleton, string? clip, bool playing)
    {
        if (skeleton is null || string.IsNullOrEmpty(clip))
            return false;
        (image.Node.Active, rig.Rig, rig.Active) = (false, skeleton, true);
        if (playing)
            rig.Play(clip, loop: true);
        else
            rig.Pose(clip);
        return true;
    }

    public void Play()
    {
        if (rig is { Active: true, Current: { } current })
            rig.Play(current.Clip.Name, loop: true);
    }

    public void ShowLoading()
    {
        (rig.Active, image.Node.Active) = (false, true);
        image.ShowLoading();
    }

    /// <summary>Shows a sticker: its animation, playing or posed, or its picture.</summary>
    public void ShowSticker(object? visual, bool playing)
    {
        if (visual is UnityStickerAnimationAsset animated)
            ShowRig(animated.skeletonDataAsset, animated.animationName, playing);
        else if (visual is Sprite or SpriteAsset or ShopSpriteAsset or UnityStickerImageAsset)
            ShowSprite(SpriteOf(visual));
    }

    /// <summary>Shows a decorative: a hand as its rig where it has one, and anything else as its picture.</summary>
    public void ShowDecorative(object? visual)
    {
        switch (visual)
        {
            case null:
                return;
            case UnityHandAsset hand:
                ShowHand(hand.icon, hand.skeletonDataAsset, hand.gestures.Select(entry => (entry.gesture, entry.animationName)));
                return;
            case HandAsset hand:
                ShowHand(hand.Sprite, hand.SkeletonDataAsset, hand.Gestures.Select(entry => (entry.Gesture, entry.AnimationName)));
                return;
            case Sprite or SpriteAsset or ShopSpriteAsset or ChairUnityAsset:
                ShowSprite(SpriteOf(visual));
                return;
        }
    }

    private void ShowHand(Sprite? icon, Rig? skeleton, IEnumerable<(HandGesture, string)> gestures)
    {
        if (!ShowRig(skeleton, PreviewClip(gestures), playing: true))
            ShowSprite(icon);
    }
}
