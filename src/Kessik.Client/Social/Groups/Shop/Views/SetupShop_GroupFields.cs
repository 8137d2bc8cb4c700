/*
 * Holds the gem counter that the header lays out and its service updates.
 */
namespace Kessik.Client.Social.Groups.Shop;

public sealed class SetupShop_GroupFields
{
    public Quantity gemText { get; } = new(Emblem.Gem);
}
