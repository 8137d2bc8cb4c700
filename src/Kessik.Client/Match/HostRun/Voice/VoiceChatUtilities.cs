using Kessik.Engine.Audio;

namespace Kessik.Client.Match.HostRun.Voice;

public static class VoiceChatUtilities
{
    private const string Characters = "abcdefghijklmnopqrstuvwxyz0123456789";

    public static string GenerateRandomRoomIDForVoiceChat() => Draw(6);

    public static string GenerateRandomUsernameForVoiceChat() => Draw(Chance.Range(2, 4));

    private static string Draw(int length) =>
        string.Concat(Enumerable.Range(0, length).Select(_ => Characters[Chance.Range(0, Characters.Length)]));
}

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

/// <summary>The voice room last joined, so that a rejoin finds it again.</summary>
public static class VivoxPrefs
{
    public const string VivoxRoomId_Key = "VivoxRoomId";

    public static void SetVivoxRoomId(string roomId) => Device.Preferences.SetString(VivoxRoomId_Key, roomId);

    public static string GetVivoxRoomId() => Device.Preferences.GetString(VivoxRoomId_Key);

    public static void RemoveVivoxRoomId() => Device.Preferences.DeleteKey(VivoxRoomId_Key);
}
