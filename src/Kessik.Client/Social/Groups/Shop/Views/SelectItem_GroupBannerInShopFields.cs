namespace Kessik.Client.Social.Groups.Shop;

/// <summary>A banner's choice also shows in the outline of its card.</summary>
public sealed class SelectItem_GroupBannerInShopFields
{
    public required ButtonText buttonText { get; init; }

    public required Card outline { get; init; }

    public Tone unselectedOutlineColor { get; init; } = Tone.Primary;

    public Tone greenColor { get; init; } = Tone.Confirm;
}
