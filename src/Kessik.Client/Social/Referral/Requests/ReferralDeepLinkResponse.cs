/*
 * Reads the reward of a claimed referral from the answer's doubly nested package, once, in the
 * constructor, for ReferralManager to pass to its callback.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Referral;

/// <summary>What a claimed referral paid the new player: the last item of the package.</summary>
public sealed class ReferralDeepLinkResponse : IData
{
    private readonly string? rewardName;
    private readonly int rewardAmount;

    public ReferralDeepLinkResponse(JsonNode? answer)
    {
        Log.Info($"[referralDeepLinkResponse]: {answer?.ToJsonString()}");
        // Without items the loop does not run, leaving a null name and 0.
        foreach (var item in answer.GetJsonNode("package").GetJsonNode("package").GetJsonArray("items") ?? [])
            (rewardName, rewardAmount) = (item.GetJsonNode("currency").GetString("name"), item.GetInt("amount"));
    }

    public string? GetRewardName() => rewardName;

    public int GetRewardAmount() => rewardAmount;
}
