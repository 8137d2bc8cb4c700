namespace Kessik.Client.Economy.Payments;

/// <summary>What the player did at the gateway.</summary>
public enum GatewayChoice
{
    Pay,
    Cancel,
}
