namespace Kessik.Client.Ports;

/// <summary>The home page, as a feature asks it to take the player into a match: to watch one, or to run one as its game master.</summary>
public interface HomeMatchEntry
{
    void JoinAsSpectator(string matchID);

    /// <param name="onAllowedToMakeMatch">Runs once the server has let the player into the game master's search.</param>
    void RequestToFindAMatchAsAGodSaga(Action? onAllowedToMakeMatch);
}
