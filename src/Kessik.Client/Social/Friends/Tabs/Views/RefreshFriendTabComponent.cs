using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Friends;

/// <summary>The first build of the friends tab, when the social page first shows it.</summary>
public sealed class RefreshFriendTabComponent
    : ComponentAbstract<Identifiers.RefreshFriendTab, RefreshFriendTabComponent, RefreshFriendTabDto, RefreshFriendTabFields>
{
    public RefreshFriendTabComponent(CreateTabComponent tab) =>
        (identifier, baseFields) = (Identifiers.RefreshFriendTab.Social, new() { CreateTabComponent = tab });

    public override Type IocType() => typeof(IOC_Social);

    protected override void Start() => Objects_Abstract.AddNewService(this);
}
