using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups;

/// <summary>A group button's service. A failure inside one is logged by the base and the click simply ends.</summary>
public abstract class GroupBtnService<TFields> : ServiceAbstract<TFields, Empty, Empty, GroupBtnFields>
{
    protected override void HandleException(Exception exception) { }
}
