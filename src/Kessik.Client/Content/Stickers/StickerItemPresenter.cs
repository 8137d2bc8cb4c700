/*
 * Shows one sticker as a button and decides what a press does. The base class keeps the sticker
 * and the callback, while the two subclasses draw a still picture or an animated rig. The
 * two-argument Setup runs the subclass's one-argument Setup first and greys a sticker that is not
 * owned afterwards. A press goes through the subclass's OnClick to Send, which either reports the
 * sticker's id or fires a toast.
 */
using Kessik.Client.Net.Assets;
using Kessik.Client.Ui.Toasts;
using Kessik.Core.Services;
using Kessik.Engine.Drawing;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Content.Stickers;

/// <summary>One sticker of a sticker panel: a button that shows it, and sends it when it is the player's.</summary>
public abstract class StickerItemPresenter : Component
{
    public const float Side = 168;

    /// <summary>
    /// OnClick is abstract, so the button calls the override of the concrete class.
    /// </summary>
    protected StickerItemPresenter() => sendButton = new KitButton(OnClick);

    public KitButton sendButton { get; }

    /// <summary>The sticker shown; none before the set-up.</summary>
    public StickerAsset? sticker { get; protected set; }

    /// <summary>Told the sticker's id when the player picks one of their own.</summary>
    protected Action<string>? onClick { get; private set; }

    public virtual void Setup(StickerAsset sticker, Action<string>? onClick)
    {
        // Dispatches to the subclass, which stores the sticker and builds its view. Called on its
        // own, that overload leaves the earlier callback in place and greys nothing.
        Setup(sticker);
        this.onClick = onClick;
    }

    public abstract void SetFullSize();

    public abstract void ShowSticker();

    public abstract void Setup(StickerAsset sticker);

    protected abstract void OnClick();

    /// <summary>A sticker that is not the player's is only shown, greyed.</summary>
    protected void Send(ToastKey notOwned, float seconds)
    {
        if (sticker is not { } shown)
            return;
        if (!shown.IsOwned)
        {
            ServiceLocator.Find<ToastController>().FireToast(notOwned, seconds, TriggerPlace.Instantly);
            return;
        }

        // With no callback given, a press on an owned sticker does nothing.
        onClick?.Invoke(shown.AssetId);
    }
}

/// <summary>A sticker that is a picture.</summary>
public sealed class StickerSpriteItemPresenter : StickerItemPresenter
{
    public Image image { get; } = new(mode: ImageMode.Fit);

    public override void Setup(StickerAsset sticker, Action<string>? onClick)
    {
        base.Setup(sticker, onClick);
        if (!sticker.IsOwned)
            Grey();
    }

    public override void Setup(StickerAsset sticker)
    {
        this.sticker = sticker;
        // A sticker of another kind gives a null sprite, which clears the picture.
        Setup((sticker as SpriteAsset)?.Sprite);
    }

    public void Setup(Sprite? sprite)
    {
        image.Sprite = sprite;
        Node.Active = true;
    }

    /// <summary>
    /// Three quarters of the usual size: the 168 side is seen as 126.
    /// </summary>
    public override void SetFullSize() => (image.Scale, Node.Scale) = (Vector2.One, new(0.75f));

    public override void ShowSticker() { }

    protected override void OnClick() => Send(ToastKey.StickerGetFromShop, 1.5f);

    protected override Node Layout() => sendButton.Sized(Side).Holding(new Well().Fill(), image.Fill(new(Gap.Medium, Gap.Medium, Gap.Medium, Gap.Medium)));

    private void Grey() => (image.Greyscale, image.Opacity) = (true, 0.45f);
}

/// <summary>A sticker that moves: a rig and its clip, played on a loop.</summary>
public sealed class StickerSpineItemPresenter : StickerItemPresenter
{
    private readonly Node holder = new();

    public RigView? skeletonUI { get; private set; }

    public string? animationState { get; private set; }

    public bool canShow { get; private set; }

    public override void Setup(StickerAsset sticker, Action<string>? onClick)
    {
        base.Setup(sticker, onClick);
        // Must follow the base call, which replaces the rig; greying earlier would mark the one
        // about to be destroyed.
        if (!sticker.IsOwned && skeletonUI is not null)
            skeletonUI.Greyscale = true;
    }

    public override void Setup(StickerAsset sticker)
    {
        // Removes the previous rig first, so that a presenter set up again does not hold two.
        skeletonUI?.DestroyNow();
        this.sticker = sticker;
        var spine = sticker as SpineAsset;
        animationState = spine?.StartingAnimation;
        skeletonUI = new RigView(spine?.SkeletonDataAsset).Sized(Side - 24);
        holder.Add(skeletonUI);
        // Set before the node is made active, so that if this brings on OnEnable, the rig and its
        // clip are already in place.
        canShow = true;
        Node.Active = true;
    }

    public override void ShowSticker()
    {
        // A sticker with no starting animation stays still.
        if (animationState is { } clip)
            skeletonUI?.Play(clip, loop: true);
    }

    public override void SetFullSize() => Node.Scale = new(0.75f);

    protected override void OnEnable()
    {
        // Before the first set-up there is no rig to play, so enabling does nothing.
        if (canShow)
            After(0, ShowSticker);
    }

    protected override void OnClick() => Send(ToastKey.StickerBuyFromShop, 1);

    protected override Node Layout() => sendButton.Sized(Side).Holding(new Well().Fill(), holder.Fill());
}
