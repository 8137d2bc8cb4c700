namespace Kessik.Client.Player.Wallet;

public interface Currency : PlayerResource;

public interface CurrencyReadAccess : Currency
{
    int GetAmount();
}

public interface CurrencyWriteAccess : Currency
{
    void DecreaseAmount(int amount);

    void IncreaseAmount(int amount);
}

/// <summary>An amount of one currency. The wallet shares these with its callers, who therefore see later changes.</summary>
public sealed class CurrencyImplementation(int id, string name, int amount) : CurrencyReadAccess, CurrencyWriteAccess
{
    private readonly int _id = id;
    private readonly string _name = name;
    private int _amount = amount;

    public void DecreaseAmount(int amount) => _amount -= amount;

    public void IncreaseAmount(int amount) => _amount += amount;

    public int GetID() => _id;

    public string GetName() => _name;

    public int GetAmount() => _amount;
}
