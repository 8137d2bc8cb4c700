/*
 * Holds the referral data: the slot and reward types, the two requests, the readers of their JSON
 * answers and the words for open slots. GetReferralRowsRequest fetches an array, which
 * GetReferralRowsResponse turns, in order, into numbered slots with their rewards.
 * SendReferralInvitationRequest posts a referral code, and ReferralDeepLinkResponse keeps one name
 * and amount from the answer. Both readers parse in their constructors, so their getters just hand
 * out the stored result. DescriptionCast later turns a slot's number into its wording.
 */
using Kessik.Client.Net;
using Quorvel.Fundamental.Json;
using static Kessik.Client.Net.HTTPRequestType;

namespace Kessik.Client.Social.Referral;

/// <summary>One reward of an invitation slot.</summary>
/// <param name="type">0 coin, 1 gem, 2 avatar, 4 sticker.</param>
/// <param name="rewardAmount">"x" and the amount, for coins and gems.</param>
/// <param name="rewardAvatarID">The art of an avatar or a sticker.</param>
public sealed record ReferralRewardDataStructure(int type, string rewardAmount, string rewardAvatarID);

/// <summary>One invitation slot; open until a player joins through it.</summary>
public sealed class ReferralRowItemDataStructure(
    List<ReferralRewardDataStructure> referralRewards, string avatarName, string avatarID, int placement, bool done)
{
    /// <summary>
    /// Copies the list, so later additions to the caller's list do not reach this slot.
    /// </summary>
    public List<ReferralRewardDataStructure> referralRewards = [.. referralRewards];
    public string avatarName = avatarName;
    public string avatarID = avatarID;

    /// <summary>1-based.</summary>
    public int placement = placement;

    public bool done = done;
}

/// <summary>What a claimed referral paid the new player: the last item of the package.</summary>
public sealed class ReferralDeepLinkResponse : IData
{
    private readonly string? rewardName;
    private readonly int rewardAmount;

    public ReferralDeepLinkResponse(JsonNode? answer)
    {
        Log.Info($"[referralDeepLinkResponse]: {answer?.ToJsonString()}");
        // Each pass overwrites both fields, so an item of 10 coins followed by one of 2 gems
        // leaves the gems and 2. With no items the name stays null and the amount 0.
        foreach (var item in answer.GetJsonNode("package").GetJsonNode("package").GetJsonArray("items") ?? [])
            (rewardName, rewardAmount) = (item.GetJsonNode("currency").GetString("name"), item.GetInt("amount"));
    }

    public string? GetRewardName() => rewardName;

    public int GetRewardAmount() => rewardAmount;
}

public sealed class GetReferralRowsRequest()
    : PlainRequest<GetReferralRowsResponse>(GET, "/api/player/referral/rewards/", answer => new(answer));

public sealed class SendReferralInvitationRequest(string quorvelID)
    : PlainRequest<ReferralDeepLinkResponse>(
        POST, "/api/player/referral/use/", answer => new(answer), new() { ["referral_code"] = quorvelID });

public sealed class GetReferralRowsResponse : IData
{
    private readonly List<ReferralRowItemDataStructure> rows = [];

    public GetReferralRowsResponse(JsonNode? answer)
    {
        Log.Info($"[referralGetRowsResponse]: {answer?.ToJsonString()}");
        var placement = 1;
        // An answer that is not an array gives no slots rather than an error.
        foreach (var slot in answer as JsonArray ?? [])
        {
            var rewards = new List<ReferralRewardDataStructure>();
            foreach (var item in slot.GetJsonNode("reward").GetJsonArray("items") ?? [])
            {
                var currency = item.GetJsonNode("currency");
                var name = currency.GetString("name")?.ToLowerInvariant() ?? "";
                var image = currency.GetJsonNode("image").GetString("id") ?? "";
                var amount = $"x{item.GetString("amount")}";
                // The checks run in order on the lower-cased name and the first match wins, so
                // "Coin Avatar" would count as coins, type 0. A name that matches nothing gives
                // null and its reward is left out, while the slot itself stays.
                ReferralRewardDataStructure? reward =
                    name.Contains("coin", StringComparison.Ordinal) ? new(0, amount, "")
                    : name.Contains("gem", StringComparison.Ordinal) ? new(1, amount, "")
                    : name.Contains("avatar", StringComparison.Ordinal) ? new(2, "", image)
                    : name.Contains("sticker", StringComparison.Ordinal) ? new(4, "", image)
                    : null;
                if (reward is not null)
                    rewards.Add(reward);
            }

            var invited = slot.ContainsKey("invited") ? slot!["invited"] : null;
            // A slot is open when invited is absent, null or an empty object. Otherwise it is
            // done, with an empty text for a missing name or avatar.
            rows.Add(invited is null || invited.ToJsonString() is "" or "{}" or "null"
                ? new(rewards, "", "", placement, done: false)
                : new(rewards, invited.GetString("profile_name") ?? "", invited.GetJsonNode("avatar").GetString("current") ?? "", placement, done: true));
            // Counts open and done slots alike, so the number is the slot's place in the answer:
            // in the order done, open, open the last one gets 3.
            placement++;
        }
    }

    public List<ReferralRowItemDataStructure> GetReferralRows() => rows;
}

/// <summary>The words of an open invitation slot.</summary>
public static class RewardTexts
{
    public const string first = "جایزه اولین دعوت";
    public const string second = "جایزه دومین دعوت";
    public const string third = "جایزه سومین دعوت";
    public const string fourth = "جایزه چهارمین دعوت";
    public const string fifth = "جایزه پنجمین دعوت";
    public const string sixth = "جایزه ششمین دعوت";
    public const string seventh = "جایزه هفتمین دعوت";
    public const string eighth = "جایزه هشتمین دعوت";
    public const string nifth = "جایزه نهمین دعوت";
    public const string tenth = "جایزه دهمین دعوت";

    /// <summary>Past the tenth slot.</summary>
    public const string later = "جایزه دعوت بعدی";
}

public static class DescriptionCast
{
    private static readonly Dictionary<int, string> Texts = new()
    {
        [1] = RewardTexts.first,
        [2] = RewardTexts.second,
        [3] = RewardTexts.third,
        [4] = RewardTexts.fourth,
        [5] = RewardTexts.fifth,
        [6] = RewardTexts.sixth,
        [7] = RewardTexts.seventh,
        [8] = RewardTexts.eighth,
        [9] = RewardTexts.nifth,
        [10] = RewardTexts.tenth,
    };

    /// <summary>
    /// Keys 1 to 10 have their own text; any other key, such as 11 or 0, gets the later text.
    /// </summary>
    public static string GetDescriptionText(int key) => Texts.GetValueOrDefault(key, RewardTexts.later);
}
