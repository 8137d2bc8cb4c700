namespace Kessik.HostRun.Rules.Roles;

/// <summary>The mayor's decision on a final vote.</summary>
/// <param name="selectedId">The defender who is sent out; -1 with the ability used cancels the vote.</param>
public sealed record MayorAction(bool abilityUsed, int selectedId);
