using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.UseCases;

/// <summary>A player who asks to join the clan.</summary>
public interface ClanJoinRequest
{
    int GetID();

    UserModelReadAccess GetUserModel();
}
