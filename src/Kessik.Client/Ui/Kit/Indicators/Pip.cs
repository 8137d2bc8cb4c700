using Kessik.Engine.Drawing;

namespace Kessik.Client.Ui.Kit;

/// <summary>
/// One of a row of dots under pages that slide sideways. The page in view has a longer, golden one, so that it is told
/// apart by its length as well as its colour.
/// </summary>
public sealed class Pip : Box
{
    private const float Side = 16, MarkedWidth = 48, GrowSeconds = 0.2f;

    public Pip() : base(Palette.Mist, Corner.Round) => this.Sized(Side);

    public bool Marked
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Color = value ? Palette.Gold : Palette.Mist;
            this.KillTweens();
            Tween.To(() => Width, width => Width = width, value ? MarkedWidth : Side, GrowSeconds, this).Eased(Ease.OutQuad);
        }
    }
}
