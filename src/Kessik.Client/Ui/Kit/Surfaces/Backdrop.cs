using SkiaSharp;

namespace Kessik.Client.Ui.Kit;

public enum Mood
{
    /// <summary>The indigo wall of the menus.</summary>
    Wall,
    Day,
    Night,
}

/// <summary>The star-tile wall behind a screen. It fills its parent.</summary>
public sealed class Backdrop : Surface
{
    public Backdrop(Mood mood = Mood.Wall) : base(new WallLook(mood)) => this.Fill().Floating();

    public Mood Mood { get => ((WallLook)Look).Mood; set => Look = new WallLook(value); }

    /// <summary>Colours what lies beyond the stage, where the window is wider or taller than it: ink, edged in gold.</summary>
    public static void FrameStage() => (Stage.Backdrop, Stage.Trim) = (Palette.Ink, Palette.Gold);

    private sealed record WallLook(Mood Mood) : Look
    {
        public override void Paint(SKCanvas canvas, SKRect area)
        {
            canvas.Gradient(area, Mood switch
            {
                Mood.Day => [Color.Hex(0x27408f), Color.Hex(0x7a5b86), Color.Hex(0xd9855c)],
                Mood.Night => [Palette.Ink, Color.Hex(0x3a2f7a)],
                _ => [Palette.Night, Color.Hex(0x1b2559), Color.Hex(0x11173a)],
            });
            canvas.Tile(area);
        }
    }
}
