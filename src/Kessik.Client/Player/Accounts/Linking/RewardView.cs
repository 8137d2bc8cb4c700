using Kessik.Engine.Localization;

namespace Kessik.Client.Player.Accounts.Linking;

public sealed record RewardTypeIconPair(RewardType rewardType, Emblem sprite, string word);

/// <summary>What linking a number or an address earns.</summary>
public sealed class RewardView : Row
{
    private static readonly RewardTypeIconPair[] rewardIconPairs =
        [new(RewardType.Coin, Emblem.Coin, " سکه "), new(RewardType.Gem, Emblem.Gem, " الماس ")];

    private readonly Icon rewardIcon = new(Emblem.Gift);
    private readonly Subheading rewardText = new(tone: Tone.Primary);

    public RewardView() : base(Gap.Tiny) => Add([rewardIcon, rewardText]);

    public void Show(RewardDto reward, bool namesCurrency = true)
    {
        var pair = Array.Find(rewardIconPairs, pair => pair.rewardType == reward.RewardType);
        rewardText.Text = Persian.Digits(reward.RewardCount) + (namesCurrency ? pair?.word : "");
        if (pair is not null)
            rewardIcon.Symbol = pair.sprite;
    }
}
