namespace Kessik.Backend.Bots.Thinking;

/// <summary>A bot's whims, drawn from its own seeded generator.</summary>
internal sealed class Dice(Random random)
{
    public bool Chance(float odds) => random.NextSingle() < odds;

    public float Between(float least, float most) => least + random.NextSingle() * (most - least);

    public T OneOf<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public int Password() => random.Next(1, 5);

    /// <summary>The player who scores highest once a whim of up to this size is added; -1 when nobody is offered.</summary>
    public int Best(IEnumerable<int> players, Func<int, float> score, float whim = 0.3f) =>
        // In seat order, because the order of an offer may give roles away.
        players.Where(id => id >= 0).Distinct().Order()
            .Select(id => (Id: id, Score: score(id) + Between(0, whim)))
            .DefaultIfEmpty((Id: -1, Score: 0))
            .MaxBy(candidate => candidate.Score).Id;
}
