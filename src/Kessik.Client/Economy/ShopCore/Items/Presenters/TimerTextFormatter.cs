namespace Kessik.Client.Economy.ShopCore.Items;

/// <summary>Writes how long a loan lasts.</summary>
public interface TimerTextFormatter
{
    string Format(TimeSpan remaining);
}
