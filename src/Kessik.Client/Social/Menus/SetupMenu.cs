using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

/// <summary>One item of a context menu.</summary>
public sealed class SetupMenuItemDto
{
    public string Name { get; set; } = "";

    /// <summary>None shows no icon.</summary>
    public Glyph? Icon { get; set; }

    public Identifiers.Identidier_MenuItem Identifier { get; set; }
}

/// <summary>The items to build; none means the menu's own.</summary>
public sealed class SetupMenuDto
{
    public List<SetupMenuItemDto>? MenuItems { get; set; }
}

/// <summary>What a menu is built from and into.</summary>
public sealed class SetupMenuFields
{
    /// <summary>An item: a widget that carries a <see cref="SetupMenuItemComponent"/> and a <see cref="MenuItemBtnComponent"/>.</summary>
    public Template button { get; init; } = MenuItemView.Template;

    /// <summary>What the menu's own items take their icons from, in order.</summary>
    public IReadOnlyList<Glyph> icons { get; init; } = [];

    /// <summary>Where the items go.</summary>
    public required Node buttunsParrent { get; init; }

    public required Node menuContent { get; init; }

    /// <summary>The list whose rows the menu acts on.</summary>
    public Node? itemParent { get; set; }

    /// <summary>The items of the last build.</summary>
    public List<SetupMenuItemDto> LastSetupData { get; set; } = [];

    public Func<Template, Node?, Task<SetupMenuItemComponent?>>? Instantiate { get; set; }

    public Func<SceneObject, Task>? Destroy { get; set; }
}

/// <summary>Builds a context menu's items: its own when it starts, and those a row hands it before it shows.</summary>
public sealed class SetupMenuComponent : ComponentAbstract<Identifiers.Identifier_Menu, SetupMenuComponent, SetupMenuDto, SetupMenuFields>
{
    public override Type IocType() => typeof(IOC_Social);

    protected override void Awake()
    {
        baseFields.Instantiate = ComponentInstantiate<SetupMenuItemComponent>;
        baseFields.Destroy = Hide;
    }

    protected override void Start()
    {
        Execute(new SetupMenuDto());
        // A screen shown on its own, outside the meta scene, has no registry to enter; lookups then search the scene.
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewServiceToList(this, true);
    }

    /// <summary>Gone at once from the menu, and destroyed at the end of the frame.</summary>
    private Task Hide(SceneObject item)
    {
        (item as Node ?? ((Component)item).Node).Active = false;
        return ComponentDestroy(item);
    }
}

/// <summary>
/// Builds the friend menu's items, and is the base of the other menus, which name their own in <see cref="CreateDto"/>.
/// </summary>
public class SetupMenu_FriendsService : ServiceAbstract<Empty, Empty, SetupMenuDto, SetupMenuFields>
{
    public const string PinText = "پین";

    protected override void Operation() => _ = Build();

    protected override void HandleException(Exception exception) { }

    /// <summary>The menu's own items.</summary>
    public virtual List<SetupMenuItemDto> CreateDto() =>
        [new() { Identifier = Identifiers.Identidier_MenuItem.PinUnpin, Name = PinText, Icon = Icon(0) }];

    protected Glyph? Icon(int index) => index < baseFields.icons.Count ? baseFields.icons[index] : null;

    private async Task Build()
    {
        var (fields, given) = (baseFields, dto?.MenuItems);
        List<SetupMenuItemDto> items;
        if (given is null)
        {
            items = CreateDto();
        }
        else
        {
            foreach (var child in fields.buttunsParrent.Children.ToList())
                await fields.Destroy!(child);
            items = given;
        }

        foreach (var item in items)
        {
            var made = await fields.Instantiate!(fields.button, fields.buttunsParrent);
            if (made is null)
                continue;
            made.baseFields.itemsParent = fields.itemParent;
            made.menuItemBtn.baseFields.itemsParent = fields.itemParent;
            made.Execute(new SetupMenuItemDto { Identifier = item.Identifier, Name = item.Name, Icon = item.Icon });
            if (Objects_Abstract.IsIndexed)
                Objects_Abstract.AddNewServiceToList(made, true);
        }

        fields.LastSetupData = items;
    }
}

public sealed class FacadeSetupMenu : FacadeAbstract<FacadeSetupMenu>
{
    public SetupMenu_FriendsService Friends => Kept<SetupMenu_FriendsService>();
    public Chat.SetupMenu_ChatMoreMenuService ChatMoreMenu => Kept<Chat.SetupMenu_ChatMoreMenuService>();
    public Chat.SetupMenu_ChatRoomService ChatRoom => Kept<Chat.SetupMenu_ChatRoomService>();
    public Groups.Members.SetupMenu_GroupMemberService GroupMember => Kept<Groups.Members.SetupMenu_GroupMemberService>();
}

/// <summary>What one item shows.</summary>
public sealed class SetupMenuItemFields
{
    public required GameButton button { get; init; }

    public required MenuItemBtnComponent menuItemBtn { get; init; }

    public Node? itemsParent { get; set; }

    /// <summary>The item last set up in full.</summary>
    public SetupMenuItemDto? LastSetup { get; set; }
}

/// <summary>The pin item's action, made when the item is set up.</summary>
public class SetupMenuItem_PinUnpinFields
{
    public required MenuItemBtnComponent MenuItemBtnComponent { get; init; }
}

/// <summary>Sets up one item of a menu: its text, its icon and what its button does.</summary>
public sealed class SetupMenuItemComponent
    : ComponentAbstract<Identifiers.Identidier_MenuItem, SetupMenuItemComponent, SetupMenuItemDto, SetupMenuItemFields>
{
    public SetupMenuItemComponent(GameButton button, MenuItemBtnComponent menuItemBtn) =>
        baseFields = new() { button = button, menuItemBtn = menuItemBtn };

    public MenuItemBtnComponent menuItemBtn => baseFields.menuItemBtn;

    public SetupMenuItem_PinUnpinFields? setupMenuItem_PinUnpinFields { get; private set; }

    public Chat.SetupMenuItem_PinUnpinChatRoomFields? setupMenuItem_PinUnpinChatRoomFields { get; private set; }

    public override Type IocType() => typeof(IOC_Social);

    public override void Execute(SetupMenuItemDto? dto)
    {
        if (dto is not null)
            identifier = dto.Identifier;
        Run("CreateField");
        base.Execute(dto);
    }

    // Called by name when the component runs its per-identifier step.
    private void CreateFieldPinUnpin() => setupMenuItem_PinUnpinFields = new() { MenuItemBtnComponent = menuItemBtn };

    // Called by name when the component runs its per-identifier step.
    private void CreateFieldPinUnpinChatRoom() =>
        setupMenuItem_PinUnpinChatRoomFields = new() { MenuItemBtnComponent = menuItemBtn };
}

/// <summary>How an item looks at rest: what cannot be undone warns.</summary>
internal static class MenuItemTone
{
    public static void Apply(SetupMenuItemFields fields, Identifiers.Identidier_MenuItem item) =>
        fields.menuItemBtn.baseFields.RestingTone = item is Identifiers.Identidier_MenuItem.RemoveFriend
            or Identifiers.Identidier_MenuItem.RemoveHistory or Identifiers.Identidier_MenuItem.Kick ? Tone.Danger : Tone.Quiet;
}

/// <summary>An item's text, icon and action, kept as the item's last set-up.</summary>
public abstract class SetupMenuItemAbstract<TFields> : ServiceAbstract<TFields, Empty, SetupMenuItemDto, SetupMenuItemFields>
{
    protected override void Operation()
    {
        baseFields.button.Text = dto.Name;
        baseFields.button.Icon = dto.Icon;
        baseFields.LastSetup = dto;
        baseFields.menuItemBtn.identifier = dto.Identifier;
        MenuItemTone.Apply(baseFields, dto.Identifier);
    }

    protected override void HandleException(Exception exception) { }
}

/// <summary>An item that shows its text alone.</summary>
public abstract class SetupMenuItemLabelOnly : ServiceAbstract<Empty, Empty, SetupMenuItemDto, SetupMenuItemFields>
{
    protected override void Operation()
    {
        baseFields.button.Text = dto.Name;
        baseFields.button.Icon = null;
        baseFields.menuItemBtn.identifier = dto.Identifier;
        MenuItemTone.Apply(baseFields, dto.Identifier);
    }

    protected override void HandleException(Exception exception) { }
}

public sealed class SetupMenuItem_PinUnpinService : SetupMenuItemAbstract<SetupMenuItem_PinUnpinFields>;

public sealed class SetupMenuItem_RemoveFriendService : SetupMenuItemAbstract<Empty>;

public sealed class SetupMenuItem_PromoteService : SetupMenuItemLabelOnly;

public sealed class SetupMenuItem_DemoteService : SetupMenuItemLabelOnly;

public sealed class SetupMenuItem_KickService : SetupMenuItemLabelOnly;

public sealed class SetupMenuItem_NicknameService : SetupMenuItemLabelOnly;

public sealed class FacadeSetupMenuItem : FacadeAbstract<FacadeSetupMenuItem>
{
    public SetupMenuItem_PinUnpinService PinUnpin => Kept<SetupMenuItem_PinUnpinService>();
    public SetupMenuItem_RemoveFriendService RemoveFriend => Kept<SetupMenuItem_RemoveFriendService>();
    public SetupMenuItem_RemoveFriendService RemoveHistory => Kept<SetupMenuItem_RemoveFriendService>();
    public Chat.SetupMenuItem_PinUnpinChatRoomService PinUnpinChatRoom => Kept<Chat.SetupMenuItem_PinUnpinChatRoomService>();
    public SetupMenuItem_PromoteService Promote => Kept<SetupMenuItem_PromoteService>();
    public SetupMenuItem_DemoteService Demote => Kept<SetupMenuItem_DemoteService>();
    public SetupMenuItem_KickService Kick => Kept<SetupMenuItem_KickService>();
    public SetupMenuItem_NicknameService Nickname => Kept<SetupMenuItem_NicknameService>();
}
