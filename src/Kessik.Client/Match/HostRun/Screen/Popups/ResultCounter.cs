using Kessik.Engine.Localization;
using Kessik.Engine.Widgets;

namespace Kessik.Client.Match.HostRun.Screen.Popups;

/// <summary>
/// Counts a reward of the match up from nothing in twenty steps, with its sign. The steps are whole fractions of the amount,
/// so the last one is the amount itself and never a little beyond it.
/// </summary>
public static class ResultCounter
{
    public const int Steps = 20;
    public const double StepSeconds = 0.1;

    /// <summary>The texts shown one after another, 0.1 s of real time apart.</summary>
    public static IEnumerable<string> Frames(int amount)
    {
        if (amount == 0)
        {
            yield return Persian.Number(0);
            yield break;
        }

        var sign = amount > 0 ? "+" : "-";
        var size = Math.Abs((long)amount);
        for (var step = 1; step <= Steps; step++)
            yield return sign + Persian.Number(size * step / Steps);
    }

    /// <summary>Writes the frames into <paramref name="text"/>; the routine ends with its owner.</summary>
    public static Routine Run(Component owner, Label text, int amount) => owner.StartRoutine(Count(text, amount));

    private static IEnumerable<Yield> Count(Label text, int amount)
    {
        foreach (var frame in Frames(amount))
        {
            text.Text = frame;
            if (amount == 0)
                yield break;
            yield return Yield.RealSeconds(StepSeconds);
        }
    }
}
