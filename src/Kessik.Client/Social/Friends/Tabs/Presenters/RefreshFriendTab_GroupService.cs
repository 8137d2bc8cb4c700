using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>The groups tab is built by the navigation, not this way. Asking for it is only logged.</summary>
public sealed class RefreshFriendTab_GroupService : ServiceAbstract<object, Empty, object, object>
{
    protected override void Operation() => throw new NotSupportedException("The groups tab has no first load.");

    protected override void HandleException(Exception exception) { }
}
