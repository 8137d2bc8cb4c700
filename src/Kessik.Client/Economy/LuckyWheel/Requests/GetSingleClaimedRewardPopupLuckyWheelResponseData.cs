using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Economy.LuckyWheel;

/// <summary>What a spin brought: the sector's reward id, or -1 for none, and the next spin's time when there was one.</summary>
public sealed class GetSingleClaimedRewardPopupLuckyWheelResponseData : IData
{
    private readonly int claimedReward = -1;
    private readonly long deadline;
    private readonly DateTime nextAvailableSpin = DateTime.MinValue;
    private readonly LuckyWheelPrize? prize;

    public GetSingleClaimedRewardPopupLuckyWheelResponseData(JsonNode? answer)
    {
        if (answer.ContainsKey("reward") && answer["reward"] is JsonObject reward)
        {
            claimedReward = reward.GetInt("id", -1);
            var item = reward.Children("items").FirstOrDefault();
            prize = new(item.Text("name"), item.GetInt("amount"), reward.Child("image").Text("id"));
            deadline = answer.GetLong("next_spin_time");
            nextAvailableSpin = DateTime.UnixEpoch.AddSeconds(deadline);
        }
    }

    public int GetClaimedReward() => claimedReward;

    /// <summary>The first item of the reward, as a sector names its prize; none without a reward.</summary>
    public LuckyWheelPrize? GetClaimedPrize() => prize;

    /// <summary>In UTC; the least time when the answer named no reward.</summary>
    public DateTime GetNextAvailableSpinTime() => nextAvailableSpin;
}
