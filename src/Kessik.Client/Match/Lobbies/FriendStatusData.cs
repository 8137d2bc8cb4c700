namespace Kessik.Client.Match.Lobbies;

/// <summary>One row of the friend-status popup.</summary>
/// <param name="playerAvatarSprite">The avatar's asset id.</param>
/// <param name="playerId"><paramref name="inviteeId"/> as text.</param>
public sealed record FriendStatusData(string playerName, string playerAvatarSprite, string playerId, int inviteeId);
