using Features.Core.DataManagement;
using Kessik.Core.Data;
using Kessik.Core.Services;

namespace Kessik.Client.Player.Inventory;

/// <summary>The app-wide view of what the player owns. It keeps nothing itself: the data store does.</summary>
public sealed class InventoryContainer : Service
{
    public InventoryStickerContainer StickerContainer { get; } = new();

    /// <summary>The live list; write through its data field.</summary>
    public List<string> GetAvatarInventory() => DataStore.Field<AvatarInventory>().value;

    /// <summary>-1 until the server has said.</summary>
    public int GetCupCount() => DataStore.Field<CupCount>().value;

    /// <summary>Once the first default avatar is owned, all of them are taken to be.</summary>
    public void AppendDefaultAvatarsToInventory()
    {
        var defaults = DataStore.Field<DefaultAvatars>().value;
        if (defaults is [var first, ..] && !GetAvatarInventory().Contains(first))
            DataStore.Field<AvatarInventory>().AppendValue(defaults);
    }
}

public sealed class InventoryContainer_ServiceInstaller : AbstractSingleServiceInstaller
{
    public override void Install()
    {
        RegisterService(new InventoryContainer());
        LogInstalled(nameof(InventoryContainer));
    }
}
