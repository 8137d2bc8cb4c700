using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>The group's gems have changed on the screen: the wallet header shows the new balance.</summary>
public sealed record OnGroupWalletChangeGameEvent(int UpdatedGroupWallet) : GameEvent;
