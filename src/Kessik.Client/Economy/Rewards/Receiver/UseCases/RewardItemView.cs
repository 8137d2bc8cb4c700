/*
 * Receives a reward's picture first, then the amount for currency, then whatever the attribute
 * presenters show.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>One reward on the overlay.</summary>
public interface RewardItemView
{
    void ApplyVisual(RewardVisualData visual);

    void ShowAmount(long amount);

    void ShowLoanText(string text);

    void ShowSupporterTier(string tierLabel);
}
