using Kessik.Core.Services;

namespace Kessik.Client.Ports;

/// <summary>One of the player's friends as a feature beside the social pages shows them: the id, the code, the name and the face.</summary>
public sealed record Friend(int Id, string Code, string Name, string AvatarSlug);

/// <summary>The player's friends, which the social features keep and the gifts' choice of a receiver asks for.</summary>
public interface FriendsList : Service
{
    /// <summary>The friends in the server's order, or none when the server could not be asked.</summary>
    Task<IReadOnlyList<Friend>?> GetFriends();
}
