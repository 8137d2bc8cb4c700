/*
 * Shows an asset reward with the base view alone, adding no footer.
 */
namespace Kessik.Client.Economy.Rewards.Receiver.Views;

public class ScreenAssetRewardItemView : ScreenRewardItemView;
