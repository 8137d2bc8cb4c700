namespace Kessik.Client.Match.ServerRun.Ending;

/// <summary>One line of what a match brought the player.</summary>
public interface Currency
{
    int amount { get; }
}

public sealed record CoinCurrency(int amount) : Currency;

public sealed record CupCurrency(int amount) : Currency;

public sealed record SeasonPassCurrency(int amount) : Currency;

public sealed record GemCurrency(int amount) : Currency;

public sealed record XpLevelCurrency(int amount) : Currency;

public sealed record StarCurrency(int amount) : Currency;

/// <summary>The rewards of a match, line by line, in the order the result shows them.</summary>
public sealed class GameReward(IEnumerable<Currency> currencies)
{
    public List<Currency> currencies { get; } = [.. currencies];

    public bool ContainsCurrencyOfType<T>() where T : Currency => currencies.OfType<T>().Any();

    public T? Retrieve<T>() where T : class, Currency => currencies.OfType<T>().FirstOrDefault();

    public void RemoveCurreny<T>() where T : class, Currency
    {
        if (Retrieve<T>() is { } line)
            currencies.Remove(line);
    }
}
