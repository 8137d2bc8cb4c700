namespace Kessik.HostRun.Context;

/// <summary>The few controls of the match screen that the rules and the commands touch directly, not through a port.</summary>
public interface IMatchScreen
{
    IGameMasterTools GameMaster { get; }

    /// <summary>Shows or hides the button with which a player scores the game master.</summary>
    void SetGodScoreActive(bool active);

    void ShowSpectatorCounter();

    void UpdateSpectatorCounter(int count);
}

/// <summary>The game master's panels and seat marks, and the popups with which players rate the game master.</summary>
public interface IGameMasterTools
{
    /// <summary>Turns this into the game master's screen: the own seat is hidden, and every seat can be selected.</summary>
    void ShowGodSeats();

    /// <summary>"GodAbility" or "GodVoice" shows that panel and hides the other; "GodPanel" hides both.</summary>
    void SetActive(string identifier);

    /// <summary>"GodPresenter" refreshes both panels with the game master's target and the current speaker.</summary>
    void SetData(string identifier);

    /// <summary>Clears the selection mark of every seat.</summary>
    void GodResetSelect();

    /// <summary>Selects the player's seat as if the game master had tapped it.</summary>
    void GodSelect(int playerId);

    /// <summary>Returns the hold-to-confirm button to its disabled state.</summary>
    void ResetHoldButton();

    /// <summary>Opens the rating popup "GodActScore" or "GodOverallScore".</summary>
    void Rate(string identifier, string actName, int seatNumber);

    /// <summary>Tells what the game master did to that player. A warning or skip that is open is not repeated.</summary>
    void ShowNotice(GodNotice notice, int playerId);

    /// <summary>Ends the local player's speaking turn at once.</summary>
    void OnSkipVoice();

    /// <summary>Hides that seat's request for a challenge, and the local player's reaction controls.</summary>
    void HideTurnControls(int playerId);
}

/// <summary>The popups that tell of a game master's action. The public ones are for everyone but its target.</summary>
public enum GodNotice
{
    PublicWarning,
    PrivateWarning,
    Skip,
    KickInstant,
    KickEndOfNight,
    VotePermission,
    VotePermissionPublic,
    Silenced,
}
