namespace Kessik.Client.Economy.LiveOps.OlderEventPage;

/// <param name="cost">Multiples of the match type's entry cost that a seat pays.</param>
/// <param name="reward">Multiples of the winners' coins that a win brings.</param>
/// <param name="specialCurrency">Multiples of the winners' stars that a win brings.</param>
public sealed record LiveOpsCoefficientsData(int id, int coefficientMultiplier, int cost, int cup, int reward, int specialCurrency, int xp);
