using Quorvel.Fundamental.EventManagement;
namespace Kessik.Client.Ports;

/// <summary>
/// The social channel's news that a reward package waits for the player (the gift of a friend who came by the player's
/// link): the economy reads the packages again and offers it, without waiting for the next home.
/// </summary>
public sealed record RewardPackageArrived : GameEvent;
