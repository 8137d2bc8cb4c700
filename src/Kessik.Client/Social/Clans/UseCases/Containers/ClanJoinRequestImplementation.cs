/*
 * Pairs a join request's id with the requesting player's user model, both set at construction.
 */
using Kessik.Client.Player.Users.Model;

namespace Kessik.Client.Social.Clans.UseCases;

public sealed class ClanJoinRequestImplementation(int id, UserModelReadAccess userModel) : ClanJoinRequest
{
    public int GetID() => id;

    public UserModelReadAccess GetUserModel() => userModel;
}
