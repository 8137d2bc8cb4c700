using Kessik.HostRun.Rules;

namespace Kessik.HostRun.Content;

/// <summary>How many cards of a role a deck holds.</summary>
public sealed record RoleCountData(RoleList role, int count = 1);

/// <summary>The deck for one number of seats.</summary>
public sealed record PlayerCountList(int playerCounts, IReadOnlyList<RoleCountData> roleCountData);

public record GameCardNumberConfig(int configId, IReadOnlyList<PlayerCountList> cards)
{
    public PlayerCountList? GetSuitableCards(int playerCount) => cards.FirstOrDefault(deck => deck.playerCounts == playerCount);

    /// <summary>The roles at a table of that size, each once however many cards it has.</summary>
    public List<RoleList> GetAllRoles(int count) => [.. GetSuitableCards(count)?.roleCountData.Select(entry => entry.role) ?? []];
}

public sealed record RolesConfig(int configId, IReadOnlyList<PlayerCountList> cards) : GameCardNumberConfig(configId, cards);
