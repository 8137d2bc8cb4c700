/*
 * Takes a reward from its data to a drawn column. The factory turns a RewardData into presentation
 * data, the repository finds the template whose sample accepts that data's type, and an instance
 * of it draws the reward. An instance needs SetPresentationData before Present, which finds the
 * item's picture through an ItemPresentationRepository.
 */
using Kessik.Client.Player.Wallet;
using Kessik.Client.Player.Wallet.Assets;
using Kessik.Engine.Localization;

namespace Kessik.Client.Economy.SeasonPass;

/// <summary>A reward as a season's track or an offer shows it.</summary>
public abstract record RewardData;

public sealed record AssetRewardData(AssetReadAccess assetReadAccess) : RewardData;

public sealed record CurrencyRewardData(CurrencyReadAccess currencyReadAccess) : RewardData;

public abstract record RewardPresentationData(ItemPresentationData ItemPresentationData);

public sealed record AssetRewardPresentationData(ItemPresentationData ItemPresentationData) : RewardPresentationData(ItemPresentationData);

public sealed record CurrencyRewardPresentationData(int Amount, ItemPresentationData ItemPresentationData)
    : RewardPresentationData(ItemPresentationData);

/// <summary>
/// The when clauses run the item factory while the case is being chosen, so a reward whose item
/// comes back null falls through to the last arm, as a null reward does.
/// </summary>
public sealed class RewardPresentationDataFactoryImplementation(ItemPresentationDataFactoryImplementation itemPresentationDataFactory)
{
    /// <summary>None for anything but an asset or a currency, or for one that has no picture.</summary>
    public RewardPresentationData? CreateData(RewardData? rewardData) => rewardData switch
    {
        AssetRewardData asset when itemPresentationDataFactory.CreateData(asset.assetReadAccess) is { } item => new AssetRewardPresentationData(item),
        CurrencyRewardData currency when itemPresentationDataFactory.CreateData(currency.currencyReadAccess) is { } item =>
            new CurrencyRewardPresentationData(currency.currencyReadAccess.GetAmount(), item),
        _ => null,
    };
}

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
        // Clearing first lets Present run again with new data without stacking pictures, and
        // leaves the column empty when Data is null.
        DestroyChildren();
        if (Data is not { } data)
            return;
        if (items.RetrieveItemPresentation(data.ItemPresentationData)?.Instantiate() is { } picture)
        {
            Add(picture);
            picture.SetPresentationData(data.ItemPresentationData);
            picture.Present();
        }

        // The amount does not depend on a picture: a currency of 50 whose item matches no template
        // still shows its number, and zero is shown too.
        if (data is CurrencyRewardPresentationData currency)
            Add(new Subheading(Persian.Number(currency.Amount), Tone.Primary));
    }
}

public sealed class AssetRewardPresentation(ItemPresentationRepository items) : RewardPresentation(items)
{
    public override bool Shows(RewardPresentationData data) => data is AssetRewardPresentationData;
}

public sealed class CurrencyRewardPresentation(ItemPresentationRepository items) : RewardPresentation(items)
{
    public override bool Shows(RewardPresentationData data) => data is CurrencyRewardPresentationData;
}

/// <summary>The reward presentations, one template for each kind of data.</summary>
public sealed class RewardPresentationRepository(params IReadOnlyList<Template<RewardPresentation>> rewardPresentations)
{
    public static RewardPresentationRepository Shipped(float side = ItemPresentation.UsualSide)
    {
        // Both templates capture this one repository, so the item samples are made once and not
        // again for each reward presentation.
        var items = ItemPresentationRepository.Shipped(side);
        return new(new(() => new AssetRewardPresentation(items)), new(() => new CurrencyRewardPresentation(items)));
    }

    /// <summary>
    /// Each template is instantiated once here only to be asked Shows; callers get the template and
    /// make their own instance.
    /// </summary>
    private readonly List<(Template<RewardPresentation> Template, RewardPresentation Sample)> samples =
        [.. rewardPresentations.Select(template => (template, template.Instantiate()))];

    /// <summary>
    /// The first match in the order given wins. Without a match FirstOrDefault yields a default
    /// pair, whose Template is null.
    /// </summary>
    public Template<RewardPresentation>? RetrieveRewardPresentation(RewardPresentationData? data) =>
        data is null ? null : samples.FirstOrDefault(entry => entry.Sample.Shows(data)).Template;
}
