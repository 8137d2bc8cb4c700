using Kessik.Client.Social.Chat;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>Carries out the item it sits on when chosen.</summary>
public sealed class MenuItemBtnComponent : ComponentAbstract<Identifiers.Identidier_MenuItem, MenuItemBtnComponent, Empty, MenuItemBtnFields>
{
    public MenuItemBtnComponent(GameButton button) => baseFields = new() { button = button };

    public MenuItemBtn_PinUnpinFields menuItemBtn_PinUnpinFields { get; } = new();

    public MenuItemBtn_PinUnpinChatRoomFields menuItemBtn_PinUnpinChatRoomFields { get; } = new();

    public override Type IocType() => typeof(IOC_Social);

    public void Execute() => Execute(new Empty());

    /// <summary>
    /// Removing the partner of a private chat is offered only while they are a friend; the item is greyed out and still
    /// otherwise.
    /// </summary>
    public void ComputeCanAction()
    {
        var removes = identifier == Identifiers.Identidier_MenuItem.RemoveFriend;
        baseFields.CanAction = !removes || (CreateChatViewComponent.Open(Identifiers.ChatView.Social)?.baseFields.IsFriend ?? false);
        baseFields.button.Interactable = baseFields.CanAction;
    }

    protected override void OnEnable() => ComputeCanAction();

    protected override void Start()
    {
        ComputeCanAction();
        // A screen shown on its own, outside the meta scene, has no registry to enter; lookups then search the scene.
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewServiceToList(this, true);
    }
}
