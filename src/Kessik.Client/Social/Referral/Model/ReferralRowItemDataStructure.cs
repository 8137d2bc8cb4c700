namespace Kessik.Client.Social.Referral;

/// <summary>One invitation slot; open until a player joins through it.</summary>
public sealed class ReferralRowItemDataStructure(
    List<ReferralRewardDataStructure> referralRewards, string avatarName, string avatarID, int placement, bool done)
{
    public List<ReferralRewardDataStructure> referralRewards = [.. referralRewards];
    public string avatarName = avatarName;
    public string avatarID = avatarID;

    /// <summary>1-based.</summary>
    public int placement = placement;

    public bool done = done;
}
