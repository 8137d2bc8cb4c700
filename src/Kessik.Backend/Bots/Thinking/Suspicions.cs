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

    // While the bot weighs one speech, what it thinks of each seat, and how the facts stand against each, reckoned once:
    // nothing that they follow from changes until it has heard the next message. NaN for what it has not needed yet.
    private readonly float[] held = new float[view.Seats], heldEnmities = new float[view.Seats];
    private bool isWeighing;

    /// <summary>
    /// Starts the bot's reactions to what it has just heard, reckoning each seat's suspicion at most once among them, where each
    /// reckoning weighs every seat and each reaction compares every seat's: the same figures, in time linear in the seats.
    /// </summary>
    /// <returns>What ends the weighing once disposed, after which each suspicion is reckoned afresh; within a weighing, nothing.</returns>
    public Scope Weighing()
    {
        if (isWeighing)
            return default;
        Array.Fill(held, float.NaN);
        Array.Fill(heldEnmities, float.NaN);
        isWeighing = true;
        return new(this);
    }

    /// <summary>A weighing under way, which its disposal ends.</summary>
    public readonly struct Scope(Suspicions? weighing) : IDisposable
    {
        public void Dispose() => weighing?.isWeighing = false;
    }

    /// <summary>About 0 for a stranger, 3 for a known enemy and -3 for a known friend.</summary>
    public float Of(int player)
    {
        if (!isWeighing || (uint)player >= (uint)held.Length)
            return Reckon(player);
        if (float.IsNaN(held[player]))
            held[player] = Reckon(player);
        return held[player];
    }

    /// <summary>What <see cref="Of"/> says of the player, reckoned from what the bot knows now.</summary>
    protected virtual float Reckon(int player)
    {
        float conduct = 0, hearsay = 0;
        for (var other = 0; other < view.Seats; other++)
        {
            var enmity = HeldEnmity(other);

            // Attacking a friend of mine is suspect, and so is standing by an enemy.
            conduct -= memory.Stance(player, other) * enmity;
            if (other != view.Me)
                hearsay += memory.Stance(other, player) * (0.5f - enmity);
        }

        var conspiracy = view.AmIRizov ? 0 : conspiracies.OddsOf(player) - EvenOdds;
        return hunches[player] + FactWeight * HeldEnmity(player) + ConspiracyWeight * conspiracy
            + ConductWeight * conduct + HearsayWeight * hearsay;
    }

    /// <summary>The player's place among the living, from 0 for the most suspected to 1 for the most trusted.</summary>
    public float Standing(int player)
    {
        var (suspicion, others, above) = (Of(player), 0, 0);
        for (var other = 0; other < view.Seats; other++)
        {
            if (other == view.Me || !view.IsPlaying(other))
                continue;
            others++;
            if (Of(other) > suspicion)
                above++;
        }

        return above / (float)Math.Max(1, others - 1);
    }

    /// <summary>How much the living have shown themselves against a player, on average. Anybody can see this.</summary>
    public float Heat(int player)
    {
        // The others in the order of their seats, then the bot itself, summed as an average of them is.
        var (sum, count) = (0d, 0);
        for (var other = 0; other < view.Seats; other++)
        {
            if (other != view.Me && view.IsPlaying(other))
                (sum, count) = (sum + memory.Stance(other, player), count + 1);
        }

        return (float)((sum + memory.Stance(view.Me, player)) / (count + 1));
    }

    /// <summary>How hard a player has pressed this bot and its allies.</summary>
    public float Threat(int player) =>
        Enumerable.Range(0, view.Seats).Where(id => id == view.Me || view.IsAlly(id)).Sum(id => memory.Stance(player, id));

    /// <summary>Whether the facts alone condemn the player.</summary>
    public bool IsKnownEnemy(int player) => HeldEnmity(player) > 0.7f;

    /// <summary>A shield stops one shot of the rizov and the doctor seldom two, but none ever hurts the Roriva.</summary>
    public bool SeemsBulletproof(int player) => memory.SurvivedShots(player) >= (view.Role == RoleList.Professional ? 1 : 2);

    private float HeldEnmity(int player)
    {
        if (!isWeighing || (uint)player >= (uint)heldEnmities.Length)
            return Enmity(player);
        if (float.IsNaN(heldEnmities[player]))
            heldEnmities[player] = Enmity(player);
        return heldEnmities[player];
    }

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
