using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSetupShopPanel : FacadeAbstract<FacadeSetupShopPanel>
{
    public IService Sticker => Kept<SetupShopPanel_StickerService>();
    public IService VIP => Kept<SetupShopPanel_VIPService>();
}

/// <summary>A panel in which the group shop sells nothing: whatever it is handed, there is nothing to fill.</summary>
public abstract class UnstockedShopPanel : ServiceAbstract<object, Empty, object, object>
{
    protected override void Operation() { }

    protected override void HandleException(Exception exception) { }
}

public sealed class SetupShopPanel_StickerService : UnstockedShopPanel;

public sealed class SetupShopPanel_VIPService : UnstockedShopPanel;
