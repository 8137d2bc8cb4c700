/*
 * Shows one reward on a card that starts with a gift icon and an amount. One Setup takes a
 * resource and asks PictureOf for a picture to replace the icon; the other takes a flag-like type
 * and changes the icon's symbol instead.
 */
using Kessik.Client.Economy.Wallet;
using Kessik.Client.Economy.Wallet.Assets;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Rewards;

/// <summary>One item of a package on a card: its picture, and its amount if it is counted.</summary>
public sealed class SingleRewardItemPresenter : Card
{
    private const float PictureSide = 160;

    private readonly Stack itemParent = new();
    private readonly Icon rewardTypeIcon = new(Emblem.Gift, PictureSide);
    private readonly Heading amountText = new();

    public SingleRewardItemPresenter() : base(Tone.Primary) =>
        this.Aligned(Align.Center, Align.Center).Holding(itemParent.Holding(rewardTypeIcon), amountText);

    public static Vector2 UsualSize => new(252, 290);

    public void Setup(PlayerResource playerResource)
    {
        var picture = PictureOf(playerResource);
        itemParent.Add(picture);
        // The gift icon stands in when PictureOf finds nothing, as for a currency without a sprite
        // or a sticker that is not in the local assets.
        rewardTypeIcon.Active = picture is null;
        amountText.Active = playerResource is CurrencyReadAccess;
        if (playerResource is CurrencyReadAccess currency)
            amountText.Text = Persian.Number(currency.GetAmount());
    }

    public void Setup(RewardType rewardType, int amount)
    {
        // Other types, such as Banner or Discount, keep the gift.
        if (rewardType is RewardType.Supporter or RewardType.Searchable)
            rewardTypeIcon.Symbol = rewardType == RewardType.Supporter ? Emblem.Heart : Glyph.Search;
        amountText.Text = Persian.Number(amount);
    }

    /// <summary>
    /// Assets are matched before currencies, and an asset that is not an avatar is looked up as a
    /// sticker. Whatever is left is looked up by name among the currency sprites.
    /// </summary>
    private static Node? PictureOf(PlayerResource resource) => resource switch
    {
        AssetReadAccess asset when asset.GetAssetType() == AssetType.Avatar =>
            RewardPictures.Avatar(asset.GetImageId() ?? "", PictureSide),
        AssetReadAccess asset => RewardPictures.Sticker(asset.GetImageId() ?? "", PictureSide),
        _ when CurrenciesImageConfig.Shipped.FindCurrencySprite(resource.GetName()) is { } sprite =>
            new Icon(sprite, PictureSide),
        _ => null,
    };
}
