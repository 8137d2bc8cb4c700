namespace Kessik.Client.Match.ServerRun.Matchmaking;

/// <summary>Places the player in a server-run match.</summary>
public interface MatchMaker
{
    /// <param name="userInGameType">"player", or "god" to run a game-master match.</param>
    /// <param name="bidId">The live-ops bid that the player entered with; none otherwise.</param>
    Task Join(string matchType, string userInGameType, int? bidId);

    /// <summary>Ends whatever search runs: leaves the queue and closes the match-making socket.</summary>
    Task Leave();

    bool IsInMatchmaking();

    /// <summary>Whether the match-making socket is connected.</summary>
    bool IsConnected();
}

/// <summary>The match-making page, as the match-maker drives it.</summary>
public interface MatchMakingPagePresenter
{
    void Present();

    void PresentLeaveMatchmakingButton(bool mustShowLeaveMatchmakingButton);

    void PresentGameTip(string gameTip);

    void UpdateInPoolPlayers(IReadOnlyList<string>? inMatchmakingPlayers);

    /// <summary>A game master's page pretends a lobby that fills up, starting from these.</summary>
    void ContinueFillingPoolPlayers(IReadOnlyList<string>? playersId);

    void StopFillingPoolPlayers();
}

/// <summary>The hand-over once the match is made; the match scene itself opens when the game server's token comes.</summary>
public interface MatchMadePresenter
{
    void Present();
}
