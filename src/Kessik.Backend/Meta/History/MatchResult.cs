using Kessik.HostRun.Rules;

namespace Kessik.Backend.Meta.History;

/// <summary>A match that was played to its end.</summary>
public sealed record MatchResult(
    DateTimeOffset Started, DateTimeOffset Ended, MatchStakes Stakes, IReadOnlyList<PlayerResult> Players);

/// <param name="WinnerCoins">What a winner gets on top of the entry cost.</param>
public sealed record MatchStakes(int EntryCost, int WinCup, int LoseCup, int WinnerCoins, int LoserCoins);

/// <summary>A player or a bot, with the name and the face that they had in that match.</summary>
/// <param name="Paid">The coins and cups that the settlement gave a person's account (cups below none for those it took);
/// none for a bot.</param>
public sealed record PlayerResult(string Uuid, string ProfileName, string Avatar, RoleList Role, bool Won, (int Coins, int Cups)? Paid = null);
