using Features.Core.DataManagement;
using Features.LayerThree.Group;
using Kessik.Client.Social.Friends;
using Kessik.Client.Social.Presenters;
using Kessik.Client.Ui.Facades;
using Kessik.Core.Data;
using Kessik.Engine.Input;

namespace Kessik.Client.Social.Menus;

/// <summary>Whether a context menu shows or hides, what a short tap does instead, and whom the menu is about.</summary>
public sealed class ActiveDeactiveMenuDto
{
    public bool Active { get; set; }

    /// <summary>Runs on a short tap, in place of the menu.</summary>
    public Action? OpenProfile { get; set; }

    /// <summary>The player the menu is about; the group member's menu reads it.</summary>
    public int Id { get; set; }
}

/// <summary>Where a context menu rests and where it was last touched.</summary>
public sealed class ActiveDeactiveMenuFields
{
    /// <summary>How long a touch must last, in seconds, to count as a long press.</summary>
    public double holdTime { get; set; } = 0.5;

    /// <summary>The menu's panel.</summary>
    public required Node menuContent { get; init; }

    /// <summary>What covers the rest of the screen while the menu shows: a tap on it closes the menu.</summary>
    public Node? menuBack { get; init; }

    /// <summary>Where the panel rests: its offset from its anchors.</summary>
    public Vector2 DeactivePosition { get; set; }

    /// <summary>When the last touch began, in game seconds.</summary>
    public double LastClickTime { get; set; } = double.NegativeInfinity;

    /// <summary>Where the last touch began, in world space.</summary>
    public Vector2 ClickPoint { get; set; }

    public Func<bool, Task>? DisableMenu { get; set; }

    /// <summary>Places the panel at a point of its parent's space, and shows or hides it.</summary>
    public Action<Vector2, bool>? Place { get; set; }
}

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

/// <summary>The menus of friend rows, conversation rows and a private chat's more button.</summary>
public class ActiveDeactiveMenu_FriendsService : ServiceAbstract<Empty, Empty, ActiveDeactiveMenuDto, ActiveDeactiveMenuFields>
{
    /// <summary>How far from the touch the menu opens, towards the middle of the screen.</summary>
    public const float TowardsRight = 160, TowardsLeft = 140;

    /// <summary>Where the menu's near edge goes for a touch: it opens towards the middle of the screen.</summary>
    public static float GetX(Vector2 touch)
    {
        const float centre = 0;
        var result = touch.X < centre ? touch.X + TowardsRight : touch.X - TowardsLeft;
        Log.Info($"mousePosition : {touch}, screenWidth : {Stage.Size.X}, result : {result}");
        return result;
    }

    protected override void Operation()
    {
        if (!dto.Active)
        {
            _ = baseFields.DisableMenu?.Invoke(false);
            return;
        }

        if (Clock.Time - baseFields.LastClickTime >= baseFields.holdTime)
        {
            if (MayShow())
                Show();
        }
        else
        {
            dto.OpenProfile?.Invoke();
        }
    }

    protected override void HandleException(Exception exception) { }

    /// <summary>Whether a long press shows the menu.</summary>
    protected virtual bool MayShow() => true;

    /// <summary>Beside the touch, opening towards the middle; kept whole on the stage.</summary>
    private void Show()
    {
        var menu = baseFields.menuContent;
        if (menu.Parent is not { } parent)
            return;

        var touch = baseFields.ClickPoint;
        var x = GetX(touch);
        menu.RebuildLayout();
        var size = menu.WorldRect.Size;

        // Kept whole inside what the menu lies over (a page, or a popup's frame), and on the stage.
        var half = Stage.Size / 2;
        var area = parent.WorldRect;
        var (minX, maxX) = (Math.Max(area.Min.X, -half.X) + Gap.Small, Math.Min(area.Min.X + area.Size.X, half.X) - Gap.Small);
        var (minY, maxY) = (Math.Max(area.Min.Y, -half.Y) + Gap.Small, Math.Min(area.Min.Y + area.Size.Y, half.Y) - Gap.Small);
        var left = touch.X < 0 ? x : x - size.X;
        left = Math.Clamp(left, minX, Math.Max(minX, maxX - size.X));
        var top = Math.Clamp(touch.Y, Math.Min(maxY, minY + size.Y), maxY);
        var pivot = new Vector2(left, top - size.Y) + menu.Pivot * size;
        baseFields.Place?.Invoke(parent.ToLocal(pivot), true);
    }
}

/// <summary>
/// A group member's menu: it shows only to the group's owner and admins, and never for the owner's own row. The server
/// checks each action again.
/// </summary>
public sealed class ActiveDeactiveMenu_GroupService : ActiveDeactiveMenu_FriendsService
{
    protected override bool MayShow()
    {
        var group = DataStore.IsOpen ? DataStore.Field<LastOpenedGroup>().value : 0;
        var owner = DataStore.IsOpen ? DataStore.Field<GroupOwner>().value : "";
        return $"{dto.Id}" != owner && (GroupRoles.IsOwnerOf(group) || GroupRoles.IsAdminOf(group));
    }
}

public sealed class FacadeActiveDeactiveMenu : FacadeAbstract<FacadeActiveDeactiveMenu>
{
    public ActiveDeactiveMenu_FriendsService Friends => Kept<ActiveDeactiveMenu_FriendsService>(nameof(Friends));
    public ActiveDeactiveMenu_FriendsService ChatRoom => Kept<ActiveDeactiveMenu_FriendsService>(nameof(Friends));
    public ActiveDeactiveMenu_FriendsService ChatMoreMenu => Kept<ActiveDeactiveMenu_FriendsService>(nameof(Friends));
    public ActiveDeactiveMenu_GroupService GroupMember => Kept<ActiveDeactiveMenu_GroupService>("group");
}

/// <summary>Closes a context menu from a button of its own.</summary>
public static class CloseMenuBtn
{
    public static void Execute(Node menuContent)
    {
        Features.LayerOne.Sound.AudioManager.Play(Features.LayerOne.Sound.SoundType.ClosePopup);
        menuContent.Active = false;
    }
}

/// <summary>Hides the arrow that points at more rows below.</summary>
public static class DownArrowBtn
{
    public static void Execute(Node downArrowBtn)
    {
        Features.LayerOne.Sound.AudioManager.Play(Features.LayerOne.Sound.SoundType.ButtonClick);
        downArrowBtn.Active = false;
    }
}

/// <summary>The friends tab's button that asks someone new.</summary>
public static class NewFriendBtn
{
    public static void Execute()
    {
        Features.LayerOne.Sound.AudioManager.Play(Features.LayerOne.Sound.SoundType.OpenPopup);
        Ui.Loading.LoadingOverlay.Show();
        Ui.Popups.PrimitiveGameManager.PopupAndStateManagerInstance.OpenPopup<Popup_NewFriend>();
        Ui.Loading.LoadingOverlay.Hide();
    }
}
