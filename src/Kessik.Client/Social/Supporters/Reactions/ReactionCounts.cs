using System.Globalization;

namespace Kessik.Client.Social.Supporters.Reactions;

// A player has at most one reaction on a banner. Nothing changes on screen before the server accepts: an accepted add or take
// back is propagated on the banner's own propagator, and both setupers follow it, writing the counts back into the model.

public static class ReactionCounts
{
    /// <summary>A count as a chip shows it: 999, 1.2k, 999.9k, 1.5M, always rounded down.</summary>
    public static string FormatAmount(int amount)
    {
        if (amount is >= 1000 and < 1_000_000)
            return Short((float)Math.Truncate(amount / 100f) / 10, "k");
        if (amount is >= 1_000_000 and < 1_000_000_000)
            return Short((float)Math.Truncate(amount / 100_000f) / 10, "M");
        return amount.ToString(CultureInfo.InvariantCulture);
    }

    private static string Short(float value, string unit) => value.ToString("0.#", CultureInfo.InvariantCulture) + unit;
}
