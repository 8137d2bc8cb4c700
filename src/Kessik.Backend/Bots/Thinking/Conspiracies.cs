namespace Kessik.Backend.Bots.Thinking;

/// <summary>
/// Works out who the rizov could be. They stand by one another and seldom vote against one another, so every possible three
/// are weighed by how they have treated each other, and by the facts about each.
/// </summary>
internal sealed class Conspiracies(SeatView view, SeatMemory memory)
{
    private const float LoyaltyWeight = 0.5f;
    private const float FactWeight = 3;

    private readonly float[] odds = new float[view.Seats];
    private readonly int[] everyOther = new int[view.Seats];
    private int weighedAt = -1;

    /// <summary>The chance that a player, living or dead, is rizov.</summary>
    public float OddsOf(int player)
    {
        if (weighedAt != memory.Revision)
            Weigh();
        return odds[player];
    }

    private void Weigh()
    {
        weighedAt = memory.Revision;
        Array.Clear(odds);
        var total = 0f;
        var count = 0;
        for (var id = 0; id < view.Players; id++)
        {
            if (id != view.Me)
                everyOther[count++] = id;
        }

        var others = everyOther.AsSpan(0, count);
        for (var first = 0; first < others.Length; first++)
        {
            for (var second = first + 1; second < others.Length; second++)
            {
                for (var third = second + 1; third < others.Length; third++)
                    total += Weigh(others[first], others[second], others[third]);
            }
        }

        foreach (var player in others)
            odds[player] /= total;
    }

    private float Weigh(int one, int two, int three)
    {
        var loyalty = Loyalty(one, two) + Loyalty(one, three) + Loyalty(two, three);
        var guilt = memory.Guilt(one) + memory.Guilt(two) + memory.Guilt(three);
        var weight = MathF.Exp(LoyaltyWeight * loyalty + FactWeight * guilt);
        odds[one] += weight;
        odds[two] += weight;
        odds[three] += weight;
        return weight;
    }

    private float Loyalty(int one, int other) => -memory.Stance(one, other) - memory.Stance(other, one);
}
