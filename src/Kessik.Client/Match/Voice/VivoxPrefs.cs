namespace Kessik.Client.Match.Voice;

/// <summary>The voice room last joined, so that a rejoin finds it again.</summary>
public static class VivoxPrefs
{
    public const string VivoxRoomId_Key = "VivoxRoomId";

    public static void SetVivoxRoomId(string roomId) => Device.Preferences.SetString(VivoxRoomId_Key, roomId);

    public static string GetVivoxRoomId() => Device.Preferences.GetString(VivoxRoomId_Key);

    public static void RemoveVivoxRoomId() => Device.Preferences.DeleteKey(VivoxRoomId_Key);
}
