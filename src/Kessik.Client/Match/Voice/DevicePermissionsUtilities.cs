using Kessik.Engine.Audio;

namespace Kessik.Client.Match.Voice;

public static class DevicePermissionsUtilities
{
    public static bool HasUserGrantedMicPermission() => Microphone.IsPermitted;

    /// <summary>Asks where the game may not record yet. The system's answer comes later, so a first ask reads false.</summary>
    public static bool ConfirmMicrophoneByUser()
    {
        if (HasUserGrantedMicPermission())
            return true;
        Microphone.RequestPermission();
        return HasUserGrantedMicPermission();
    }
}
