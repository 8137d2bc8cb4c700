/*
 * Draws one item of a package as a card with an optional plus sign before it. The popup creates it
 * from a template, calls Setup with the item and the art, and then ShowPlusSign where the card's
 * place calls for it. Setup tones the card and turns the item's resource into presentation data,
 * for which the repository supplies a presentation; where either is missing, a gift icon takes its
 * place.
 */
using Kessik.Client.Economy.SeasonPass;
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;

namespace Kessik.Client.Economy.Offers;

/// <summary>One item of the detail popup on its own card, with its amount for a currency.</summary>
public sealed class StarterPackRewardPresenter : Row
{
    /// <summary>
    /// The popup's grid takes its cell size from the first two, and Side sizes the pictures inside
    /// the card.
    /// </summary>
    public const float CellWidth = 228, CellHeight = 220, Side = 128;

    private readonly Icon plusSign = new Icon(Glyph.Plus, Extent.Small, Tone.Primary).Hidden();
    private StarterPackPackageArtConfig? _starterPackPackageArtConfig;

    /// <summary>
    /// The card is 180 wide, 48 less than the cell, which leaves room for the plus sign beside it.
    /// </summary>
    public StarterPackRewardPresenter() : base(0) =>
        this.Holding(plusSign, DetailPopupItemsBackground.Holding(rewardParent).Sized(CellWidth - 48, CellHeight));

    public RewardPresentationRepository rewardPresentationRepository { get; init; } = RewardPresentationRepository.Shipped(Side);

    public CurrenciesImageConfig _currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    public Stack rewardParent { get; } = new();

    public Card DetailPopupItemsBackground { get; } = new(Tone.Quiet);

    public bool IsPlusSignShown => plusSign.Active;

    public void ShowPlusSign() => plusSign.Active = true;

    public void Setup(StarterPackItem item, StarterPackPackageArtConfig artConfig)
    {
        _starterPackPackageArtConfig = artConfig;
        SetupUI();
        SetupReward(item);
    }

    /// <summary>
    /// The quiet tone covers a call before Setup, when no art is stored yet.
    /// </summary>
    public void SetupUI() => DetailPopupItemsBackground.Tone = _starterPackPackageArtConfig?.DetailPopupItemsBackground ?? Tone.Quiet;

    public void SetupReward(StarterPackItem item)
    {
        rewardParent.DestroyChildren();
        // An item whose currency was missing or of an unknown type has a null resource, and so
        // gives no reward.
        RewardData? reward = item.GetItemPlayerResource() switch
        {
            AssetReadAccess asset => new AssetRewardData(asset),
            CurrencyReadAccess currency => new CurrencyRewardData(currency),
            _ => null,
        };
        var factory = new RewardPresentationDataFactoryImplementation(new ItemPresentationDataFactoryImplementation(_currenciesImageConfig));
        var data = factory.CreateData(reward);
        if (data is not null && rewardPresentationRepository.RetrieveRewardPresentation(data)?.Instantiate() is { } presentation)
        {
            rewardParent.Add(presentation);
            presentation.SetPresentationData(data);
            presentation.Present();
        }
        else
        {
            // An unknown item keeps its card instead of vanishing from the package; the icon is
            // 128 * 0.8 = 102.4 in size.
            rewardParent.Add(new Icon(Emblem.Gift, Side * 0.8f, Tone.Quiet));
        }
    }
}
