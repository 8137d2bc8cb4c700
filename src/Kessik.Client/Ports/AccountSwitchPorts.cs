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
