namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>Sends a destination id to the HUD item of that name: "coin", "gem" or "avatar".</summary>
public sealed record RewardDestinationBinding(string? destinationId, string? hudItemName)
{
    public string? DestinationId => destinationId;

    public string? HudItemName => hudItemName;
}
