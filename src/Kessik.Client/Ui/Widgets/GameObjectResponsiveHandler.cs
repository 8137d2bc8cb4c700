/*
 * Adapts nodes to the stage's height divided by its width. On waking, the handler passes that
 * ratio to each entry, which looks up one scale and two margins and applies them to its node. A
 * ratio that all but equals a listed shape takes that shape's values unchanged. Any other takes
 * those of the nearest shape, which may first be multiplied by a correction.
 */
namespace Kessik.Client.Ui.Widgets;

/// <summary>Scales and nudges some nodes for the shape of the stage, once, when it wakes.</summary>
public sealed class GameObjectResponsiveHandler(params IReadOnlyList<ScaleTargetData> scaleTargetDataList) : Component
{
    protected override void Awake()
    {
        foreach (var entry in scaleTargetDataList)
            entry.SetLocalScaleBasedOnAspectRatio(Stage.Size.Y / Stage.Size.X);
    }
}

public readonly record struct ScaleAndMargins(float Scale, float Up, float Left);

/// <summary>One node's scale and margins for six shapes of screen. An aspect ratio here is height ÷ width.</summary>
public sealed class ScaleTargetData(Node targetTransform)
{
    private const float SameShape = 0.005f;

    private (float Ratio, ScaleAndMargins Values)[]? shapes;

    public float scaleFactor__9_20 { get; init; } = 1;
    public float margin_up__9_20 { get; init; }
    public float margin_left__9_20 { get; init; }

    public float scaleFactor__9_17 { get; init; } = 1;
    public float margin_up__9_17 { get; init; }
    public float margin_left__9_17 { get; init; }

    public float scaleFactor__9_16 { get; init; } = 1;
    public float margin_up__9_16 { get; init; }
    public float margin_left__9_16 { get; init; }

    public float scaleFactor__9_18 { get; init; } = 1;
    public float margin_up__9_18 { get; init; }
    public float margin_left__9_18 { get; init; }

    public float scaleFactor__2_3 { get; init; } = 1;
    public float margin_up__2_3 { get; init; }
    public float margin_left__2_3 { get; init; }

    public float scaleFactor__3_4 { get; init; } = 1;
    public float margin_up__3_4 { get; init; }
    public float margin_left__3_4 { get; init; }

    /// <summary>
    /// Built on first use, because the init properties are set only after the constructor has run.
    /// The list is then kept until `FillData` builds it anew.
    /// </summary>
    private (float Ratio, ScaleAndMargins Values)[] Shapes => shapes ??= ListShapes();

    public void FillData() => shapes = ListShapes();

    /// <summary>Adds to whatever scale and place the node has.</summary>
    public void SetLocalScaleBasedOnAspectRatio(float aspectRatio)
    {
        var (scale, up, left) = GetClosestScaleAndMarginValuesBasedOnAspectRatio(aspectRatio);
        // Scale multiplies and margins add, so a second call compounds: 0.9 applied twice gives
        // 0.81.
        targetTransform.Scale *= scale;
        targetTransform.AnchoredPosition += new Vector2(left, up);
    }

    /// <summary>
    /// 1.78 lies within the tolerance of 16 / 9 (about 1.778), so it gets those values as they
    /// stand.
    /// </summary>
    public ScaleAndMargins GetClosestScaleAndMarginValuesBasedOnAspectRatio(float aspectRatio) =>
        Array.FindIndex(Shapes, shape => Math.Abs(shape.Ratio - aspectRatio) < SameShape) is >= 0 and var index
            ? Shapes[index].Values
            : FindTheClosestAspectRatioKeyAndReturnFactors(aspectRatio);

    /// <summary>The nearest shape's values, corrected for the distance unless its neighbour has the same scale.</summary>
    public ScaleAndMargins FindTheClosestAspectRatioKeyAndReturnFactors(float aspectRatio)
    {
        var (index, (ratio, values)) = Shapes.Index().MinBy(shape => Math.Abs(shape.Item.Ratio - aspectRatio));
        // The neighbour is the next entry in list order. For 2.1 the nearest shape is 18 / 9 at
        // index 3; 2 is not above 2.1, so the neighbour is index 4, the 2:3 shape. If both have
        // the same scale the values stay, otherwise all three are multiplied by 2.1 / 2 = 1.05.
        var neighbour = index + (ratio > aspectRatio ? -1 : 1);
        // Without a neighbour the correction applies, even when all scales are equal: 2.15 is
        // nearest to index 0, the neighbour would be -1, and the factor is about 0.97.
        var isFlat = neighbour >= 0 && neighbour < Shapes.Length && Shapes[neighbour].Values.Scale == values.Scale;
        var correction = isFlat ? 1 : aspectRatio / ratio;
        return new(correction * values.Scale, correction * values.Up, correction * values.Left);
    }

    // Not sorted: this order decides who is whose neighbour.
    private (float, ScaleAndMargins)[] ListShapes() =>
    [
        (20f / 9, new(scaleFactor__9_20, margin_up__9_20, margin_left__9_20)),
        (17f / 9, new(scaleFactor__9_17, margin_up__9_17, margin_left__9_17)),
        (16f / 9, new(scaleFactor__9_16, margin_up__9_16, margin_left__9_16)),
        (18f / 9, new(scaleFactor__9_18, margin_up__9_18, margin_left__9_18)),
        (3f / 2, new(scaleFactor__2_3, margin_up__2_3, margin_left__2_3)),
        (4f / 3, new(scaleFactor__3_4, margin_up__3_4, margin_left__3_4)),
    ];
}
