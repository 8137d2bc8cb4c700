using Kessik.Backend.Meta.Wallet;

namespace Kessik.Backend.Meta.LinkRewards;

/// <summary>The one-off reward for opening a page of the game's, as docs/link-rewards.md writes it.</summary>
public static class LinkRewardRules
{
    /// <summary>What opening a page pays, once for each player and page.</summary>
    public static Money Prize { get; } = new(Currency.Coin, 100);
}
