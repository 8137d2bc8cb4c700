namespace Kessik.Client.Ui.Kit;

/// <summary>
/// Lets a tap through once in so many seconds of the game's clock, so that a row tapped twice in a hurry opens one card.
/// </summary>
public sealed class TapPause(double seconds)
{
    /// <summary>When the last tap was let through; never, at first.</summary>
    public double Last { get; private set; } = double.NegativeInfinity;

    /// <summary>Whether this tap may go on; if so, the pause starts again from now.</summary>
    public bool Allow()
    {
        var now = Clock.Time;
        if (now - Last < seconds)
        {
            Log.Info($"not allowed to click again => {now} - {Last} = {now - Last}");
            return false;
        }

        Last = now;
        return true;
    }
}
