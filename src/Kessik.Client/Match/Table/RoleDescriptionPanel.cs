using Kessik.Engine.Drawing;

namespace Kessik.Client.Match.Table;

/// <summary>
/// A role's card and what the role can do, between the arrows that page through a match's roles; with the right-to-left
/// layout the left arrow points onward. Both tables' role descriptions are this panel in a dialog.
/// </summary>
public sealed class RoleDescriptionPanel : Column
{
    public const float CardWidth = 260;

    private readonly FaceCard card = new(CardWidth);
    private readonly Paragraph description = new();

    public RoleDescriptionPanel(Action onward, Action back, Action understood) : base(Gap.Medium)
    {
        Add(new Row(Gap.Medium)
        {
            new IconButton(Glyph.ChevronRight, () => back()),
            card,
            new IconButton(Glyph.ChevronLeft, () => onward()),
        });
        Add(description.FillWidth());
        Add(new GameButton(Tone.Confirm, "فهمیدم", () => understood()));
    }

    public string Description { get => description.Text; set => description.Text = value; }

    /// <summary>Turns the card to a role, with a small bounce.</summary>
    public void ShowCard(Sprite bust, string name, Tone side)
    {
        card.Show(bust, name, side);
        card.KillTweens();
        card.PunchScale(0.06f, 0.3f);
    }
}
