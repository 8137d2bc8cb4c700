using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Engine.Input;

namespace Kessik.Client.Social.Menus;

/// <summary>
/// Shows a context menu beside the row that was held, or hides it. A short tap runs the row's own action instead.
/// </summary>
public sealed class ActiveDeactiveMenuComponent
    : ComponentAbstract<Identifiers.Identifier_Menu, ActiveDeactiveMenuComponent, ActiveDeactiveMenuDto, ActiveDeactiveMenuFields>
{
    public override Type IocType() => typeof(IOC_Social);

    /// <summary>As a long press on the row would: the menu button of a row opens the menu at once, beside the button.</summary>
    public void ExecuteHeld(ActiveDeactiveMenuDto dto, Node? from = null)
    {
        baseFields.LastClickTime = Clock.Time - baseFields.holdTime;
        if (from is not null)
            baseFields.ClickPoint = from.WorldRect.Center;
        Execute(dto);
    }

    public void DisableMenu(bool success) => _ = DisableMenuAsync(success);

    /// <summary>Puts the panel back where it rests, hidden.</summary>
    public Task DisableMenuAsync(bool success)
    {
        Rest(false);
        return Task.CompletedTask;
    }

    /// <summary>Puts the panel where it rests, and shows or hides it.</summary>
    public void Rest(bool active)
    {
        baseFields.menuContent.AnchoredPosition = baseFields.DeactivePosition;
        Show(active);
    }

    /// <summary>Places the panel's pivot at a point of its parent's space, and shows or hides it.</summary>
    public void MoveAndActive(Vector2 position, bool active)
    {
        baseFields.menuContent.LocalPosition = position;
        Show(active);
    }

    protected override void Awake()
    {
        baseFields.DeactivePosition = baseFields.menuContent.AnchoredPosition;
        baseFields.DisableMenu = DisableMenuAsync;
        baseFields.Place = MoveAndActive;
        Pointer.Pressed += Touched;
    }

    protected override void Start()
    {
        Run("SetVariables");
        // A screen shown on its own, outside the meta scene, has no registry to enter; lookups then search the scene.
        if (Objects_Abstract.IsIndexed)
            Objects_Abstract.AddNewServiceToList(this, true);
    }

    protected override void OnDestroy()
    {
        Pointer.Pressed -= Touched;
        base.OnDestroy();
    }

    // Called by name when the component runs its per-identifier step.
    /// <summary>The friends' menu closes whenever the friends tab has been built again.</summary>
    private void SetVariablesFriends()
    {
        if (Objects_Meta.CreateTab.FirstOrDefault(tab => tab.identifier == Identifiers.CreateTab.Friends)?.createTab_FriendsFields is { } tab)
            tab.CreateFriendTabEnded += DisableMenu;
    }

    private void Show(bool active)
    {
        baseFields.menuContent.Active = active;
        baseFields.menuBack?.Active = active;
    }

    private void Touched(PointerEvent pointer)
    {
        baseFields.LastClickTime = Clock.Time;
        baseFields.ClickPoint = pointer.Position;
    }
}
