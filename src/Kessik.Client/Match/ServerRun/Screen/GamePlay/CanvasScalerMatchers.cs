namespace Kessik.Client.Match.ServerRun.Screen.GamePlay;

/// <summary>
/// Scales what it sits on to fit the stage from a reference screen: by its width (0), by its height (1) or between the two.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    public float matchWidthOrHeight
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Apply();
        }
    }

    /// <summary>The scale that the match gives, between the width's and the height's, evenly on a log scale.</summary>
    public static float ScaleFactor(Vector2 screen, float match) => MathF.Pow(2, float.Lerp(
        MathF.Log2(screen.X / ReferenceResolution.X), MathF.Log2(screen.Y / ReferenceResolution.Y), match));

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (IsActiveAndEnabled && Stage.Size is { X: > 0, Y: > 0 } size)
            Node.Scale = new(ScaleFactor(size, matchWidthOrHeight));
    }
}

/// <summary>
/// Fits the player's canvas to the screen's shape: a screen wider than 9:16 is fitted by its height, one within a hundredth
/// of it half and half, a narrower one by its width. It follows every change of the stage's size.
/// </summary>
public sealed class CanvasScalerMatcher : Component
{
    public const float ASPECT_9_16 = 0.5625f;

    private CanvasScaler? _scaler;

    public Node? content { get; set; }

    public bool changeOffsetDuringMatching { get; set; }

    public float OFFSET_Y { get; set; } = -44.44f;

    /// <summary>The match for a width-to-height ratio.</summary>
    public static float MatchFor(float ratio) => ratio > ASPECT_9_16 ? 1 : Math.Abs(ASPECT_9_16 - ratio) <= 0.01f ? 0.5f : 0;

    private CanvasScaler Scaler => _scaler ??= Node.GetOrAttach<CanvasScaler>();

    protected override void Awake() => Match();

    protected override void OnEnable() => Stage.Resized += Match;

    protected override void OnDisable() => Stage.Resized -= Match;

    private void Match()
    {
        Scaler.matchWidthOrHeight = MatchFor(Stage.Size.X / Stage.Size.Y);
        if (changeOffsetDuringMatching && content is not null)
            content.AnchoredPosition = content.AnchoredPosition with { Y = OFFSET_Y };
    }
}

/// <summary>
/// Fits the game master's canvas to the screen's shape: within a hundredth of 9:16 half and half, from 0.7 by its height,
/// otherwise by its width, each with its own sideways offset.
/// </summary>
public sealed class GameMasterCanvasScalerMatcher : Component
{
    public const float ASPECT_9_16 = 0.5625f;

    private CanvasScaler? _scaler;

    public Node? content { get; set; }

    public bool changeOffsetDuringMatching { get; set; }

    public float OFFSET_X_9_16 { get; set; } = -44.44f;

    public float OFFSET_X_Above_9_16 { get; set; } = -44.44f;

    public float OFFSET_X_Below_9_16 { get; set; } = -44.44f;

    /// <summary>The match and the offset for a width-to-height ratio.</summary>
    public (float Match, float Offset) MatchFor(float ratio) =>
        Math.Abs(ratio - ASPECT_9_16) <= 0.01f ? (0.5f, OFFSET_X_9_16)
        : ratio >= 0.7f ? (1, OFFSET_X_Above_9_16)
        : (0, OFFSET_X_Below_9_16);

    private CanvasScaler Scaler => _scaler ??= Node.GetOrAttach<CanvasScaler>();

    protected override void Awake() => Match();

    protected override void OnEnable() => Stage.Resized += Match;

    protected override void OnDisable() => Stage.Resized -= Match;

    private void Match()
    {
        var (match, offset) = MatchFor(Stage.Size.X / Stage.Size.Y);
        Scaler.matchWidthOrHeight = match;
        if (changeOffsetDuringMatching && content is not null)
            content.AnchoredPosition = content.AnchoredPosition with { X = offset };
    }
}
