using Kessik.Engine.Widgets;

namespace Kessik.Client.Social.Groups.Creation;

/// <summary>A row that can be chosen in a strip: a picture, and a marker that shows while it is chosen.</summary>
public abstract class GroupSelectItem : KitButton
{
    private const float ChosenScale = 1.05f, ScaleSeconds = 0.2f;

    protected GroupSelectItem(float side)
    {
        avatarImage = new Image().Sized(side * 0.82f);
        marker = new Pane(Coat.Gold, 0.9f, Corner.Round) { GoldEdge = 0 }.Sized(44).At(Anchor.BottomLeft, 4, 4).Floating().Hidden();
        marker.Add(new Icon(Glyph.Check, Extent.Tiny, Tone.Plain).At(Anchor.Center));
        Clicked += Execute;
    }

    public Image avatarImage { get; }

    /// <summary>The selection marker.</summary>
    public Node marker { get; }

    /// <summary>True exactly while the marker shows.</summary>
    public bool IsSelected => marker.Active;

    /// <summary>The row's tap.</summary>
    public void Execute() => AvatarSelected();

    /// <summary>Hides the marker and shrinks back.</summary>
    public void Deselect() => Mark(false);

    public void Select() => Mark(true);

    protected virtual void AvatarSelected() { }

    protected void Mark(bool chosen)
    {
        marker.Active = chosen;
        this.ScaleTo(chosen ? ChosenScale : 1, ScaleSeconds);
    }
}
