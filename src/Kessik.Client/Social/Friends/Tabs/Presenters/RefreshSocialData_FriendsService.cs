using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>Rebuilds its tab once at a time: a press while the build runs is ignored.</summary>
public class RefreshSocialData_FriendsService : ServiceAbstract<Empty, Empty, Empty, RefreshSocialDataFields>
{
    protected override void Operation()
    {
        if (baseFields.Refreshing || baseFields.CreateTabComponent is not { } tab)
            return;
        baseFields.Refreshing = true;
        var refreshed = baseFields;
        tab.Execute(new CreateTabDto { CreateFriendTabEnded = _ => refreshed.Refreshing = false });
    }

    protected override void HandleException(Exception exception) => baseFields.Refreshing = false;
}
