using InterfaceAdapters.Contract.ChatRoom.Interfaces;
using InterfaceAdapters.Contract.GameRoom.Interfaces;
using Kessik.Backend;

namespace Kessik.Dev.Scenarios;

/// <summary>What a person at the game server's table does without a client of their own: takes the seat, and after the match says a line.</summary>
public static class TalkSteps
{
    /// <summary>Takes the account's seat at the match's start, as its client would on opening the table.</summary>
    public static bool TakeSeat(LocalBackend backend, Guid match, int account)
    {
        var token = (backend.GameRooms.Find(match) ?? throw new InvalidOperationException($"There is no room {match}.")).TokenOf(account);
        return backend.GameRooms.Receive(account, new JoinToRoomRequest { matchId = token.matchId, jointClient = token.token, VoiceChatId = "" });
    }

    /// <returns>Whether the game server took both the join and the line.</returns>
    public static bool SayInChat(LocalBackend backend, Guid match, int account, string text)
    {
        var room = backend.GameRooms.Find(match) ?? throw new InvalidOperationException($"There is no room {match}.");
        var token = room.TokenOf(account);
        var join = new JoinToChatRoomRequest { matchGuid = token.matchId, requesterGuid = token.token };
        if (!backend.GameRooms.Receive(account, join))
            return false;
        var line = new SendMessageRequest { Message = text, ChannelId = $"match-{match}", matchGuid = token.matchId, requesterGuid = token.token };
        return backend.GameRooms.Receive(account, line);
    }
}
