namespace Kessik.Engine;

/// <summary>The portrait canvas that all scenes are on, and where it lies in the window.</summary>
public static class Stage
{
    public const float Width = 1080;

    /// <summary>The canvas follows the window's width ÷ height between these two, and is framed beyond them.</summary>
    public const float NarrowestAspect = 0.45f, WidestAspect = 0.75f;

    private const int DefaultWindowWidth = 540, DefaultWindowHeight = 960;

    static Stage() => Reset();

    public static Node Root { get; private set; } = null!;

    /// <summary>The parent of what outlives scenes. It is drawn above them.</summary>
    public static Node Persistent { get; private set; } = null!;

    public static Vector2 Size => Root.Size;

    /// <summary>Width ÷ height: 0.5625 for an upright 16:9 window.</summary>
    public static float Aspect => Size.X / Size.Y;

    /// <summary>The size of the window, in pixels.</summary>
    public static Vector2 WindowSize { get; private set; }

    public static float PixelsPerUnit { get; private set; }

    /// <summary>From world space to window pixels, which count from the top left.</summary>
    public static Matrix3x2 WorldToPixels { get; private set; }

    /// <summary>What shows behind all scenes.</summary>
    public static Color Backdrop { get; set; } = Color.Black;

    /// <summary>The line around the canvas, in a window too wide or too narrow for it.</summary>
    public static Color Trim { get; set; } = Color.Clear;

    /// <summary>Counts the changes to anything that is shown, but for those that <see cref="Repaints"/> counts.</summary>
    internal static long Version { get; private set; }

    /// <summary>
    /// Counts the graphics that have asked to be drawn again where they are: the stage's drawing order, places and masks
    /// stay as they were listed, and only the renderer need look.
    /// </summary>
    internal static long Repaints { get; private set; }

    /// <summary>
    /// Counts the nodes that have moved, scaled or turned, whose subtrees the display list places again where they are listed.
    /// </summary>
    internal static long Moves { get; private set; }

    /// <summary>Beyond so many moved nodes between two listings, the whole stage is listed anew.</summary>
    internal const int MostMoved = 64;

    /// <summary>The nodes that have moved since the display list last looked, up to one more than <see cref="MostMoved"/>.</summary>
    internal static List<Node> Moved { get; } = [];

    public static event Action? Resized;

    /// <summary>
    /// Raised when the stage is made anew, for another game in the same process: what a static keeps of the last stage's nodes
    /// is let go. Its handlers stay from one stage to the next.
    /// </summary>
    public static event Action? Renewed;

    public static void Resize(int pixelWidth, int pixelHeight)
    {
        WindowSize = new(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));
        var aspect = Math.Clamp(WindowSize.X / WindowSize.Y, NarrowestAspect, WidestAspect);
        var shown =
            Vector2.Max(Vector2.One, Vector2.Round(Vector2.Min(WindowSize, new(WindowSize.Y * aspect, WindowSize.X / aspect))));
        PixelsPerUnit = shown.X / Width;
        WorldToPixels = Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
            * Matrix3x2.CreateTranslation(Vector2.Truncate((WindowSize - shown) / 2) + shown / 2);
        Root.Size = new(Width, shown.Y / PixelsPerUnit);
        Touch();
        Log.Guard(Resized);
    }

    public static Vector2 ToPixels(Vector2 world) => Vector2.Transform(world, WorldToPixels);

    public static Vector2 ToWorld(Vector2 pixels) =>
        (pixels - WorldToPixels.Translation) / new Vector2(PixelsPerUnit, -PixelsPerUnit);

    /// <summary>The first <typeparamref name="T"/>, node or component, in any scene.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => Root.Find<T>(includeInactive);

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class => Root.FindAll<T>(includeInactive);

    /// <summary>The stage is listed whole at the next look, and what moved before is in that listing.</summary>
    internal static void Touch()
    {
        Version++;
        Moved.Clear();
    }

    internal static void TouchLooks() => Repaints++;

    internal static void Move(Node node)
    {
        if (Moved.Count <= MostMoved)
            Moved.Add(node);
        Moves++;
    }

    internal static void Reset()
    {
        (Resized, Backdrop, Trim) = (null, Color.Black, Color.Clear);
        Moved.Clear();
        Root = Node.CreateStageRoot();
        Root.Add(Persistent = new Node("Persistent").Fill());
        Resize(DefaultWindowWidth, DefaultWindowHeight);
        Log.Guard(Renewed);
    }
}
