using Kessik.Core.Services;
using SetupLobby = Kessik.Client.Ui.Facades.Identifiers.SetupLobby;

namespace Kessik.Client.Ports;

/// <summary>
/// The friendly lobbies as the social pages reach them: a group's lobby is made and joined through them, and shown in the
/// lobby's popup. The match's join flow registers itself as this service.
/// </summary>
public interface FriendlyLobbies : Service
{
    /// <summary>
    /// Brings the terms of a lobby's match and opens the popup that makes a lobby of <paramref name="kind"/>; terms that cannot
    /// be had end the wait with a toast.
    /// </summary>
    void OpenLobbyCreation(SetupLobby kind);

    /// <summary>
    /// Asks to join the lobby and enters its room; exactly one of the two actions runs, unless the terms cannot be had.
    /// </summary>
    void TryJoinALobby(SetupLobby setupLobby, int lobbyID, Action? onAllowedToJoinLobby, Action? onNotAllowedToJoinLobby);

    /// <summary>Opens the popup of the lobby the player is in.</summary>
    void OpenLobby(SetupLobby kind);
}
