namespace Kessik.Client.Economy.Shop;

/// <summary>The shop's clock, against which offers, countdowns and loans are reckoned.</summary>
public interface TimeProvider
{
    DateTime GetCurrenctTime();
}
