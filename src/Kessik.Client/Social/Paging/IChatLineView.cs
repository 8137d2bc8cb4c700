using Kessik.Client.Social.Chat;

namespace Kessik.Client.Social.Paging;

/// <summary>The view of one private or group chat line, as a pager sets it up.</summary>
public interface IChatLineView
{
    void Setup(SocketChatMessageModel line);
}
