namespace Kessik.Client.Player.Data;

/// <summary>A private line kept while it waits to be stored: to whom, what, the writer's id for it and when it was written.</summary>
public sealed record WaitingPrivateLine(string? Recipient, string? Message, string? ClientId, DateTime Written);
