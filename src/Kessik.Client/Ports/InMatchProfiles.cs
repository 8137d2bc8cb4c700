using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>
/// Another player's card and a friend request, as the table's avatar menu asks for them. The profiles answer: they fetch the
/// player's profile and honours, draw the card and send the request.
/// </summary>
public interface InMatchProfiles : Service
{
    /// <summary>True while a card is open, over the table or over its chat.</summary>
    bool IsCardOpen { get; }

    /// <summary>
    /// Fetches the profile, the player's honours and the catalogue of honours, one after the other, behind the loading overlay,
    /// and opens the card over the chat when <paramref name="isInChatView"/>, else over the table. <paramref name="onFailed"/>
    /// runs, and no card opens, when any of them cannot be had.
    /// </summary>
    void OpenCard(int userId, bool isInChatView, Action onFailed);

    /// <summary>
    /// Opens the card of a seat without an account, such as the table's bots, whom the server does not know: what the table
    /// shows of it, its name and face, with nothing won, no code and no badges. Nothing is asked of the server.
    /// </summary>
    void OpenSeatCard(int userId, string name, string avatarId, bool isInChatView);

    /// <summary>Asks the player to be a friend, and tells in a toast whether the request went.</summary>
    void SendFriendRequest(int userId);
}
