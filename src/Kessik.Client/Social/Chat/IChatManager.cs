namespace Kessik.Client.Social.Chat;

/// <summary>What the chat list and chat views use of either chat manager.</summary>
public interface IChatManager<TCacheType> where TCacheType : ChatCache
{
    void AddMessage(string id, SocketChatMessageModel chatMessage, string? senderName);

    void UpdateChatListCache();

    List<TCacheType> ChatLists { get; }
}
