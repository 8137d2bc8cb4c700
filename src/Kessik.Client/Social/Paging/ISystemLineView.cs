using Kessik.Client.Social.Chat;

namespace Kessik.Client.Social.Paging;

/// <summary>The view of a line that the server wrote into a group's chat, or of a donation.</summary>
public interface ISystemLineView
{
    void Setup(SocketGroupMessageModel line, string? text, string? image);
}
