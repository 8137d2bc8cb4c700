namespace Kessik.Client.Economy.Payments;

/// <summary>A fact about a package that the payment layer needs to buy it.</summary>
public interface PaymentAttribute;

public sealed record ShopPackageIdAttribute(int Id) : PaymentAttribute;

public sealed record ShopPackageCostAttribute(PaymentCost Cost) : PaymentAttribute;

/// <summary>The store's product id of a package sold for money; may be empty.</summary>
public sealed record ShopPackageSkuAttribute(string? Sku) : PaymentAttribute;

/// <summary>Marks a package bought as a gift for the player of this public id.</summary>
public sealed record GiftReceiverAttribute(string QuorvelId) : PaymentAttribute;

/// <summary>Says which of the server's purchase and verification routes a package takes. A package carries one.</summary>
public abstract record PackageTypeAttribute : PaymentAttribute;

/// <summary>A coin or gem package of the shop's currency section.</summary>
public sealed record CurrencyPackageType : PackageTypeAttribute;

/// <summary>A package of the daily rotation.</summary>
public sealed record DailyPackageType : PackageTypeAttribute;

/// <summary>A limited (advanced) offer.</summary>
public sealed record LimitedOfferPackageType : PackageTypeAttribute;

/// <summary>The starter pack offered to new players.</summary>
public sealed record StarterOfferPackageType : PackageTypeAttribute;
