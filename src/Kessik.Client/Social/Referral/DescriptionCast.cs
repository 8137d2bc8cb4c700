/*
 * Turns a number into a referral reward's description. Keys 1 to 10 have their own text; any
 * other, such as 0 or 11, gets RewardTexts.later and does not throw.
 */
namespace Kessik.Client.Social.Referral;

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

    public static string GetDescriptionText(int key) => Texts.GetValueOrDefault(key, RewardTexts.later);
}
