namespace Kessik.Client.Net;

/// <summary>The key that makes one attempt at a purchase one charge, however often it is sent.</summary>
public static class PurchaseAttempt
{
    public const string Header = "Idempotency-Key";

    public static string NewKey() => Guid.NewGuid().ToString("N");
}
