namespace Kessik.Client.Social.Clans.Tags;

public interface PlayerTagDataPropagatorSecondaryPort
{
    /// <param name="playerTagProfileData">Null when the tag could not be fetched.</param>
    void PropagateData(PlayerTagProfileData? playerTagProfileData);
}
