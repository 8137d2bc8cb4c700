using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>The widgets of one item that its set-up fills.</summary>
public sealed class SetupItemFields
{
    public required Image ItemImage { get; init; }

    public required ButtonText ItemStateText { get; init; }

    /// <summary>The buy button's colour once the group owns the item, and before.</summary>
    public Tone BlueColor { get; init; } = Tone.Primary;

    public Tone GreenColor { get; init; } = Tone.Confirm;

    public required Node Lock { get; init; }

    public required GameButton BuyButton { get; init; }

    public required Caption MinimumLevelText { get; init; }

    public required Icon CurrencyImage { get; init; }
}
