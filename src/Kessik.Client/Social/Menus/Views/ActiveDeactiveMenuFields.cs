namespace Kessik.Client.Social.Menus;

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
