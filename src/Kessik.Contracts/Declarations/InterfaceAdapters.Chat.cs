/*
 * Takes a client's requests to join a chat room or send a message.
 */
namespace InterfaceAdapters.Contract.ChatRoom.Interfaces;

public interface ChatRequestController
{
    Task Join(JoinToChatRoomRequest request);
    Task SendMessageFromClient(SendMessageRequest request);
}
