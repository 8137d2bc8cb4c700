using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Domain;

namespace Kessik.Client.Social.Clans;

/// <summary>A player's name as his profile gives it; empty when it gives none.</summary>
internal static class ClanActionNames
{
    public static string Of(Member? member) => Of(member?.GetUserModel());

    public static string Of(UserModelReadAccess? userModel) =>
        userModel?.GetUserAttributes()?.OfType<UserProfile>().FirstOrDefault()?.GetName() ?? "";
}
