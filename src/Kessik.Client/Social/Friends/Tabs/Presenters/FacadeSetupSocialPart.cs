/*
 * Supplies the header service for the sections and for their empty placeholders alike. All nine
 * properties pass the same type and the same "header" key, so a property added for a new section
 * needs both if it is to share the service too.
 */
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>Every header shares one service.</summary>
public sealed class FacadeSetupSocialPart : FacadeAbstract<FacadeSetupSocialPart>
{
    public IService Requests => Kept<SetupSocialPart_RequestsService>("header");
    public IService Friend => Kept<SetupSocialPart_RequestsService>("header");
    public IService PlayMate => Kept<SetupSocialPart_RequestsService>("header");
    public IService RequestEmpty => Kept<SetupSocialPart_RequestsService>("header");
    public IService FriendEmpty => Kept<SetupSocialPart_RequestsService>("header");
    public IService PlayMateEmpty => Kept<SetupSocialPart_RequestsService>("header");
    public IService GroupsEmpty => Kept<SetupSocialPart_RequestsService>("header");
    public IService Group => Kept<SetupSocialPart_RequestsService>("header");
    public IService GroupRequests => Kept<SetupSocialPart_RequestsService>("header");
}
