/*
 * Maps a reward entry to a node of the HUD by the reward's type and identifier; the HUD is looked
 * up anew at each call and nothing is cached.
 */
using Kessik.Client.Economy.Rewards.Receiver.Domain;
using Kessik.Client.Ports;

namespace Kessik.Client.Economy.Rewards.Receiver.Presenters;

/// <summary>The HUD section a reward goes to: coins and gems to their counters, everything else to the player's corner.</summary>
public sealed class MetaHudRewardSectionProvider
{
    public const string COIN_IDENTIFIER = "coin";
    public const string GEM_IDENTIFIER = "gem";

    private readonly Func<MetaHud?> hudAccessor;

    public MetaHudRewardSectionProvider(Func<MetaHud?> hudAccessor) =>
        this.hudAccessor = hudAccessor ?? throw new ArgumentNullException(nameof(hudAccessor));

    public Node? GetSection(RewardPresentationEntry? entry)
    {
        // Null stands for a null entry as well as for a HUD that is missing, dead or whose
        // accessor throws.
        if (entry is null || MetaHudRewardDestinationResolver.Hud(hudAccessor) is not { } hud)
            return null;
        // Case is ignored, so 'Coin' gives CoinSection; a currency of another name lands on
        // PlayerInfo like any asset.
        return entry.Reward switch
        {
            CurrencyRewardItem { Identifier: var id } when string.Equals(id, COIN_IDENTIFIER, StringComparison.OrdinalIgnoreCase) => hud.CoinSection,
            CurrencyRewardItem { Identifier: var id } when string.Equals(id, GEM_IDENTIFIER, StringComparison.OrdinalIgnoreCase) => hud.GemSection,
            _ => hud.PlayerInfo,
        };
    }
}
