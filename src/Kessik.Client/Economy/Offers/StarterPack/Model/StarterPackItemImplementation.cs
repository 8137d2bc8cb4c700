/*
 * Holds one package item's resource, or null, just as it was constructed.
 */
using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.Offers;

public sealed class StarterPackItemImplementation(PlayerResource? itemPlayerResource) : StarterPackItem
{
    public PlayerResource? GetItemPlayerResource() => itemPlayerResource;
}
