using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Chat;

/// <summary>A line from another player has been stored in its conversation.</summary>
public sealed class OnGetChat : GameEvent;
