using Kessik.Client.Player.Users.Model;
using Kessik.Client.Social.Clans.Presenters;
using Kessik.Client.Social.Clans.UseCases;
using Kessik.Core.Services;

namespace Brindlemoor.Features.Chat.FrameworksAndDrivers;

/// <summary>
/// The tag that a line's sender shows beside his name: the one his membership shows in the player's clan, with the crown
/// for its leader, as the members' list draws it. A sender who is not among the members the clan last read holds, as one
/// who has left, shows none.
/// </summary>
public static class ChatAuthorTags
{
    public static UserTag? Of(int authorId) =>
        ServiceLocator.FindOrNull<ClanInitializerService>()?.RetrieveInitializer<ClanContainer>()?.RetrieveClan()?.GetMembers()
            .Select(member => member.GetUserModel().GetUserAttributes())
            .FirstOrDefault(attributes => attributes.OfType<UserIdentification>().FirstOrDefault()?.GetID() == authorId)
            ?.OfType<UserTag>().FirstOrDefault(tag => !string.IsNullOrEmpty(tag.GetTagName()));
}
