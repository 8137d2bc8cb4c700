namespace Kessik.Client.Social.Groups.Shop;

/// <summary>What every item's choice shows: its mark and the colour of its button.</summary>
public sealed class SelectItemFields
{
    public required Icon SelectionMark { get; init; }

    public required GameButton SelectButton { get; init; }

    public Tone greyBlueColor { get; init; } = Tone.Quiet;

    public Tone normalBlue { get; init; } = Tone.Primary;
}
