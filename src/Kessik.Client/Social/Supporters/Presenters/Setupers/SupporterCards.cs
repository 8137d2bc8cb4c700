using System.Globalization;
using Kessik.Client.Ports;
using Kessik.Client.Social.Supporters.Model;
using Kessik.Core.Services;

namespace Kessik.Client.Social.Supporters.Presenters;

/// <summary>
/// The card that a supporter's or a mentioned player's face or name opens. Bots write banners too, under negative ids that no
/// account has: a bot's card is the one that its banner shows, its name and face, with nothing won and no code, where asking
/// the server for its profile would find nobody and open nothing.
/// </summary>
internal static class SupporterCards
{
    public static void Open(ProfileOpener opener, int userId, string? name, int avatarId)
    {
        if (userId >= 0)
            opener.OpenProfile(userId);
        else
            ServiceLocator.FindOrNull<ProfileCards>()?.OpenBot(userId, name, avatarId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The supporter's own card, from the banner's face or name.</summary>
    public static void OpenSupporter(ProfileOpener opener, SupportBannerModel model)
    {
        var avatar = model.RequireAttribute<SupporterAvatarAttribute>();
        Open(opener, avatar.UserId, model.GetAttribute<SupporterNameAttribute>()?.Name, avatar.AvatarId);
    }

    /// <summary>The mentioned player's card, from their face or name on the banner.</summary>
    public static void OpenMentioned(ProfileOpener opener, SupportBannerModel model, int userId) =>
        Open(opener, userId, model.GetAttribute<MentionedPlayerUsernameAttribute>()?.Username,
            model.GetAttribute<MentionedPlayerAvatarAttribute>()?.AvatarId ?? 0);
}
