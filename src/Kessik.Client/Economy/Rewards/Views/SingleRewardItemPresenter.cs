/*
 * Shows one reward on a card, leaving the choice of picture to the item presentations. For a
 * resource, Setup makes presentation data, finds the template that shows that kind of data, and
 * puts an instance of it into itemParent. The Setup for flag-like types uses no presentation and
 * just changes the icon's symbol.
 */
using Kessik.Client.Content.Rewards;
using Kessik.Client.Economy.SeasonPass;
using Kessik.Client.Player.Wallet;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Rewards;

/// <summary>One item of a package on a card: its picture, and its amount if it is counted.</summary>
public sealed class SingleRewardItemPresenter : Card
{
    private const float PictureSide = 160;

    private static readonly Symbol isSearchableSprite = Glyph.Search, supporterSprite = Emblem.Heart;

    private readonly Stack itemParent = new();
    private readonly Icon rewardTypeIcon = new(Emblem.Gift, PictureSide);
    private readonly Heading amountText = new();

    public SingleRewardItemPresenter() : base(Tone.Primary) =>
        this.Aligned(Align.Center, Align.Center).Holding(itemParent.Holding(rewardTypeIcon), amountText);

    public static Vector2 UsualSize => new(252, 290);

    /// <summary>
    /// The default is built anew for each card, with its own sample presentations, at the card's
    /// picture size.
    /// </summary>
    public ItemPresentationRepository itemPresentationRepository { get; init; } = ItemPresentationRepository.Shipped(PictureSide);

    public CurrenciesImageConfig _currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    /// <summary>A resource of a kind that no presentation shows keeps the gift's icon.</summary>
    public void Setup(PlayerResource playerResource)
    {
        rewardTypeIcon.Active = false;
        amountText.Active = playerResource is CurrencyReadAccess;
        if (playerResource is CurrencyReadAccess currency)
            amountText.Text = Persian.Number(currency.GetAmount());
        var data = new ItemPresentationDataFactoryImplementation(_currenciesImageConfig).CreateData(playerResource);
        // Three cases bring the gift icon back: no data for this resource, no template that shows
        // the data, or a template that makes nothing. The amount set above stays as it is.
        if (data is null || itemPresentationRepository.RetrieveItemPresentation(data)?.Instantiate() is not { } presentation)
        {
            rewardTypeIcon.Active = true;
            return;
        }

        itemParent.Add(presentation);
        // The data must be set before Present, which draws from it and would leave the
        // presentation empty without it.
        presentation.SetPresentationData(data);
        presentation.Present();
    }

    /// <param name="imageId">Not shown: a flag-like item has the picture of its type.</param>
    public void Setup(RewardType rewardType, int amount, string? imageId)
    {
        // Types other than these two keep the gift icon, and the amount is written for each type.
        if (rewardType is RewardType.Supporter or RewardType.Searchable)
            rewardTypeIcon.Symbol = rewardType == RewardType.Supporter ? supporterSprite : isSearchableSprite;
        amountText.Text = Persian.Number(amount);
    }
}
