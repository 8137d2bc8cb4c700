using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Engine.Widgets;

/// <summary>
/// Shows a sprite, tinted by <see cref="Graphic.Color"/>; without one it shows nothing. It is as big as the sprite
/// unless given a size, and given only one side, the other keeps the proportions.
/// </summary>
public class Image : Graphic
{
    public Image(Sprite? sprite = null, ImageMode mode = ImageMode.Simple) => (Sprite, Mode, Fit) = (sprite, mode, Fit.Both);

    /// <param name="path">The sprite's path among the resources.</param>
    public Image(string path, ImageMode mode = ImageMode.Simple) : this(Resources.Load<Sprite>(path), mode) { }

    public Sprite? Sprite
    {
        get;
        set
        {
            var oldSize = field?.Size;
            if (SetAndRepaint(ref field, value) && Fit != Fit.None && oldSize != value?.Size)
                InvalidateLayout();
        }
    }

    public ImageMode Mode
    {
        get;
        set
        {
            if (SetAndRepaint(ref field, value))
                InvalidateLayout();
        }
    }

    /// <summary>The borders that keep their size, in the sprite's units. Setting them makes the image sliced.</summary>
    public Insets Slices
    {
        get;
        set
        {
            SetAndRepaint(ref field, value);
            Mode = ImageMode.Sliced;
        }
    }

    public FillMethod FillMethod { get; set => SetAndRepaint(ref field, value); }

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set => SetAndRepaint(ref field, Share(value)); } = 1;

    public bool Greyscale { get; set => SetAndRepaint(ref field, value); }

    /// <summary>How far a band of light has crossed the picture. At 0 and at 1 it is outside.</summary>
    public float Shine { get; set => SetAndRepaint(ref field, Share(value)); }

    /// <summary>How much of the picture has crumbled away, from 0 to 1.</summary>
    public float Dissolve { get; set => SetAndRepaint(ref field, Share(value)); }

    /// <summary>
    /// Whether each colour that the picture is tinted is baked into a copy of its own, which is drawn as it is: a copy costs
    /// a twentieth of a tint applied as it draws, and is kept as any baked image is. For a colour that changes seldom and in
    /// steps, such as a countdown's light: a colour that moves each frame would be baked each frame.
    /// </summary>
    public bool KeepsTintedCopies { get; set => SetAndRepaint(ref field, value); }

    /// <summary>A light drawn in place of the picture, in <see cref="Graphic.Color"/>. Each image needs a glow of its own.</summary>
    public ImageGlow? Glow
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.Changed -= Repaint;
            field = value;
            field?.Changed += Repaint;
            Repaint();
        }
    }

    /// <summary>
    /// What a node that shows a picture asks for. A stretched side asks for nothing, so that a backdrop widens no parent.
    /// </summary>
    internal static Vector2 NaturalSize(Node node, Vector2 picture, float width, bool keepsProportions = true)
    {
        if (picture is not { X: > 0, Y: > 0 })
            return default;
        var scale = !keepsProportions ? 1
            : (node.StretchesWidth || node.Fit == Fit.Height) && float.IsFinite(width) ? width / picture.X
            : node is { Fit: Fit.Width, StretchesHeight: false } ? node.SizeDelta.Y / picture.Y
            : 1;
        return new(node.StretchesWidth ? 0 : picture.X * scale, node.StretchesHeight ? 0 : picture.Y * scale);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Glow is { } glow)
        {
            glow.Draw(painter, painter.Area, Color);
            return;
        }

        if (Sprite is not { Size: { X: > 0, Y: > 0 } } sprite || painter.Size is not { X: > 0, Y: > 0 }
            || FillAmount == 0 || Dissolve == 1)
            return;
        var canvas = painter.Canvas;
        var area = Mode == ImageMode.Fit ? Fitted(sprite.Size, painter.Size) : painter.Area;
        var isTurning = FillAmount < 1 && FillMethod is FillMethod.Clockwise or FillMethod.Anticlockwise;
        if (FillAmount < 1 && !isTurning)
            canvas.ClipRect(FilledPart(area), antialias: true);

        // The effects paint on the picture or rub it out, so it needs a layer to itself. The renderer closes the layer.
        var shines = Shine is > 0 and < 1;
        if (isTurning || shines || Dissolve > 0)
            canvas.SaveLayer(SKRect.Inflate(area, ImageEffects.Margin, ImageEffects.Margin), null);

        painter.DrawSprite(SpriteVariants.Of(sprite, Mode, painter.Size, Slices, Greyscale), area, Color, KeepsTintedCopies);
        if (shines)
            ImageEffects.Shine(painter, area, Shine);
        if (Dissolve > 0)
            ImageEffects.Dissolve(painter, area, Dissolve);
        if (isTurning)
            ImageEffects.EraseWedge(painter, area, (FillMethod == FillMethod.Clockwise ? -360 : 360) * (1 - FillAmount));
    }

    protected override Vector2 Measure(float width) =>
        NaturalSize(this, Sprite?.Size ?? default, width, keepsProportions: Mode is not (ImageMode.Sliced or ImageMode.Tiled));

    /// <summary>A share worked out as 0 ÷ 0 counts as none.</summary>
    private static float Share(float value) => value > 0 ? Math.Min(value, 1) : 0;

    private static SKRect Fitted(Vector2 natural, Vector2 room)
    {
        var size = natural * Math.Min(room.X / natural.X, room.Y / natural.Y);
        return SKRect.Create((room.X - size.X) / 2, (room.Y - size.Y) / 2, size.X, size.Y);
    }

    private SKRect FilledPart(SKRect area) => FillMethod switch
    {
        FillMethod.FromRight => area with { Left = area.Right - area.Width * FillAmount },
        FillMethod.FromLeft => area with { Right = area.Left + area.Width * FillAmount },
        FillMethod.FromBottom => area with { Top = area.Bottom - area.Height * FillAmount },
        _ => area with { Bottom = area.Top + area.Height * FillAmount },
    };
}
