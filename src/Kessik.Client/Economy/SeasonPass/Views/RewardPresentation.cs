/*
 * Stacks an item's picture and, for a currency, its amount in a column. The subclasses only tell
 * through Shows which data they take; the drawing is all in Present, which reads what
 * SetPresentationData stored and must be called again after the data changes.
 */
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.SeasonPass;

/// <summary>A reward's picture with, for a currency, its amount beneath.</summary>
public abstract class RewardPresentation : Column
{
    private readonly ItemPresentationRepository items;

    protected RewardPresentation(ItemPresentationRepository items) : base(Gap.Tiny) => this.items = items;

    public RewardPresentationData? Data { get; private set; }

    public abstract bool Shows(RewardPresentationData data);

    public void SetPresentationData(RewardPresentationData data) => Data = data;

    public void Present()
    {
        DestroyChildren();
        if (Data is not { } data)
            return;
        if (items.RetrieveItemPresentation(data.ItemPresentationData)?.Instantiate() is { } picture)
        {
            Add(picture);
            // The data must be set before the picture's Present, which reads it and would
            // otherwise draw nothing.
            picture.SetPresentationData(data.ItemPresentationData);
            picture.Present();
        }

        if (data is CurrencyRewardPresentationData currency)
            Add(new Subheading(Persian.Number(currency.Amount), Tone.Primary));
    }
}
