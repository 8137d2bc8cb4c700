using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Profile;

/// <summary>Fills the group profile when it starts; a member action fills it again by executing it.</summary>
public sealed class SetupProfileComponent : ComponentAbstract<Identifiers.SetupProfile, SetupProfileComponent, Empty, Empty>
{
    public SetupProfileComponent() => identifier = Identifiers.SetupProfile.Group;

    public SetupProfile_GroupFields? setupProfile_GroupFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());

    protected override void Start()
    {
        Run("SetActions");
        Execute();
    }

    // Called by name from Start.
    private void SetActionsGroup()
    {
        setupProfile_GroupFields?.Instantiate = ComponentInstantiate<GroupMember>;
        setupProfile_GroupFields?.Destroy = ComponentDestroy;
    }
}
