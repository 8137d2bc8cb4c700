namespace Kessik.Client.App.CommonConfig;

// The member names of these records are their JSON keys.

public enum MessagePopupFromServerPlace
{
    Startup,
    MainMenu,
}

/// <param name="shouldHaltGame">Confirming the notice quits the game.</param>
public sealed record MessagePopupFromServer(
    string? title, string? message, string? confirmButtonText, bool shouldHaltGame, MessagePopupFromServerPlace place,
    string? declineButtonText = null);

public sealed record SupportedMarket(int id, string? name, string? uuid);

public sealed record ForceUpdateConfig(string? message, Dictionary<string, StoreLink?>? stores);

public sealed record StoreLink(string? link, string? message);

public sealed record OverrideForceUpdateConfig(Dictionary<string, MarketVersionConfig?>? versions);

public sealed record MarketVersionConfig(bool is_override, int last_version, int minimum_supported_version);
