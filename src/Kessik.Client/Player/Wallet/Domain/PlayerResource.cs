namespace Kessik.Client.Player.Wallet;

/// <summary>Anything a player can own: a currency or an asset.</summary>
public interface PlayerResource
{
    int GetID();

    string GetName();
}
