/*
 * Pairs a rank with its reward amount in changeable fields.
 */
namespace Kessik.Client.Social.Supporters.OlderList;

public sealed class SupporterReward(int rank, int rewardAmount)
{
    public int rank = rank;
    public int rewardAmount = rewardAmount;
}
