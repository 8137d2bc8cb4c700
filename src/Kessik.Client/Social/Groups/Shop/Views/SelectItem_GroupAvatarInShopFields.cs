/*
 * Gives an avatar's choice the button text that its set-up also writes.
 */
namespace Kessik.Client.Social.Groups.Shop;

public sealed class SelectItem_GroupAvatarInShopFields
{
    public required ButtonText buttonText { get; init; }
}
