namespace Kessik.Client.Match.HostRun.GameMaster.Panel;

/// <summary>What the game master's tools do to the seats and the turn: the match screen's root provides it.</summary>
public interface IGodSeatControls
{
    /// <summary>Turns the table into the game master's: the own seat is hidden, and every seat can be chosen.</summary>
    void ShowGodSeats();

    /// <summary>Clears the game master's choice mark from every seat.</summary>
    void GodResetSelect();

    /// <summary>Marks that player's seat as the game master's choice.</summary>
    void GodSelect(int playerId);

    /// <summary>Ends the local player's speaking turn at once.</summary>
    void OnSkipVoice();

    /// <summary>Hides that seat's challenge request and the local player's reaction controls.</summary>
    void HideTurnControls(int playerId);
}
