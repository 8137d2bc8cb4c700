/*
 * Shows the group's wallet amount in the shop. Operation registers for events, then fetches the
 * group and puts its first currency in the counter. On a later wallet event, OnEvent refreshes the
 * same counter from the stored balance.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups.Shop;

/// <summary>The first currency of the group's wallet when the shop opens; the stored balance after each purchase.</summary>
public sealed class SetupShop_GroupService : ServiceAbstract<SetupShop_GroupFields, Empty, Empty, Empty>, EventListener
{
    public void OnEvent(GameEvent evt, object? sender)
    {
        // The amount comes from the store, not the event, so a sender must update GroupWallet
        // before it propagates the event.
        if (evt is OnGroupWalletChangeGameEvent)
            fields?.gemText.Counter.Value = DataStore.Field<GroupWallet>().value;
    }

    protected override void Operation()
    {
        ServiceLocator.Find<EventManager>().Register(this);
        // Held in a local so that the answer fills the fields this run started with.
        var shown = fields;
        LoadingOverlay.Show();
        GroupScreens.RunFlow(() => ShowWallet(shown, DataStore.Field<LastOpenedGroup>().value), "to show the group's wallet");
    }

    private static async Task ShowWallet(SetupShop_GroupFields shown, int groupId)
    {
        var retrieved = await GroupRequesters.RetrieveGroup(groupId);
        LoadingOverlay.Hide();
        if (retrieved.Answer is not { } group)
        {
            GroupShopToasts.Error();
            return;
        }
        // A missing or empty currency list leaves the counter as it was.
        if (group.wallet?.currencies is [var first, ..])
            shown.gemText.Counter.Value = first.amount;
    }

    protected override void HandleException(Exception exception) => GroupShopToasts.Error();
}
