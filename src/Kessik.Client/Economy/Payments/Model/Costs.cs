namespace Kessik.Client.Economy.Payments;

/// <summary>What a package costs; the payment system picks its handler by the cost's class.</summary>
public abstract record PaymentCost;

/// <summary>A price in coins or gems, charged by the meta server.</summary>
public sealed record CostWithInGameCurrency(int Amount, InGameCurrency Currency) : PaymentCost;

/// <summary>A price in money, whole toman, paid through the payment gateway.</summary>
public sealed record CostWithRealCash(int Amount) : PaymentCost;

/// <summary>A package given away; the meta server still records the purchase.</summary>
public sealed record FreeCost : PaymentCost;

/// <summary>A package earned by watching rewarded adverts.</summary>
public sealed record WatchAdCost(int Amount) : PaymentCost;
