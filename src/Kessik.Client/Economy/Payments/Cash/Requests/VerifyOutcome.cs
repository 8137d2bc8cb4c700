namespace Kessik.Client.Economy.Payments;

/// <summary>How the server answered a receipt.</summary>
public enum VerifyOutcome
{
    /// <summary>The package is granted, now or by an earlier verify of the same receipt.</summary>
    Granted,

    /// <summary>The server refused the receipt for good: nothing is granted, and the receipt is void.</summary>
    Refused,

    /// <summary>The server could not be asked, or failed in itself; the receipt stays to be verified later.</summary>
    Unreached,
}
