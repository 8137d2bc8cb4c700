using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Matches;

/// <summary>Builds the group match list once, when its popup first starts.</summary>
public sealed class SetupGroupMatchComponent : ComponentAbstract<Identifiers.SetupGroupMatch, SetupGroupMatchComponent, Empty, Empty>
{
    public SetupGroupMatch_GroupFields? setupGroupMatch_GroupFields { get; set; }

    public override Type IocType() => typeof(IOC_Social);

    protected override void Start()
    {
        Run("SetActions");
        Execute(new Empty());
    }

    // Called by name from Start.
    private void SetActionsGroup()
    {
        if (setupGroupMatch_GroupFields is not { } fields)
            return;
        fields.Destroy = ComponentDestroy;
        fields.Instantiate = ComponentInstantiate<GroupMatchRowItem>;
    }
}
