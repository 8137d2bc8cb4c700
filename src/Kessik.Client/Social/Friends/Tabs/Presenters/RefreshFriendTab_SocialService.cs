using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>Builds the friends tab once; a first load that failed is tried again at the next visit.</summary>
public sealed class RefreshFriendTab_SocialService : ServiceAbstract<Empty, Empty, RefreshFriendTabDto, RefreshFriendTabFields>
{
    private bool friendTabLoaded;

    protected override void Operation()
    {
        if (friendTabLoaded || baseFields.CreateTabComponent is not { } tab)
            return;
        var ended = baseFields.CreateFriendTabEnded;
        tab.Execute(new CreateTabDto
        {
            CreateFriendTabEnded = success =>
            {
                friendTabLoaded |= success;
                ended?.Invoke(success);
            },
        });
    }

    protected override void HandleException(Exception exception) =>
        Log.Warning($"The friends tab could not be loaded: {exception.Message}");
}
