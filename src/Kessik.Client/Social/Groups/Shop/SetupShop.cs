/*
 * Shows the opened group's gem balance in the shop's header. When the component starts, it
 * executes the group service, which registers for events and then asks for the group named by
 * LastOpenedGroup. The counter has two writers: the answer to that request, and OnEvent, which
 * copies the stored GroupWallet value after a wallet change. Destroying the component ends the
 * registration. GroupShopToasts gives the shop's services one way to report a failure.
 */
using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Ports;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Client.Ui.Loading;
using Kessik.Core.Data;
using Kessik.Core.Services;
using Quorvel.Fundamental.EventManagement;

namespace Kessik.Client.Social.Groups.Shop;

public sealed class FacadeSetupShop : FacadeAbstract<FacadeSetupShop>
{
    public SetupShop_GroupService Group => Kept<SetupShop_GroupService>();
}

/// <summary>The group's gems at the top of the shop: read once when it starts, and again after each purchase.</summary>
public sealed class SetupShopComponent : ComponentAbstract<Identifiers.SetupShop, SetupShopComponent, Empty, Empty>
{
    public SetupShopComponent() => (identifier, baseFields) = (Identifiers.SetupShop.Group, new Empty());

    public SetupShop_GroupFields setupShop_GroupFields { get; } = new();

    public Quantity gemText => setupShop_GroupFields.gemText;

    public override Type IocType() => typeof(IOC_Social);

    protected override Node Layout() => new Row(Gap.Small) { new Caption("الماس گروه:"), gemText };

    protected override void Start() => Execute(new Empty());

    /// <summary>The header hears the wallet only while it is on screen.</summary>
    protected override void OnDestroy()
    {
        // The lookup that may return null lets teardown go on to the base call when no event
        // manager is registered.
        if (ServiceLocator.FindOrNull<EventManager>() is { } bus)
            bus.UnRegister(IOC_Social.SetupShop.Group);
        base.OnDestroy();
    }
}

public sealed class SetupShop_GroupFields
{
    public Quantity gemText { get; } = new(Emblem.Gem);
}

/// <summary>The first currency of the group's wallet when the shop opens; the stored balance after each purchase.</summary>
public sealed class SetupShop_GroupService : ServiceAbstract<SetupShop_GroupFields, Empty, Empty, Empty>, EventListener
{
    public void OnEvent(GameEvent evt, object? sender)
    {
        // Other events are ignored, and without a fields holder the change is dropped.
        if (evt is OnGroupWalletChangeGameEvent)
            fields?.gemText.Counter.Value = DataStore.Field<GroupWallet>().value;
    }

    protected override void Operation()
    {
        ServiceLocator.Find<EventManager>().Register(this);
        // The holder is taken before the wait, so the answer lands in the fields this run started
        // with, even if the service's fields are replaced meanwhile.
        var shown = fields;
        LoadingOverlay.Show();
        GroupScreens.RunFlow(() => ShowWallet(shown, DataStore.Field<LastOpenedGroup>().value), "to show the group's wallet");
    }

    private static async Task ShowWallet(SetupShop_GroupFields shown, int groupId)
    {
        var retrieved = await GroupRequesters.RetrieveGroup(groupId);
        // Hidden before the answer is examined, so a missing group and a loaded one both clear the
        // overlay.
        LoadingOverlay.Hide();
        if (retrieved.Answer is not { } group)
        {
            GroupShopToasts.Error();
            return;
        }
        // With amounts 120 and 5 the counter shows 120; a missing wallet or an empty list leaves
        // it unchanged.
        if (group.wallet?.currencies is [var first, ..])
            shown.gemText.Counter.Value = first.amount;
    }

    protected override void HandleException(Exception exception) => GroupShopToasts.Error();
}

/// <summary>What the shop's services say when their work fails.</summary>
public static class GroupShopToasts
{
    public const float Seconds = 3;

    public static void Error() => Show(GroupStaticTexts.Error);

    public static void Show(string text) =>
        ServiceLocator.Find<Ui.Toasts.ToastController>().FireToast(text, Seconds, Ui.Toasts.TriggerPlace.Instantly);
}
