using Kessik.Client.Player.Wallet;

namespace Kessik.Client.Economy.Offers;

public interface StarterPackItem
{
    /// <summary>A currency or an asset; none for a kind of thing that this game does not know.</summary>
    PlayerResource? GetItemPlayerResource();
}
