using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>
/// Every section's view-more button has a service, and finds the tab of its own section, so that the groups tab and the
/// requests and suggestions pages reveal their rows as the friends section does.
/// </summary>
public sealed class FacadeViewMoreFriendBtn : FacadeAbstract<FacadeViewMoreFriendBtn>
{
    public IService Social => Kept<ViewMoreBtn_SocialService>("social");
    public IService Friend => Kept<ViewMoreBtn_SocialService>("social");
    public IService Requests => Kept<ViewMoreBtn_SocialService>("social");
    public IService PlayMate => Kept<ViewMoreBtn_SocialService>("social");
    public IService Group => Kept<ViewMoreBtn_SocialService>("social");
    public IService GroupRequests => Kept<ViewMoreBtn_SocialService>("social");
}
