namespace Kessik.Client.Social.Referral;

/// <summary>One reward of an invitation slot.</summary>
/// <param name="type">0 coin, 1 gem, 2 avatar, 4 sticker.</param>
/// <param name="rewardAmount">"x" and the amount, for coins and gems.</param>
/// <param name="rewardAvatarID">The art of an avatar or a sticker.</param>
public sealed record ReferralRewardDataStructure(int type, string rewardAmount, string rewardAvatarID);
