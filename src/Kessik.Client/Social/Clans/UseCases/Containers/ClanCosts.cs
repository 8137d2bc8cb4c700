namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>A price: the currency's name as the server gives it, and the amount. Each priced action has a class of its own.</summary>
public interface Cost
{
    int GetAmount();

    string GetCurrencyName();
}

/// <summary>The price of a new tag, by its letters.</summary>
public interface SubmitTagCost : Cost;

public abstract class ClanCost(string currencyName, int amount) : Cost
{
    public int GetAmount() => amount;

    public string GetCurrencyName() => currencyName;
}

public sealed class CreateClanCost(string currencyName, int amount) : ClanCost(currencyName, amount);

public sealed class EditClanNameCost(string currencyName, int amount) : ClanCost(currencyName, amount);

public sealed class SubmitTwoLetterClanTagCost(string currencyName, int amount) : ClanCost(currencyName, amount), SubmitTagCost;

public sealed class SubmitThreeLetterClanTagCost(string currencyName, int amount) : ClanCost(currencyName, amount), SubmitTagCost;

public sealed class ReacquireTwoLetterClanTagCost(string currencyName, int amount) : ClanCost(currencyName, amount);

public sealed class ReacquireThreeLetterClanTagCost(string currencyName, int amount) : ClanCost(currencyName, amount);

public sealed class ExtendTwoLetterClanTagCost(string currencyName, int amount) : ClanCost(currencyName, amount);

public sealed class ExtendThreeLetterClanTagCost(string currencyName, int amount) : ClanCost(currencyName, amount);
