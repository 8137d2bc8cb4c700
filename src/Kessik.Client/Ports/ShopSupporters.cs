using Kessik.Client.Content.Assets.Shop;

namespace Kessik.Client.Ports;

/// <summary>
/// What the shop's supporter packages read of the supporters: the label of a support type's tier, which the ribbon shows,
/// and the pictures that the ribbon and the badge wear. The supporters answer, and the app's composition hands them in when
/// the client loads.
/// </summary>
public interface ShopSupporters
{
    /// <summary>The supporters that the app's composition handed in.</summary>
    static ShopSupporters? Answering { get; set; }

    /// <exception cref="InvalidOperationException">None were handed in.</exception>
    static ShopSupporters Of => Answering ?? throw new InvalidOperationException("No supporters were handed in to the shop.");

    /// <summary>
    /// False when no support type has exactly that slug, or the reference data is not there yet; else the label of the type's
    /// tier, none for a tier that has no label.
    /// </summary>
    bool TryGetTierLabel(string supportType, out string? tierLabel);

    /// <summary>The supporters' pictures: the feature's own once it has started, else those the game ships.</summary>
    AssetProvider Pictures();
}
