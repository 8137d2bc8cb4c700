using Kessik.Engine.Storage;

namespace Kessik.Client.Match.HostRun.Session;

/// <summary>The full id of the last match joined, kept so that it can be rejoined after a restart.</summary>
public static class NakamaServicesUtility_PlayerPrefsKeyManager
{
    public const string LastOngoingMatchId_Key = "LastUnifinishedMatchId";

    public static void Set_LastOngoingMatchId(string id) => Preferences.Current.SetString(LastOngoingMatchId_Key, id);

    public static string Get_LastOngoingMatchId() => Preferences.Current.GetString(LastOngoingMatchId_Key);

    public static void Remove_LastOngoingMatchId() => Preferences.Current.DeleteKey(LastOngoingMatchId_Key);
}

/// <summary>The size of table that a developer last chose for an offline match.</summary>
public static class PlayerPrefsKeyManager
{
    public const string OfflineGameLobbyCount_Key = "OfflineGameLobbyCount";

    public static void Set_OfflineGameLobbyCount(int value) => Preferences.Current.SetInt(OfflineGameLobbyCount_Key, value);

    public static int Get_OfflineGameLobbyCount() => Preferences.Current.GetInt(OfflineGameLobbyCount_Key, -1);
}
