using Kessik.Client.Ui.Facades;

namespace Kessik.Client.Social.Menus;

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
