namespace Kessik.Client.Economy.Wallet;

/// <summary>Anything a player can own: a currency or an asset.</summary>
public interface PlayerResource
{
    int GetID();

    string GetName();
}
