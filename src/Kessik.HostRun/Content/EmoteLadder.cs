namespace Kessik.HostRun.Content;

/// <summary>
/// The step of an emote's price ladder that a throw pays. A limited emote climbs one step a throw; one without a limit always
/// pays its last step, however often it is thrown. The client prices its buttons by it and the game server charges by it.
/// </summary>
public static class EmoteLadder
{
    /// <param name="step">The throw's number in this match, from 1.</param>
    /// <param name="limit">The throws allowed in a match; 0 for no limit.</param>
    /// <param name="steps">The indexes of the ladder's prices.</param>
    public static int Priced(int step, int limit, IEnumerable<int> steps) => limit == 0 ? LastStep(steps) : step;

    /// <summary>The highest index of the ladder; 0 when it has none.</summary>
    public static int LastStep(IEnumerable<int> steps) => steps.DefaultIfEmpty(0).Max();
}
