namespace Kessik.Client.Match.HostRun.Session;

/// <summary>The full id of the last match joined, kept so that it can be rejoined after a restart.</summary>
public static class NakamaServicesUtility_PlayerPrefsKeyManager
{
    public const string LastOngoingMatchId_Key = "LastUnifinishedMatchId";

    public static void Set_LastOngoingMatchId(string id) => Device.Preferences.SetString(LastOngoingMatchId_Key, id);

    public static string Get_LastOngoingMatchId() => Device.Preferences.GetString(LastOngoingMatchId_Key);

    public static void Remove_LastOngoingMatchId() => Device.Preferences.DeleteKey(LastOngoingMatchId_Key);
}

/// <summary>The size of table that a developer last chose for an offline match.</summary>
public static class PlayerPrefsKeyManager
{
    public const string OfflineGameLobbyCount_Key = "OfflineGameLobbyCount";

    public static void Set_OfflineGameLobbyCount(int value) => Device.Preferences.SetInt(OfflineGameLobbyCount_Key, value);

    public static int Get_OfflineGameLobbyCount() => Device.Preferences.GetInt(OfflineGameLobbyCount_Key, -1);
}
