namespace Kessik.Client.Economy.Rewards.Receiver.Views;

/// <summary>Where the rewards gather on the overlay.</summary>
public static class RewardLayout
{
    /// <summary>How far above the middle of the screen the centre is, so that the hint and the HUD stay clear.</summary>
    public const float CentreRise = 120;
}
