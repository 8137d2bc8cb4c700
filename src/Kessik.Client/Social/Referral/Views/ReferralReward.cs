namespace Kessik.Client.Social.Referral;

/// <summary>One reward of a slot: an amount of coins or gems, or the picture of an avatar or a sticker.</summary>
public sealed class ReferralReward : Component
{
    private readonly Icon rewardCoinIcon = new(Emblem.Coin, Extent.Small) { Active = false };
    private readonly Icon rewardGemIcon = new(Emblem.Gem, Extent.Small) { Active = false };
    private readonly Portrait rewardAvatarIcon = new(side: Extent.Small) { Active = false };
    private readonly Caption rewardAmount = new(tone: Tone.Plain) { Active = false };

    public ReferralReward RewardSetup(ReferralRewardDataStructure reward)
    {
        _ = Node;
        switch (reward.type)
        {
            case 0:
                (rewardAmount.Text, rewardAmount.Active, rewardCoinIcon.Active) = (AmountText(reward), true, true);
                break;
            case 1:
                (rewardAmount.Text, rewardAmount.Active, rewardGemIcon.Active) = (AmountText(reward), true, true);
                break;
            case 2:
                (rewardAvatarIcon.Picture, rewardAvatarIcon.Active) = (ReferralArt.Avatar(reward.rewardAvatarID), true);
                break;
            case 4:
                (rewardAvatarIcon.Picture, rewardAvatarIcon.Active) = (ReferralArt.Sticker(reward.rewardAvatarID), true);
                break;
        }

        return this;
    }

    protected override Node Layout() => new Row(Gap.Tiny) { rewardCoinIcon, rewardGemIcon, rewardAvatarIcon, rewardAmount };

    /// <summary>"x" and the amount, in Persian digits, with the multiplication sign the eye expects.</summary>
    private static string AmountText(ReferralRewardDataStructure reward) =>
        reward.rewardAmount.StartsWith('x') ? $"×{Kessik.Engine.Localization.Persian.Digits(reward.rewardAmount[1..])}" : reward.rewardAmount;
}
