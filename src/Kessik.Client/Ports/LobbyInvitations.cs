using Kessik.Client.Net.Sockets;
using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>
/// The social channel as the friendly lobbies hear it: the invitations that arrive live, whether the channel is up, and its
/// rest while a match is played. The social channel's manager answers it.
/// </summary>
public interface LobbyInvitations : Service
{
    /// <summary>Whether the channel is connected; a lobby being made is told when it is not.</summary>
    bool Connected { get; }

    /// <summary>Every invitation waiting for the player, as the channel answers an ask for them.</summary>
    event Action<List<Invitation>> OnInvitations;

    /// <summary>An invitation into a friendly lobby, as it arrives.</summary>
    event Action<AddFriendDto> OnFriendlyMatchInvited;

    /// <summary>Sends an event of the channel with the map that a JSON text holds, or with none for an empty text.</summary>
    void Emit(string eventName, string message);

    /// <summary>Lets go of the connection while a match is played; the meta scene connects it again.</summary>
    void DisconnectSocket();
}
