using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>A panel in which the group shop sells nothing yet: there is nothing to fill.</summary>
public abstract class UnstockedShopPanel : ServiceAbstract<Empty, Empty, Empty, SetupShopPanelFields>
{
    protected override void Operation() { }

    protected override void HandleException(Exception exception) => GroupShopToasts.Error();
}
