using Kessik.Core.Services;

namespace Kessik.Client.Ports;

// What the player's account lets go of before this device becomes another account; the features that hold each answer.

/// <summary>The link to the game server, which a switch drops.</summary>
public interface GameServerLink
{
    Task DisconnectAsync();
}

/// <summary>The starter pack that was loaded for the account, which a switch forgets.</summary>
public interface StarterPackReset : Service
{
    void ResetStarterPack();
}

/// <summary>What the old account borrowed and was about to buy: its loans and the shop's caches, which a switch drops.</summary>
public interface AccountCaches : Service
{
    void ClearAccountCaches();
}

/// <summary>Shows the reward that linking an address or a number to the account earned.</summary>
public interface LinkRewardPopup : Service
{
    /// <param name="itemName">"coin" or "gem"; another name shows the item by its name.</param>
    void ShowLinkReward(string itemName, int amount);
}
