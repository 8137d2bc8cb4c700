/*
 * Turns the JSON answer of the rewards route into a list of invitation slots, all in the
 * constructor and in the order of the array. Each slot's reward items become typed rewards, and
 * its invited part decides whether it is open or done. GetReferralRows then returns that same list
 * without copying it.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;

namespace Kessik.Client.Social.Referral;

public sealed class GetReferralRowsResponse : IData
{
    private readonly List<ReferralRowItemDataStructure> rows = [];

    public GetReferralRowsResponse(JsonNode? answer)
    {
        Log.Info($"[referralGetRowsResponse]: {answer?.ToJsonString()}");
        var placement = 1;
        foreach (var slot in answer as JsonArray ?? [])
        {
            var rewards = new List<ReferralRewardDataStructure>();
            foreach (var item in slot.GetJsonNode("reward").GetJsonArray("items") ?? [])
            {
                var currency = item.GetJsonNode("currency");
                var name = currency.GetString("name")?.ToLowerInvariant() ?? "";
                var image = currency.GetJsonNode("image").GetString("id") ?? "";
                // The x marks an amount: 50 becomes "x50", and ReferralReward swaps the x for ×
                // when it shows it.
                var amount = $"x{item.GetString("amount")}";
                ReferralRewardDataStructure? reward =
                    name.Contains("coin", StringComparison.Ordinal) ? new(0, amount, "")
                    : name.Contains("gem", StringComparison.Ordinal) ? new(1, amount, "")
                    : name.Contains("avatar", StringComparison.Ordinal) ? new(2, "", image)
                    : name.Contains("sticker", StringComparison.Ordinal) ? new(4, "", image)
                    : null;
                // Drops a reward whose currency name matched no kind; the slot is added even if no
                // rewards are left.
                if (reward is not null)
                    rewards.Add(reward);
            }

            var invited = slot.ContainsKey("invited") ? slot!["invited"] : null;
            rows.Add(invited is null || invited.ToJsonString() is "" or "{}" or "null"
                ? new(rewards, "", "", placement, done: false)
                : new(rewards, invited.GetString("profile_name") ?? "", invited.GetJsonNode("avatar").GetString("current") ?? "", placement, done: true));
            // Moves on for done slots too, so an open slot that follows one done slot is number 2.
            placement++;
        }
    }

    public List<ReferralRowItemDataStructure> GetReferralRows() => rows;
}
