/*
 * Has the social page initialise its chats tab again and holds Refreshing true until the page
 * calls back; without a page it returns with the flag untouched.
 */
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;

namespace Kessik.Client.Social.Friends;

/// <summary>Fills the chats tab again.</summary>
public sealed class RefreshSocialData_ChatsService : ServiceAbstract<Empty, Empty, Empty, RefreshSocialDataFields>
{
    protected override void Operation()
    {
        if (Objects_Meta.SocialPageController is not { } page)
            return;
        baseFields.Refreshing = true;
        // Captured so that the callback clears the flag on the fields that were marked, whatever
        // baseFields holds by then.
        var refreshed = baseFields;
        page.InitializeChatsTab(() =>
        {
            refreshed.Refreshing = false;
            LoadingOverlay.Hide();
        });
    }

    protected override void HandleException(Exception exception) => LoadingOverlay.Hide();
}
