using System.Globalization;
using Infrastructure.ImageDownloader;
using Infrastructure.ShareModel;
using Kessik.Client.Net.Assets;
using Kessik.Engine.Drawing;
using Kessik.Engine.Localization;
using Kessik.Engine.Rigs;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Economy.Rewards;

/// <summary>One prize of the reward-result popup: coins or gems with their amount, or a picture of what was given.</summary>
public sealed class RewardResultSingleItem : Component
{
    public const float Side = 240;

    private readonly Stack picture = new();
    private RigView? animatedSticker;

    public Icon coinImage { get; } = new(Emblem.Coin, Side);

    public Icon gemImage { get; } = new(Emblem.Gem, Side);

    public Headline coinAmount { get; } = new();

    public Headline gemAmount { get; } = new();

    public Portrait avatarImage { get; } = new(side: Side);

    public Image stickerImage { get; } = new Image(mode: ImageMode.Fit).Sized(Side);

    public Icon supporterImage { get; } = new(Emblem.Heart, Side);

    // As wide as a coin beside it, in the ticket's own proportions, in a square so that its count lines up with the coin's.
    public Image couponImage { get; } = new Image(mode: ImageMode.Fit).Sized(Side);

    public SpriteRepository emoteCouponIconConfigRepository { get; set; } = EmoteCouponIcons.Shipped;

    public Image? remoteImage { get; } = new Image(mode: ImageMode.Fit).Sized(Side);

    /// <summary>The shop item's picture that the game ships, for when the remote one cannot be had.</summary>
    public string? shippedImageId { get; set; }

    /// <summary>Words under a prize that has no amount to show: what a coupon or a supporter's banner is.</summary>
    public string? label { get; set; }

    public Subheading labelText { get; } = new("", Tone.Plain);

    /// <summary>The item itself, drawn in the server's picture, which may be no more than a frame for it.</summary>
    public Image shippedImage { get; } = new Image(mode: ImageMode.Fit).Sized(Side * 0.7f);

    /// <param name="type">"Coin", "Gem", "Avatar", "Sticker", "Supporter", "coupon" or "remoteimage".</param>
    /// <param name="imageID">The asset's id, the coupon's icon number, or the picture's address.</param>
    /// <param name="amount">Coins or gems; -1 for anything else.</param>
    public void Setup(string type, string imageID, int amount, bool hasSupporter = false)
    {
        _ = hasSupporter;
        foreach (var part in Parts)
            part.Active = false;
        if (amount != -1)
        {
            var isGem = type.ToLowerInvariant() == "gem";
            (isGem ? gemImage : coinImage).Active = true;
            var text = isGem ? gemAmount : coinAmount;
            (text.Active, text.Text) = (true, Persian.Number(amount));
            return;
        }

        switch (type)
        {
            case "Avatar":
                avatarImage.Picture = AssetManagerService.Local.GetAssetOfType<AvatarAsset>(imageID)?.Sprite;
                avatarImage.Active = true;
                break;
            case "Sticker":
                ShowSticker(imageID);
                break;
            case "Supporter":
                supporterImage.Active = true;
                break;
            case "coupon":
                couponImage.Sprite = CouponSprite(imageID);
                couponImage.Active = true;
                break;
            case "remoteimage" when remoteImage is not null && imageID.Length > 0:
                remoteImage.Active = true;
                ShowShipped(Side * 0.7f);
                _ = ShowDownloaded(remoteImage, imageID);
                break;
            case "remoteimage":
                // The server gave no picture: the game's own, if it has one.
                ShowShipped(Side);
                break;
        }

        if (!string.IsNullOrEmpty(label))
            (labelText.Text, labelText.Active) = (label, true);
    }

    protected override Node Layout() => new Column(Gap.Small)
    {
        picture.Holding([coinImage, gemImage, avatarImage, stickerImage, supporterImage, couponImage, .. remoteImage is null ? [] : new Node[] { remoteImage },
            shippedImage]),
        coinAmount,
        gemAmount,
        labelText.Lines(1),
    };

    private IEnumerable<Node> Parts =>
        [coinImage, gemImage, coinAmount, gemAmount, avatarImage, stickerImage, supporterImage, couponImage, shippedImage, labelText,
            .. remoteImage is null ? [] : new Node[] { remoteImage }, .. animatedSticker is null ? [] : new Node[] { animatedSticker }];

    // A number is the coupon's currency id, as rewards give it. A wheel's sector names its coupon by the picture that the game
    // ships for it, the emote's ticket, as the sector itself shows it. Anything else is drawn as a plain coupon.
    private Sprite CouponSprite(string imageID)
    {
        if (int.TryParse(imageID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            return emoteCouponIconConfigRepository.GetSpriteById(id);
        return imageID.Length > 0 && AssetManagerService.Local.GetAssetOfType<ShopItemAsset>(imageID)?.Sprite is { } shipped
            ? shipped
            : EmoteCouponIcons.Ticket;
    }

    private void ShowSticker(string imageID)
    {
        switch (AssetManagerService.Local.GetAssetOfType<StickerAsset>(imageID))
        {
            case StickerSpriteAsset { Sprite: { } sprite }:
                (stickerImage.Sprite, stickerImage.Active) = (sprite, true);
                break;
            case StickerSpineAsset { SkeletonDataAsset: { } rig } sticker:
                animatedSticker = new RigView(rig, sticker.StartingAnimation).Sized(Side);
                picture.Add(animatedSticker);
                break;
        }
    }

    private Sprite? ShippedSprite => shippedImageId is { Length: > 0 } shipped
        ? AssetManagerService.Local.GetAssetOfType<ShopItemAsset>(shipped)?.Sprite
        : null;

    private void ShowShipped(float side)
    {
        if (ShippedSprite is not { } sprite)
            return;
        (shippedImage.Sprite, shippedImage.Size, shippedImage.Active) = (sprite, new(side), true);
    }

    // The picture arrives later, and is dropped if the item has gone meanwhile; without it the game's own picture is drawn whole.
    private async Task ShowDownloaded(Image image, string url)
    {
        var sprite = await ImageDownloader.Get().Load(url);
        if (IsDestroyed || image.IsDestroyed)
            return;
        image.Sprite = sprite;
        if (sprite is null)
            shippedImage.Size = new(Side);
    }
}
