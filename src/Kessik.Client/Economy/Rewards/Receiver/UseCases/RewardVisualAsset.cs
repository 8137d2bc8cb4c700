namespace Kessik.Client.Economy.Rewards.Receiver.UseCases;

/// <summary>Something an item view can show: a picture or an animated rig.</summary>
public interface RewardVisualAsset;
