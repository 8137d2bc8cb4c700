using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

/// <summary>A playing card: a person under an arch in the tone of their side, and a name below.</summary>
public sealed class FaceCard : Node
{
    private static readonly Vector2 Natural = new(240, 350);

    private readonly Surface front = new(new FrontLook(null, Tone.Secondary));
    private readonly Picture back = new Picture(Scenery.CardBack).Hidden();
    private readonly Heading title = new() { Color = Palette.Night, MaxLines = 1 };

    public FaceCard(float width = 240)
    {
        var scale = width / Natural.X;
        Size = Natural * scale;
        title.FontSize = Math.Max(TypeScale.Least, TypeScale.Heading * scale);
        // A long name shrinks to its card rather than end in dots; on a small card below the least size, as the art's own words.
        title.MinFontSize = Math.Min(title.FontSize * 0.6f, TypeScale.Least * 0.8f);
        front.Add(title.At(Anchor.Bottom, 0, 12 * scale).Sized(208 * scale, 72 * scale));
        Add([front.Fill(), back.Fill()]);
    }

    public bool IsFaceDown { get => back.Active; set => (front.Active, back.Active) = (!value, value); }

    public void Show(Face face, string name, Tone side) => Show(face.Bust, name, side);

    /// <param name="bust">Square, and standing on its bottom edge.</param>
    public void Show(Sprite bust, string name, Tone side) => (front.Look, title.Text) = (new FrontLook(bust, side), name);

    private sealed record FrontLook(Sprite? Bust, Tone Tone) : Look
    {
        private static readonly SKRect Opening = new(20, 22, 220, 264);

        public override void Paint(SKCanvas canvas, SKRect area)
        {
            canvas.Scale(area.Width / Natural.X, area.Height / Natural.Y);
            var saved = canvas.Save();
            canvas.ClipRect(Opening);
            canvas.Fill(Opening, 0, Shades.Of(Tone).Top, Shades.Of(Tone).Lip);
            KitArt.Of(Scenery.Rays).Replay(canvas, SKRect.Create(-50, -20, 340, 340));
            Bust?.Replay(canvas, SKRect.Create(-5, 32, 250, 250));
            canvas.RestoreToCount(saved);
            KitArt.Of(Scenery.CardFrame).Replay(canvas, SKRect.Create(Natural.X, Natural.Y));
        }
    }
}
