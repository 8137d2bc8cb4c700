using Kessik.HostRun.Rules;

namespace Kessik.Backend.Bots.Thinking;

/// <summary>
/// How much a bot wants each player out. A citizen looks for the guilty; a rizov reasons in the same way from the belief that
/// the rizov are the innocent, which makes them cover for each other and turn on their accusers.
/// </summary>
internal class Suspicions(SeatView view, SeatMemory memory, Dice dice)
{
    private const float FactWeight = 3;
    private const float ConspiracyWeight = 3;
    private const float ConductWeight = 0.3f;
    private const float HearsayWeight = 0.15f;

    // Three of the eleven others.
    private const float EvenOdds = 0.27f;

    private readonly Conspiracies conspiracies = new(view, memory);

    /// <summary>What the seat has witnessed.</summary>
    protected SeatMemory Memory => memory;

    /// <summary>The table as the seat sees it.</summary>
    protected SeatView View => view;

    // First impressions, without which a first day would have nothing to talk about.
    private readonly float[] hunches = [.. Enumerable.Range(0, view.Seats).Select(_ => dice.Between(-0.4f, 0.4f))];

    /// <summary>About 0 for a stranger, 3 for a known enemy and -3 for a known friend.</summary>
    public virtual float Of(int player)
    {
        float conduct = 0, hearsay = 0;
        for (var other = 0; other < view.Seats; other++)
        {
            var enmity = Enmity(other);

            // Attacking a friend of mine is suspect, and so is standing by an enemy.
            conduct -= memory.Stance(player, other) * enmity;
            if (other != view.Me)
                hearsay += memory.Stance(other, player) * (0.5f - enmity);
        }

        var conspiracy = view.AmIRizov ? 0 : conspiracies.OddsOf(player) - EvenOdds;
        return hunches[player] + FactWeight * Enmity(player) + ConspiracyWeight * conspiracy
            + ConductWeight * conduct + HearsayWeight * hearsay;
    }

    /// <summary>The player's place among the living, from 0 for the most suspected to 1 for the most trusted.</summary>
    public float Standing(int player)
    {
        var (others, suspicion) = (view.Others, Of(player));
        return others.Count(other => Of(other) > suspicion) / (float)Math.Max(1, others.Count - 1);
    }

    /// <summary>How much the living have shown themselves against a player, on average. Anybody can see this.</summary>
    public float Heat(int player) => view.Others.Append(view.Me).Average(other => memory.Stance(other, player));

    /// <summary>How hard a player has pressed this bot and its allies.</summary>
    public float Threat(int player) =>
        Enumerable.Range(0, view.Seats).Where(id => id == view.Me || view.IsAlly(id)).Sum(id => memory.Stance(player, id));

    /// <summary>Whether the facts alone condemn the player.</summary>
    public bool IsKnownEnemy(int player) => Enmity(player) > 0.7f;

    /// <summary>A shield stops one shot of the rizov and the doctor seldom two, but none ever hurts the Roriva.</summary>
    public bool SeemsBulletproof(int player) => memory.SurvivedShots(player) >= (view.Role == RoleList.Professional ? 1 : 2);

    private float Enmity(int player)
    {
        if (player == view.Me || view.IsAlly(player))
            return view.AmIRizov ? -0.6f : -0.5f;
        if (view.Role != RoleList.Roriva && SeemsBulletproof(player))
            return 0.9f;

        // A rizov has no use for clues about who the rizov are.
        return view.AmIRizov ? 0 : memory.Guilt(player);
    }
}
