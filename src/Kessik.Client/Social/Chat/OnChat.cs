using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Chat;

/// <summary>The echo of the player's own line has been stored in its conversation.</summary>
public sealed class OnChat : GameEvent;
