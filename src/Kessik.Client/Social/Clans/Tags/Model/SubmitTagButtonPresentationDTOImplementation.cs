/*
 * Describes one tag length on offer, and builds the list of offers from the submit costs. ListOf
 * reads the length from the type of the cost: a three-letter cost gives a limit of 3, a two-letter
 * cost a limit of 2. A cost of another type becomes null and is dropped by OfType, so the list can
 * be shorter than the costs.
 */
using Kessik.Client.Player.Wallet;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Engine.Drawing;

namespace Kessik.Client.Social.Clans.Tags;

public sealed class SubmitTagButtonPresentationDTOImplementation(int characterLimit, int price, Sprite? currencyIcon)
    : SubmitTagButtonPresentationDTO
{
    public int GetCharacterLimit() => characterLimit;

    public int GetPrice() => price;

    public Sprite? GetCurrencyIcon() => currencyIcon;

    /// <summary>The lengths on offer, in the order of the costs: a three-letter tag for its cost, a two-letter one for its own.</summary>
    public static List<SubmitTagButtonPresentationDTO> ListOf(SubmitTagData submitTagData, CurrenciesImageConfig currencies) =>
    [
        .. submitTagData.GetCosts().Select(cost => cost switch
        {
            SubmitThreeLetterClanTagCost => new SubmitTagButtonPresentationDTOImplementation(3, cost.GetAmount(), currencies.FindCurrencySprite(cost.GetCurrencyName())),
            SubmitTwoLetterClanTagCost => new SubmitTagButtonPresentationDTOImplementation(2, cost.GetAmount(), currencies.FindCurrencySprite(cost.GetCurrencyName())),
            _ => (SubmitTagButtonPresentationDTO?)null,
        }).OfType<SubmitTagButtonPresentationDTO>(),
    ];
}
