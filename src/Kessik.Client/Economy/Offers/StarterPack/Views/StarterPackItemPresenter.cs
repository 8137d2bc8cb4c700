/*
 * Draws one item of a package as a row: an optional plus sign, then a picture above an amount.
 * Setup turns the item's resource into presentation data, asks the repository for a matching
 * presentation and fills it. It can run again on the same presenter, because it replaces the
 * picture and decides anew whether the amount shows.
 */
using Kessik.Client.Economy.SeasonPass;
using Kessik.Client.Player.Wallet;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.Offers;

/// <summary>One thing in a card's contents: its picture, with its amount for a currency.</summary>
public sealed class StarterPackItemPresenter : Row
{
    public const float Side = 70;

    /// <summary>
    /// Hidden until ShowPlusSign is called; Setup leaves it as it is.
    /// </summary>
    private readonly Icon plusSign = new Icon(Glyph.Plus, Extent.Small, Tone.Primary).Hidden();

    public StarterPackItemPresenter() : base(0) =>
        this.Holding(plusSign, new Column(0) { itemParent, amountContent.Holding(amount) });

    public ItemPresentationRepository itemPresentationRepository { get; init; } = ItemPresentationRepository.Shipped(Side);

    public CurrenciesImageConfig _currenciesImageConfig { get; init; } = CurrenciesImageConfig.Shipped;

    public Stack itemParent { get; } = new Stack().Sized(Side);

    public Row amountContent { get; } = new(0);

    public Caption amount { get; } = new("", Tone.Plain);

    public bool IsPlusSignShown => plusSign.Active;

    public void ShowPlusSign() => plusSign.Active = true;

    public void Setup(StarterPackItem item)
    {
        itemParent.DestroyChildren();
        var resource = item.GetItemPlayerResource();
        var data = new ItemPresentationDataFactoryImplementation(_currenciesImageConfig).CreateData(resource);
        if (data is not null && itemPresentationRepository.RetrieveItemPresentation(data)?.Instantiate() is { } presentation)
        {
            itemParent.Add(presentation);
            presentation.SetPresentationData(data);
            presentation.Present();
        }
        else
        {
            // Reached when the resource gives no data or the repository has no presentation for
            // it, so the place is not left empty. The icon is 56 wide in a place of 70.
            itemParent.Add(new Icon(Emblem.Gift, Side * 0.8f, Tone.Quiet));
        }

        // Other resources have no amount to show: the row is hidden, and any text from an earlier
        // currency stays in it unseen.
        amountContent.Active = resource is CurrencyImplementation;
        if (resource is CurrencyImplementation currency)
            amount.Text = Persian.Number(currency.GetAmount());
    }
}
